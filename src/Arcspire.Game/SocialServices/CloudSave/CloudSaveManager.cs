using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.SocialServices.Authentication;

namespace Arcspire.Game.SocialServices.CloudSave;

/// <summary>
/// The cloud save: sends the encrypted record after sign-in and applies a received one. Until a successful
/// sign-in has initialised it, every <see cref="Save"/> only warns (once), so a game without sign-in never writes
/// to the cloud. A record that cannot be written is reported and the game goes on.
/// </summary>
public sealed class CloudSaveManager : IDisposable
{
    /// <summary>The cloud storage key of the record.</summary>
    public const string SaveName = "krsm_dpmuhg_yqxu_0";

    private readonly ICloudSaveProvider _cloudSaveProvider;
    private readonly IAuthProvider _authProvider;
    private readonly LocalDataProvider _localDataProvider;
    private bool _isInitialized;
    private bool _notInitializedWarned;

    public CloudSaveManager(ICloudSaveProvider cloudSaveProvider, IAuthProvider authProvider, LocalDataProvider localDataProvider)
    {
        ArgumentNullException.ThrowIfNull(cloudSaveProvider);
        ArgumentNullException.ThrowIfNull(authProvider);
        ArgumentNullException.ThrowIfNull(localDataProvider);
        _cloudSaveProvider = cloudSaveProvider;
        _authProvider = authProvider;
        _localDataProvider = localDataProvider;
    }

    /// <summary>Whether the player has signed in and the cloud save is ready.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>Opens the cloud storage for the record; refused (with a warning) while the player is not signed in.</summary>
    public void Init()
    {
        if (_isInitialized)
        {
            ServiceLifecycle.TryInit(ref _isInitialized, nameof(CloudSaveManager));
            return;
        }

        if (!_authProvider.IsAuthenticated())
        {
            Log.Warning("CloudSaveManager failed to initialize. Not authenticated.");
            return;
        }

        _cloudSaveProvider.Init(_localDataProvider, SaveName);
        ServiceLifecycle.TryInit(ref _isInitialized, nameof(CloudSaveManager));
        _notInitializedWarned = false;
        Log.Info("CrossPlatformCloudSaveService initialization completed.");
    }

    /// <summary>Sends the record; before sign-in it only warns, once until the next sign-in.</summary>
    public void Save()
    {
        ServiceLifecycle.Trace(nameof(CloudSaveManager), nameof(Save));
        if (!_isInitialized)
        {
            if (!_notInitializedWarned)
            {
                _notInitializedWarned = true;
                Log.Warning("Unable to execute cloud save. CloudSaveManager is not initialized.");
            }

            return;
        }

        try
        {
            _cloudSaveProvider.Save(_localDataProvider.Serialize(_localDataProvider.Build()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to write the cloud save record: {e.Message}");
            return;
        }

        AnalyticsFactory.Instance.CloudStorageSynchronized("save_to_server");
    }

    /// <summary>
    /// Deciphers and applies a received record (which restarts the game) when it holds more progress than this game.
    /// Returns false, with the saved state untouched, when the text is not a readable record or it is refused.
    /// </summary>
    public bool ApplyReceivedRecord(string cipherText)
    {
        ArgumentNullException.ThrowIfNull(cipherText);
        var entity = _localDataProvider.Deserialize(cipherText);
        if (entity is null)
        {
            AnalyticsFactory.Instance.ProblemDetected("Unable to read the cloud save record.");
            return false;
        }

        return _localDataProvider.Apply(entity);
    }

    public void Dispose()
    {
        _cloudSaveProvider.Dispose();
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(CloudSaveManager));
    }
}
