using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using R3;

namespace Arcspire.Game.SocialServices.CloudSave;

/// <summary>
/// The desktop's cloud storage: the record is a file named after its key in the data folder, written atomically.
/// Opening it and every save request a synchronisation, which completes on the next frame: a stored record with
/// more battles started than this game is applied then. Nothing else writes the file, so the remote-change callback
/// is never raised here.
/// </summary>
public sealed class PlatformCloudSaveProvider : ICloudSaveProvider
{
    private readonly string _folder;
    private readonly World _world;
    private LocalDataProvider? _localDataProvider;
    private string? _key;
    private string? _path;
    private IDisposable? _pendingSync;

    public PlatformCloudSaveProvider(string folder, World world)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(world);
        _folder = folder;
        _world = world;
    }

    /// <summary>The record read at the last completed synchronisation.</summary>
    public CloudStorageEntity? LocalCopy { get; private set; }

    public void Init(LocalDataProvider localDataProvider, string key)
    {
        ArgumentNullException.ThrowIfNull(localDataProvider);
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (!IsPlainFileName(key))
        {
            throw new ArgumentException("A cloud key must be a plain file name.", nameof(key));
        }

        _localDataProvider = localDataProvider;
        _key = key;
        _path = Path.Combine(_folder, key);
        RequestSynchronization();
    }

    /// <summary>Stores the text; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the file cannot be written.</summary>
    public void Save(string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        LocalServiceFile.WriteAtomic(FilePath(), data);
        RequestSynchronization();
    }

    public string Load()
    {
        try
        {
            return File.ReadAllText(FilePath());
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return string.Empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cloud record could not be read ({e.Message}).");
            return string.Empty;
        }
    }

    public void Dispose()
    {
        _pendingSync?.Dispose();
        _pendingSync = null;
        _localDataProvider = null;
        _key = null;
        _path = null;
        LocalCopy = null;
    }

    /// <summary>
    /// The platform's saved-data-changed callback: when another device changed the record, the one with more
    /// battles started is kept; only a record with fewer than this game gets the local progress written over it.
    /// </summary>
    internal void OnSavedDataChanged(IReadOnlyList<string> changedKeys)
    {
        ArgumentNullException.ThrowIfNull(changedKeys);
        if (_localDataProvider is null || !changedKeys.Contains(_key))
        {
            return;
        }

        var remote = _localDataProvider.Deserialize(Load());
        if (remote is null || LocalCopy is null)
        {
            return;
        }

        var local = _localDataProvider.Build();
        if (local.AttemptsCount <= remote.AttemptsCount)
        {
            return;
        }

        try
        {
            LocalServiceFile.WriteAtomic(FilePath(), _localDataProvider.Serialize(local));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to write the cloud save record: {e.Message}");
        }
    }

    private void RequestSynchronization()
    {
        if (_pendingSync is not null)
        {
            return;
        }

        _pendingSync = NextFrame.Of(_world).Subscribe(this, static (_, provider) => provider.OnSynchronized(true));
    }

    private void OnSynchronized(bool success)
    {
        _pendingSync = null;
        Log.Info($"Received synchronize finish callback.. Status: {success}");
        if (_localDataProvider is not { } dataProvider)
        {
            return;
        }

        LocalCopy = dataProvider.Deserialize(Load());
        if (LocalCopy is not null && dataProvider.LocalAttemptsCount < LocalCopy.AttemptsCount)
        {
            dataProvider.Apply(LocalCopy);
        }
    }

    // "." and ".." name folders, and a name of spaces or dots alone (or ending in one) is not kept by every file system.
    internal static bool IsPlainFileName(string key) =>
        key.Trim().Trim('.').Length > 0
        && !key.EndsWith('.')
        && !key.EndsWith(' ')
        && key.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !key.Contains("..", StringComparison.Ordinal);

    private string FilePath() => _path ?? throw new InvalidOperationException("The cloud storage is not open: call Init first.");
}
