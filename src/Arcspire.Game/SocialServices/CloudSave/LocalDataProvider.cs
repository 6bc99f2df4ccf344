using System.Text.Json;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Shop;

namespace Arcspire.Game.SocialServices.CloudSave;

/// <summary>Builds the cloud record from the local keys and writes a received record back, then restarts the game.</summary>
public sealed class LocalDataProvider
{
    private readonly SignalBus _signalBus;
    private readonly ProtectedSettingsStore _prefs;

    public LocalDataProvider(SignalBus signalBus, ProtectedSettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(prefs);
        _signalBus = signalBus;
        _prefs = prefs;
    }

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

    /// <summary>
    /// Clears the saved state, writes back every member the record carries, reports the import and fires
    /// <see cref="SceneReloadSignal"/>. A member of the wrong form is reported and left out.
    /// </summary>
    public void Apply(CloudStorageEntity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        Constants.ClearPrefs(_prefs);
        foreach (var key in RecordKeys())
        {
            if (entity.Members.TryGetValue(key, out var value))
            {
                Write(key, value);
            }
        }

        _prefs.Save();
        AnalyticsFactory.Instance.CloudStorageSynchronized("load_from_server");
        _signalBus.Fire(new SceneReloadSignal());
    }

    private void Write(string key, JsonElement value)
    {
        var isNumber = Constants.IntKeys.Contains(key) || Constants.BoolKeys.Contains(key);
        if (isNumber && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number))
        {
            _prefs.SetInt(key, number);
        }
        else if (!isNumber && value.ValueKind == JsonValueKind.String)
        {
            _prefs.SetString(key, value.GetString()!);
        }
        else
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to apply cloud value of {key}.");
        }
    }

    private static IEnumerable<string> RecordKeys() => Constants.CloudKeys.Concat(ProductValidator.Keys);
}
