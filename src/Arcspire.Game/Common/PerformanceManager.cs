using System.Globalization;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Settings;
using Arcspire.Game.UI.Notification;
using R3;

namespace Arcspire.Game.Common;

/// <summary>
/// Keeps the frame rate playable: with automatic quality on, the average frame rate is looked at every few seconds
/// of real time; below 15 fps post-processing and damage numbers go off, above 55 they come back. A switch waits
/// <see cref="MinSwitchIntervalSeconds"/> after the previous one, so a rate near a threshold cannot make the quality
/// swing. Lowering tells the player: an info popup at home, a notification bar in a battle (a popup would pause it).
/// </summary>
public sealed class PerformanceManager : IDisposable
{
    /// <summary>Seconds of real time that must pass after a switch before the next one.</summary>
    public const double MinSwitchIntervalSeconds = 30d;

    private readonly SignalBus _signalBus;
    private readonly UserSettings _userSettings;
    private readonly CommonSettings _commonSettings;
    private readonly Localization _localization;
    private readonly NotificationsManager _notificationsManager;
    private readonly World _world;
    private IDisposable? _settingsSubscription;
    private IDisposable? _checkTimer;
    private TimeSpan? _lastSwitch;
    private bool _isInitialized;

    public PerformanceManager(SignalBus signalBus, UserSettings userSettings, CommonSettings commonSettings, Localization localization, NotificationsManager notificationsManager, World world)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(userSettings);
        ArgumentNullException.ThrowIfNull(commonSettings);
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(notificationsManager);
        ArgumentNullException.ThrowIfNull(world);
        _signalBus = signalBus;
        _userSettings = userSettings;
        _commonSettings = commonSettings;
        _localization = localization;
        _notificationsManager = notificationsManager;
        _world = world;
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(PerformanceManager)))
        {
            return;
        }

        _settingsSubscription = _signalBus.Subscribe<SettingsUpdatedSignal>(OnSettingsUpdated);
        CheckPerformance(_userSettings.Settings);
    }

    public void Dispose()
    {
        _checkTimer?.Dispose();
        _checkTimer = null;
        _settingsSubscription?.Dispose();
        _settingsSubscription = null;
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(PerformanceManager));
    }

    /// <summary>Restarts the check timer, working on <paramref name="settings"/>.</summary>
    public void CheckPerformance(UserSettings.SettingsEntity? settings)
    {
        _checkTimer?.Dispose();
        var interval = TimeSpan.FromSeconds(Math.Max(0.1f, _commonSettings.PerformanceManagerCheckInterval));
        _checkTimer = Observable.Interval(interval, _world.UnscaledTime).Subscribe(_ => Check(settings));
    }

    private void Check(UserSettings.SettingsEntity? settings)
    {
        if (settings is null || !settings.AutoPerformanceEnabled)
        {
            return;
        }

        var fps = _world.FrameRate.AverageFrameRate;
        if (fps < Constants.CriticalFPSThreshold)
        {
            LowerQuality(settings, fps);
        }
        else if (fps > Constants.StableFPSThreshold)
        {
            IncreaseQuality(settings, fps);
        }
    }

    private void LowerQuality(UserSettings.SettingsEntity settings, float fps)
    {
        if ((!settings.PostProcessingEnabled && !settings.DamageNumbersEnabled) || !MaySwitch())
        {
            return;
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Lowering graphics quality. Average FPS is {0}.", fps));
        _userSettings.UpdateSettings(WithQuality(settings, false));
        var title = _localization.Get("Settings/AutoPerformanceNotificationTitle");
        var text = _localization.Get("Settings/AutoPerformanceNotification");
        if (ApplicationManager.IsInBattle.Value)
        {
            _notificationsManager.Queue(title, text, _commonSettings.InfoIcon, _commonSettings.NotificationColorWarning);
        }
        else
        {
            _signalBus.Fire(new InfoPopupRequestedSignal(title, text, _commonSettings.InfoIcon, false, null));
        }
    }

    private void IncreaseQuality(UserSettings.SettingsEntity settings, float fps)
    {
        if ((settings.PostProcessingEnabled && settings.DamageNumbersEnabled) || !MaySwitch())
        {
            return;
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Increasing graphics quality. Average FPS is {0}.", fps));
        _userSettings.UpdateSettings(WithQuality(settings, true));
    }

    private bool MaySwitch()
    {
        var now = _world.UnscaledTime.Elapsed;
        if (_lastSwitch is { } last && (now - last).TotalSeconds < MinSwitchIntervalSeconds)
        {
            return false;
        }

        _lastSwitch = now;
        return true;
    }

    private void OnSettingsUpdated(SettingsUpdatedSignal signal) => CheckPerformance(signal.Settings);

    private static UserSettings.SettingsEntity WithQuality(UserSettings.SettingsEntity s, bool on) => new(
        s.NotificationsEnabled, s.VibrationsEnabled, s.AutoPerformanceEnabled, on, on, s.CameraMode3dEnabled,
        s.CameraTouchRotationEnabled, s.SoundVolume, s.MusicVolume, s.CameraRotationSpeed, s.JoystickSensitivity, s.JoystickMirrorEnabled);
}
