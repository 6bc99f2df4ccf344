using System.Text.Json;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;

namespace Arcspire.Game.Settings;

/// <summary>
/// The player's preferences, stored as one record under "st" and announced with <see cref="SettingsUpdatedSignal"/>
/// on every update. A stored record that does not read is reported and replaced by the defaults in memory.
/// </summary>
public sealed partial class UserSettings
{
    private readonly SignalBus _signalBus;
    private readonly ProtectedSettingsStore _prefs;
    private readonly SettingsEntity _defaultSettings;
    private SettingsEntity? _settings;

    public UserSettings(SignalBus signalBus, CommonSettings commonSettings, CameraSettings cameraSettings, ProtectedSettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(commonSettings);
        ArgumentNullException.ThrowIfNull(cameraSettings);
        ArgumentNullException.ThrowIfNull(prefs);
        _signalBus = signalBus;
        _prefs = prefs;
        _defaultSettings = new SettingsEntity(true, true, true, true, true, commonSettings.StartIn3dMode, true, 0.5f, 0.85f, 0.25f * cameraSettings.AutoRotationSpeedMax, 25f, false);
    }

    /// <summary>The current record, loaded on first use.</summary>
    public SettingsEntity Settings => _settings ??= Load();

    /// <summary>Makes <paramref name="settings"/> current, saves it, then fires <see cref="SettingsUpdatedSignal"/>.</summary>
    public void UpdateSettings(SettingsEntity settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _settings = settings;
        SaveSettings(_prefs, settings);
        _signalBus.Fire(new SettingsUpdatedSignal(settings));
    }

    /// <summary>Writes and flushes "st".</summary>
    public static void SaveSettings(ISettingsStore prefs, SettingsEntity settings)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetString(Constants.KeySettings, JsonSerializer.Serialize(settings));
        prefs.Save();
    }

    private SettingsEntity Load()
    {
        if (!_prefs.HasKey(Constants.KeySettings))
        {
            return _defaultSettings;
        }

        try
        {
            return JsonSerializer.Deserialize<SettingsEntity>(_prefs.GetString(Constants.KeySettings)) ?? _defaultSettings;
        }
        catch (JsonException e)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to read user settings \"{Constants.KeySettings}\", using the defaults: {e.Message}");
            return _defaultSettings;
        }
    }
}
