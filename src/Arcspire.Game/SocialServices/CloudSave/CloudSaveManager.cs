using System.Security.Cryptography;
using System.Text.Json;
using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using Arcspire.Game.SocialServices.Authentication;

namespace Arcspire.Game.SocialServices.CloudSave;

/// <summary>
/// The cloud save: sends the encrypted record after sign-in and applies a received one. Until a successful
/// sign-in has initialised it, every <see cref="Save"/> only warns, so a game without sign-in never writes to the
/// cloud. A received text that does not decrypt or parse is reported and changes nothing.
/// </summary>
public sealed class CloudSaveManager : IDisposable
{
    /// <summary>The cloud storage key of the record.</summary>
    public const string SaveName = "krsm_dpmuhg_yqxu_0";

    private readonly ICloudSaveProvider _cloudSaveProvider;
    private readonly IAuthProvider _authProvider;
    private readonly LocalDataProvider _localDataProvider;
    private readonly Cryptor _cryptor;
    private readonly CipherSettings _cipherSettings;
    private bool _isInitialized;

    public CloudSaveManager(ICloudSaveProvider cloudSaveProvider, IAuthProvider authProvider, LocalDataProvider localDataProvider, Cryptor cryptor, CipherSettings cipherSettings)
    {
        ArgumentNullException.ThrowIfNull(cloudSaveProvider);
        ArgumentNullException.ThrowIfNull(authProvider);
        ArgumentNullException.ThrowIfNull(localDataProvider);
        ArgumentNullException.ThrowIfNull(cryptor);
        ArgumentNullException.ThrowIfNull(cipherSettings);
        _cloudSaveProvider = cloudSaveProvider;
        _authProvider = authProvider;
        _localDataProvider = localDataProvider;
        _cryptor = cryptor;
        _cipherSettings = cipherSettings;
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
        Log.Info("CrossPlatformCloudSaveService initialization completed.");
    }

    /// <summary>Sends the record; before sign-in it only logs a warning.</summary>
    public void Save()
    {
        ServiceLifecycle.Trace(nameof(CloudSaveManager), nameof(Save));
        if (!_isInitialized)
        {
            Log.Warning("Unable to execute cloud save. CloudSaveManager in not initialized.");
            return;
        }

        _cloudSaveProvider.Save(_cryptor.Encrypt(_localDataProvider.Build().ToJson(), _cipherSettings.PassPhrase));
        AnalyticsFactory.Instance.CloudStorageSynchronized("save_to_server");
    }

    /// <summary>
    /// Decrypts and applies a received record (which restarts the game). Returns false, after a problem report and
    /// with the saved state untouched, when the text is not a readable record.
    /// </summary>
    public bool ApplyReceivedRecord(string cipherText)
    {
        ArgumentNullException.ThrowIfNull(cipherText);
        CloudStorageEntity entity;
        try
        {
            entity = CloudStorageEntity.FromJson(_cryptor.Decrypt(cipherText, _cipherSettings.PassPhrase));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or JsonException)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to read the cloud save record: {e.Message}");
            return false;
        }

        _localDataProvider.Apply(entity);
        return true;
    }

    public void Dispose()
    {
        _cloudSaveProvider.Dispose();
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(CloudSaveManager));
    }
}
