using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Private;
using Arcspire.Game.UI;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Game.Tests.Support;

/// <summary>
/// The real game in a headless host with an empty data folder of its own; records the "[Lifecycle]" log lines and
/// the problem reports while it lives. Unless <c>withTutorial</c> is set, the data folder starts with every tutorial
/// step completed (before <c>seed</c> runs), so no hint pauses a battle and no tab is locked.
/// </summary>
internal sealed class GameHarness : IDisposable
{
    private readonly List<string> _lifecycle = [];
    private readonly List<string> _problems = [];

    public GameHarness(Action<ISettingsStore, ProtectedSettingsStore>? seed = null, IUrlOpener? urlOpener = null, string? contentFolder = null, TimeProvider? clock = null, bool withTutorial = false)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "arcspire-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        if (seed is not null || !withTutorial)
        {
            var plain = new JsonFileSettingsStore(DataFolder);
            var key = StoreKey.Load(Path.Combine(contentFolder ?? SettingsFile.DefaultContentFolder, GameBootstrap.SecretsFileName), _ => null);
            var prefs = new ProtectedSettingsStore(plain, key);
            if (!withTutorial)
            {
                TutorialSupport.CompleteAll(prefs);
            }

            seed?.Invoke(plain, prefs);
            plain.Save();
        }

        Log.Written += OnLog;
        Host = new GameHost(wallClock: clock);
        Game = GameBootstrap.Start(Host.World, new GameFolders(contentFolder ?? SettingsFile.DefaultContentFolder, DataFolder), _ => null, seed: 1234, urlOpener: urlOpener);
    }

    public GameHost Host { get; }

    public GameBootstrap Game { get; }

    public string DataFolder { get; }

    public IReadOnlyList<string> Lifecycle => _lifecycle;

    public IReadOnlyList<string> Problems => _problems;

    public T Project<T>()
        where T : notnull => Game.ProjectContainer.GetRequiredService<T>();

    public T Scene<T>()
        where T : notnull => (Game.MainSceneContainer ?? throw new InvalidOperationException("The main scene is not loaded.")).GetRequiredService<T>();

    /// <summary>The UI shell of the main scene.</summary>
    public UIManager UI => Scene<ApplicationManager>().uiManager;

    public bool InMainScene => Host.World.Scenes.ActiveScene?.BuildIndex == InitializationScene.MainSceneIndex && Game.MainSceneContainer is not null;

    public InitializationScene? LoadingScene =>
        Host.World.Scenes.ActiveScene?.Find(nameof(InitializationScene))?.GetComponent<InitializationScene>();

    public void ClearLifecycle() => _lifecycle.Clear();

    /// <summary>The lifecycle lines since the last clear, from the first line starting with <paramref name="from"/>.</summary>
    public List<string> LifecycleFrom(string from)
    {
        var start = _lifecycle.FindIndex(l => l.StartsWith(from, StringComparison.Ordinal));
        return start < 0 ? [] : _lifecycle.GetRange(start, _lifecycle.Count - start);
    }

    public void RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        if (!Host.RunUntil(condition, maxFrames))
        {
            throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
        }
    }

    /// <summary>Tears the game down through its own reload path, so the next scenario starts from clean battle state.</summary>
    public void Dispose()
    {
        if (Game.MainSceneContainer is not null)
        {
            Project<SignalBus>().Fire(new SceneReloadSignal());
        }

        Log.Written -= OnLog;
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
        }
    }

    private void OnLog(LogLevel level, string message)
    {
        if (message.StartsWith(ServiceLifecycle.Prefix, StringComparison.Ordinal))
        {
            _lifecycle.Add(message[ServiceLifecycle.Prefix.Length..]);
        }
        else if (level == LogLevel.Error && message.StartsWith("[Analytics] problem_detected", StringComparison.Ordinal))
        {
            _problems.Add(message);
        }
    }
}
