using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using Arcspire.Game.Settings;
using Microsoft.Extensions.DependencyInjection;
using R3;

namespace Arcspire.Game;

/// <summary>
/// Starts the game in a world: reads the content (a broken file stops here, with its name and field), opens the
/// settings store in the data folder, builds the project container (the bus, the settings objects, analytics),
/// registers the two scenes and loads the loading scene. The project container lives as long as the world; the
/// main scene's container is made at each load of scene 1 and released when that scene unloads.
/// </summary>
public sealed class GameBootstrap
{
    /// <summary>File of the secrets (cipher and store key) inside the content folder.</summary>
    public const string SecretsFileName = "secrets.json";

    /// <summary>Folder of the translation tables inside the content folder.</summary>
    public const string LocalizationFolder = "i18n";

    private readonly ServiceCollection _projectServices = [];
    private readonly ServiceProvider _project;
    private ServiceProvider? _mainScene;

    private GameBootstrap(World world, GameFolders folders, Func<string, string?>? environment, int seed, IUrlOpener? urlOpener, IClipboard? clipboard)
    {
        World = world;
        world.AddSystem(new TweenSystem(world));
        ObservableSystem.RegisterUnhandledExceptionHandler(ReportUnhandled);

        var settings = ProjectSettingsInstaller.FromContent(folders.Content);
        var secretsPath = Path.Combine(folders.Content, SecretsFileName);
        var cipherSettings = CipherSettings.Load(secretsPath, environment);
        var storeKey = StoreKey.Load(secretsPath, environment);
        var plainPrefs = new JsonFileSettingsStore(folders.Data, ReportProblem, world.WallClock);
        var prefs = new ProtectedSettingsStore(plainPrefs, storeKey, ReportProblem);

        _projectServices.AddSingleton(world);
        _projectServices.AddSingleton(folders);
        if (urlOpener is not null)
        {
            _projectServices.AddSingleton(urlOpener);
        }

        if (clipboard is not null)
        {
            _projectServices.AddSingleton(clipboard);
        }

        _projectServices.AddSingleton<ISettingsStore>(plainPrefs);
        _projectServices.AddSingleton(prefs);
        _projectServices.AddSingleton(cipherSettings);
        _projectServices.AddSingleton(new Cryptor(cipherSettings));
        var localization = Localization.Load(Path.Combine(folders.Content, LocalizationFolder));
        LanguagePreference.Follow(localization, plainPrefs);
        _projectServices.AddSingleton(localization);
        _projectServices.AddSingleton(new GameRandom(seed));
        _projectServices.AddKeyedSingleton(GameRandom.CosmeticKey, new GameRandom(unchecked(seed * 31 + 7)));
        _projectServices.AddSingleton(new AnalyticsLogFile(Path.Combine(folders.Data, AnalyticsLogFile.FileName), world.WallClock));
        GlobalInstaller.InstallBindings(_projectServices, plainPrefs);
        settings.InstallBindings(_projectServices);
        _project = _projectServices.BuildServiceProvider();

        world.Scenes.Register(ApplicationManager.LoadingSceneIndex, "Initialization", scene => LoadingSceneBuilder.Build(scene, _project));
        world.Scenes.Register(InitializationScene.MainSceneIndex, "Main", scene =>
        {
            SharedBattleState.Reset();
            _mainScene = MainSceneBuilder.Build(scene, _project, _projectServices);
        });
        world.Scenes.SceneUnloaded += OnSceneUnloaded;
        world.Quitting += plainPrefs.Save;
    }

    /// <summary>The world the game runs in.</summary>
    public World World { get; }

    /// <summary>The project container: it survives every reload of the main scene.</summary>
    public IServiceProvider ProjectContainer => _project;

    /// <summary>The main scene's container while scene 1 is loaded, else null.</summary>
    public IServiceProvider? MainSceneContainer => _mainScene;

    /// <summary>A world with the game started, for the desktop: content next to the game, data in <paramref name="dataFolder"/>.</summary>
    public static World CreateWorld(string dataFolder, IUrlOpener? urlOpener = null, IClipboard? clipboard = null) =>
        Start(new World(), new GameFolders(SettingsFile.DefaultContentFolder, dataFolder), urlOpener: urlOpener, clipboard: clipboard).World;

    /// <summary>
    /// Starts the game in <paramref name="world"/> and loads the loading scene. The game's random source starts from
    /// <paramref name="seed"/> (a fresh one per run when null), so a run with a fixed seed and frame delta repeats.
    /// </summary>
    public static GameBootstrap Start(World world, GameFolders folders, Func<string, string?>? environment = null, int? seed = null, IUrlOpener? urlOpener = null, IClipboard? clipboard = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(folders);
        var game = new GameBootstrap(world, folders, environment, seed ?? Environment.TickCount, urlOpener, clipboard);
        world.Scenes.Load(ApplicationManager.LoadingSceneIndex);
        return game;
    }

    private static void ReportProblem(string message) => AnalyticsFactory.Instance.ProblemDetected(message);

    // A subscription that throws has already lost its work; the report keeps the fault from passing unseen.
    private static void ReportUnhandled(Exception e) =>
        AnalyticsFactory.Instance.ProblemDetected($"Unhandled {e.GetType().Name} in a reactive subscription: {e.Message}\n{e.StackTrace}");

    // The scene's container is released, not disposed: ApplicationManager has already disposed every service it
    // owns, and the container would dispose them a second time; the scene unload destroyed the pooled objects.
    private void OnSceneUnloaded(Scene scene)
    {
        if (scene.BuildIndex == InitializationScene.MainSceneIndex)
        {
            _mainScene = null;
            SharedBattleState.Reset();
        }
    }
}
