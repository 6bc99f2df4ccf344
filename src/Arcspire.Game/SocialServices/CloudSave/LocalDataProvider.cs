using System.Security.Cryptography;
using System.Text.Json;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Private;
using Arcspire.Game.Shop;

namespace Arcspire.Game.SocialServices.CloudSave;

/// <summary>
/// Builds the cloud record from the local keys, turns it into its enciphered text and back, and writes a received
/// record over the local progress, then restarts the game.
/// </summary>
public sealed class LocalDataProvider
{
    private readonly SignalBus _signalBus;
    private readonly ProtectedSettingsStore _prefs;
    private readonly Cryptor _cryptor;
    private readonly CipherSettings _cipherSettings;

    public LocalDataProvider(SignalBus signalBus, ProtectedSettingsStore prefs, Cryptor cryptor, CipherSettings cipherSettings)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(cryptor);
        ArgumentNullException.ThrowIfNull(cipherSettings);
        _signalBus = signalBus;
        _prefs = prefs;
        _cryptor = cryptor;
        _cipherSettings = cipherSettings;
    }

    /// <summary>Battles started on this device ("ac").</summary>
    public int LocalAttemptsCount => _prefs.GetInt(Constants.KeyAttemptsCount);

    /// <summary>The record of every stored cloud key.</summary>
    public CloudStorageEntity Build()
    {
        var members = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var key in RecordKeys())
        {
            if (!_prefs.HasKey(key))
            {
                continue;
            }

            members[key] = Constants.IntKeys.Contains(key) || Constants.BoolKeys.Contains(key)
                ? JsonSerializer.SerializeToElement(_prefs.GetInt(key))
                : JsonSerializer.SerializeToElement(_prefs.GetString(key));
        }

        return new CloudStorageEntity(members);
    }

    /// <summary>The record as stored in the cloud: its JSON, enciphered, as Base64 text.</summary>
    public string Serialize(CloudStorageEntity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        return _cryptor.Encrypt(entity.ToJson(), _cipherSettings.PassPhrase);
    }

    /// <summary>
    /// The record held by a stored text; null for an empty text (no record yet) and, after a problem report that
    /// gives the text's length but never its content, for one that does not decipher or parse.
    /// </summary>
    public CloudStorageEntity? Deserialize(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            return CloudStorageEntity.FromJson(_cryptor.Decrypt(text, _cipherSettings.PassPhrase));
        }
        catch (Exception e) when (e is FormatException or CryptographicException or JsonException or ArgumentException)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Error [{e.Message}] deserializing cloud storage data from a text of {text.Length} characters.");
            return null;
        }
    }

    /// <summary>
    /// Writes a received record over the local progress: only a record with more battles started than this device
    /// is taken; the saved state is cleared, every member that carries valid data is written back through its key
    /// (a member of the wrong form or out of range is reported and left out), the import is reported and
    /// <see cref="SceneReloadSignal"/> fires. Returns false, with nothing changed, when the record is refused.
    /// </summary>
    public bool Apply(CloudStorageEntity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        var local = LocalAttemptsCount;
        if (entity.AttemptsCount <= local)
        {
            AnalyticsFactory.Instance.ProblemDetected(
                $"The cloud record was not applied: it holds {entity.AttemptsCount} battles started, this game {local}.");
            return false;
        }

        Constants.ClearPrefs(_prefs);
        foreach (var key in RecordKeys())
        {
            if (!entity.Members.TryGetValue(key, out var value))
            {
                continue;
            }

            switch (CloudMemberRules.Check(key, value))
            {
                case CloudMemberCheck.Write:
                    Write(key, value);
                    break;
                case CloudMemberCheck.Invalid:
                    AnalyticsFactory.Instance.ProblemDetected($"Unable to apply cloud value of {key}: it is not a valid value.");
                    break;
            }
        }

        _prefs.Save();
        AnalyticsFactory.Instance.CloudStorageSynchronized("load_from_server");
        _signalBus.Fire(new SceneReloadSignal());
        return true;
    }

    private void Write(string key, JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number)
        {
            _prefs.SetInt(key, value.GetInt32());
        }
        else
        {
            _prefs.SetString(key, value.GetString()!);
        }
    }

    private static IEnumerable<string> RecordKeys() => Constants.CloudKeys.Concat(ProductValidator.Keys);
}
