/*
 * Owns possession of a drone from take-over to return. After Inject and Init, SwitchToProbe
 * readies the matching gun and EnterProbeView pauses the game and starts the camera move. The
 * camera's callback aims the view and shows the gun, and the gun's ActivationCompleted event then
 * resumes time and reveals the stats. MoveToTowerView undoes this from whichever trigger comes
 * first. _isActive spans the whole possession, while _isGunReady is set later, once the camera
 * callback has run, and gates looking and firing.
 */
using System.Globalization;
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Probes.Guns;
using Arcspire.Game.Rewards;
using Arcspire.Game.Settings;
using Arcspire.Game.TimeControl;
using R3;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>
/// The first-person view of a possessed drone: the view moves to the probe camera at the drone's point, that
/// kind's gun appears, the mouse looks around with the cursor locked, the left button held fires, Tab or the back
/// button leaves. The game is paused for the hand-over and runs at speed 1 while possessed; the speed chosen
/// before comes back on leaving. Look and hand-over run on real time.
/// </summary>
public sealed partial class ProbeHudController : Component, IDisposable
{
    /// <summary>Pitch in degrees when there is no enemy to look at.</summary>
    public const float DefaultPitch = 65f;

    /// <summary>
    /// One bit per layer: the aim ray stops at enemies, bosses, ground and gifts and passes through
    /// everything else.
    /// </summary>
    private static readonly int RayMask = (1 << Layers.Enemy) | (1 << Layers.EnemyBoss) | (1 << Layers.Ground) | (1 << Layers.Gift);

    /// <summary>
    /// One object shared with the gun through Show: UpdateHitPoint writes its Value, so the gun can
    /// read the new aim without another call.
    /// </summary>
    private readonly HitPoint _hitPoint = new();
    /// <summary>
    /// The handlers are created once in the constructor, and the same instances serve to hook and
    /// unhook.
    /// </summary>
    private readonly Action _onActivationCompleted;
    private readonly Action<float> _onReloadStarted;
    private readonly Action<int> _onShotFired;
    private readonly Action<float> _onTimeScaleChanged;
    private readonly Action _onBackClick;
    private CompositeDisposable? _subscriptions;
    private Services? _services;
    private ProbeBase? _drone;
    private ProbeGun? _gun;
    private bool _isActive;
    private bool _isGunReady;
    private bool _isShooting;
    /// <summary>
    /// Whether the game was already paused before possession; if so, neither the hand-over nor the
    /// return sets a speed.
    /// </summary>
    private bool _wasPaused;
    private float _speedBefore = 1f;
    private float _yaw;
    private float _pitch;
    private float _reloadDuration;
    /// <summary>
    /// Seconds into the current reload; below zero means that none is running.
    /// </summary>
    private float _reloadElapsed = -1f;
    private float _notificationLeft;
    private float _beamPowerElapsed;

    public ProbeHudController()
    {
        _onActivationCompleted = OnActivationCompleted;
        _onReloadStarted = OnReloadStarted;
        _onShotFired = OnShotFired;
        _onTimeScaleChanged = OnTimeScaleChanged;
        _onBackClick = MoveToTowerView;
    }

    /// <summary>The hand-over began: true into the probe view, false back to the tower.</summary>
    public event Action<bool>? ProbeHudToggledStart;

    /// <summary>The hand-over ended: true in the probe view, false back at the tower.</summary>
    public event Action<bool>? ProbeHudToggledFinish;

    public required HudParts Parts { get; init; }

    /// <summary>The drone possessed now, or null.</summary>
    public ProbeBase? CurrentDrone => _drone;

    /// <summary>The first-person gun in use, or null.</summary>
    public ProbeGun? CurrentGun => _gun;

    public bool IsActive => _isActive;

    public bool IsGunReady => _isGunReady;

    public bool IsShooting => _isShooting;

    /// <summary>Where the first-person gun aims.</summary>
    public Vector3 HitPoint => _hitPoint.Value;

    /// <summary>Degrees about the vertical axis.</summary>
    public float Yaw => _yaw;

    /// <summary>Degrees downwards from the horizon.</summary>
    public float Pitch => _pitch;

    /// <summary>
    /// Must run before Init and SwitchToProbe, which throw without it. The per-frame code just does
    /// nothing until then.
    /// </summary>
    public void Inject(SignalBus signalBus, CameraController cameraController, TimeManager timeManager, UserSettings userSettings, EnemyManager enemyManager, Localization localization, RewardSettings rewardSettings) =>
        _services = new Services(signalBus, cameraController, timeManager, userSettings, enemyManager, localization, rewardSettings);

    public void Init()
    {
        var s = _services ?? throw new InvalidOperationException("ProbeHudController was not injected.");
        _subscriptions?.Dispose();
        _subscriptions = new CompositeDisposable(
            s.SignalBus.Subscribe<RewardSelectedSignal>(OnRewardSelected),
            s.SignalBus.Subscribe<ResurrectionPromptedSignal>(MoveToTowerView),
            s.SignalBus.Subscribe<TowerMortalHitReceivedSignal>(MoveToTowerView),
            s.SignalBus.Subscribe<UIElementVisibilityChangedSignal>(OnUIElementVisibilityChanged));
        s.TimeManager.TimeScaleChanged += _onTimeScaleChanged;
        Parts.BackButton.OnClick.AddListener(_onBackClick);
        // A full mask stands for a loaded gun; OnReloadStarted empties it and UpdateReloadMasks
        // fills it again.
        Parts.ReloadMask.FillAmount = 1f;
        Parts.ReloadIconMask.FillAmount = 1f;
    }

    /// <summary>
    /// Ends everything at once, with no camera move and no toggle events. Timers and flags are
    /// reset too, so a later Update finds nothing to advance.
    /// </summary>
    public void Dispose()
    {
        _subscriptions?.Dispose();
        _subscriptions = null;
        if (_services is { } s)
        {
            s.TimeManager.TimeScaleChanged -= _onTimeScaleChanged;
        }

        Parts.BackButton.OnClick.RemoveListener(_onBackClick);
        if (_gun is not null)
        {
            Unhook(_gun);
        }

        foreach (var gun in Parts.Guns)
        {
            gun.Hide();
        }

        Parts.Swayer.Stop();
        _reloadElapsed = -1f;
        StopTexts();
        _isActive = false;
        _isGunReady = false;
        _isShooting = false;
        if (GameStatsManager.IsProbePossessed.Value)
        {
            GameStatsManager.IsProbePossessed.Value = false;
        }

        SetCursor(locked: false);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        // The time manager's event would otherwise keep this component reachable and go on calling
        // it. After Dispose the repeat has no effect: the subscriptions are null, and removing an
        // absent handler does nothing.
        _subscriptions?.Dispose();
        _subscriptions = null;
        if (_services is { } s)
        {
            s.TimeManager.TimeScaleChanged -= _onTimeScaleChanged;
        }
    }

    /// <summary>Takes over <paramref name="drone"/>: its record goes to the gun of its kind and the view moves to the probe camera.</summary>
    public void SwitchToProbe(ProbeBase drone)
    {
        ArgumentNullException.ThrowIfNull(drone);
        var s = _services ?? throw new InvalidOperationException("ProbeHudController was not injected.");
        // A second request during a possession is ignored, as is a drone that holds no probe
        // record.
        if (_isActive || drone.Probe is not { } probe)
        {
            return;
        }

        AnalyticsFactory.Instance.ProbePossession(drone.Type, true);
        GameStatsManager.IsProbePossessed.Value = true;
        _drone = drone;
        _gun = FindGun(drone.Type);
        // The record is assigned first, so UpdateParams runs on a gun that already holds the new
        // drone's probe.
        _gun.Probe = probe;
        _gun.UpdateParams();
        // Typing left over from an earlier possession has to stop before the new texts are set, or
        // it could overwrite them. This also clears the notification countdown, which would
        // otherwise hide the text object again.
        StopTexts();
        ShowRounds(probe.CurrentAmmoAmount);
        Parts.ReloadNotificationText.Text = string.Empty;
        Parts.ReloadNotificationText.SceneObject.SetActive(true);
        EnterProbeView(s);
    }

    /// <summary>Leaves the probe view (the back button, Tab, a resurrection offer or the tower's mortal hit).</summary>
    public void MoveToTowerView()
    {
        // Several triggers can ask to leave for the same reason; the first clears _isActive and
        // the others end here.
        if (!_isActive || _services is not { } s)
        {
            return;
        }

        // Local copies are needed because the camera callback below uses the drone after _drone
        // has been cleared.
        var drone = _drone;
        var gun = _gun;
        drone?.MoveFromPossessedPoint();
        _isGunReady = false;
        if (gun is not null)
        {
            // Unhooking comes before Hide, so nothing the gun raises while hiding reaches this
            // view.
            Unhook(gun);
            gun.Hide();
        }

        // Must be cleared before the speed is restored below: OnTimeScaleChanged locks the cursor
        // for a positive scale while the view is active.
        _isActive = false;
        _isShooting = false;
        Parts.Swayer.Stop();
        _reloadElapsed = -1f;
        StopTexts();
        ProbeHudToggledStart?.Invoke(false);
        // The possession flag, the analytics entry and the finish event wait for this callback, so
        // listeners still see the probe as possessed while the camera travels.
        s.CameraController.FromProbeToTowerView(() =>
        {
            s.CameraController.ResetCameraRotationSpeed();
            SetCursor(locked: false);
            if (drone is not null)
            {
                AnalyticsFactory.Instance.ProbePossession(drone.Type, false);
            }

            GameStatsManager.IsProbePossessed.Value = false;
            ProbeHudToggledFinish?.Invoke(false);
        });
        if (!_wasPaused)
        {
            s.TimeManager.SetTimeScale(_speedBefore);
        }

        _drone = null;
    }

    private void EnterProbeView(Services s)
    {
        SetCursor(locked: true);
        // The pause state and speed are read before PauseTimeScale, or this view's own pause would
        // be recorded as the state to return to.
        _wasPaused = s.TimeManager.IsPaused.Value;
        _speedBefore = s.TimeManager.CurrentTimeScale;
        s.TimeManager.PauseTimeScale(this);
        var gun = _gun!;
        gun.ActivationCompleted += _onActivationCompleted;
        gun.ReloadStarted += _onReloadStarted;
        gun.ShotFired += _onShotFired;
        // Set before the camera move starts, because the callback takes an inactive view as a
        // cancelled hand-over.
        _isActive = true;
        s.CameraController.FromTowerToProbeView(() =>
        {
            // The player may have left while the camera was still moving; showing the gun now
            // would bring it up over the tower view.
            if (!_isActive)
            {
                return;
            }

            // The order matters: the camera takes the yaw and pitch just computed, and the gun
            // then appears in a view that already faces the enemy.
            AimAtLastEnemy(s);
            PlaceCamera(s);
            gun.Show(_hitPoint, true);
            _isGunReady = true;
            Parts.Swayer.Begin(s.UserSettings.Settings.JoystickSensitivity * 0.1f);
        });
        var isRay = gun.GetProbeType() == ProbeType.Ray;
        Parts.BeamPowerText.SceneObject.SetActive(isRay);
        Parts.BeamPowerValueText.SceneObject.SetActive(isRay);
        _beamPowerElapsed = 0f;
        // Fills the text now, as Update would leave the old value standing for the first quarter
        // of a second.
        UpdateBeamPower();
        ProbeHudToggledStart?.Invoke(true);
    }

    private void OnActivationCompleted()
    {
        if (_services is not { } s || !_isActive)
        {
            return;
        }

        s.TimeManager.UnpauseTimeScale(this);
        // A game that was paused before possession gets a free cursor and no new speed; otherwise
        // it runs at the default scale, whatever speed had been chosen.
        if (_wasPaused)
        {
            SetCursor(locked: false);
        }
        else
        {
            s.TimeManager.SetTimeScale(Constants.DefaultTimeScale);
        }

        _isGunReady = true;
        TypeNotification(s.Localization.Get("Probes/ReloadingBoostNotification"));
        // FillStats goes first, since TypeStats types the label texts and stops at the row count
        // that it sets.
        FillStats();
        TypeStats();
        ProbeHudToggledFinish?.Invoke(true);
    }

    /// <summary>
    /// Falls back to the first gun and reports the problem if no gun has the type, so Parts.Guns
    /// must not be empty.
    /// </summary>
    private ProbeGun FindGun(ProbeType type)
    {
        foreach (var gun in Parts.Guns)
        {
            if (gun.GetProbeType() == type)
            {
                return gun;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to get gun of type {type}.");
        return Parts.Guns[0];
    }

    private void Unhook(ProbeGun gun)
    {
        gun.ActivationCompleted -= _onActivationCompleted;
        gun.ReloadStarted -= _onReloadStarted;
        gun.ShotFired -= _onShotFired;
    }

    private void OnShotFired(int roundsLeft) => ShowRounds(roundsLeft);

    /// <summary>
    /// Empties the masks and restarts the clock; UpdateReloadMasks does the rest. A reload that
    /// begins during another starts again from zero.
    /// </summary>
    private void OnReloadStarted(float seconds)
    {
        TypeReloading(_services?.Localization.Get("Probes/Reloading") ?? string.Empty);
        Parts.ReloadMask.FillAmount = 0f;
        Parts.ReloadIconMask.FillAmount = 0f;
        _reloadDuration = seconds;
        _reloadElapsed = 0f;
    }

    /// <summary>
    /// A reward can change the gun's values, so parameters and rows are refreshed during
    /// possession. SwitchToProbe calls UpdateParams itself, so rewards taken at the tower are
    /// picked up then.
    /// </summary>
    private void OnRewardSelected()
    {
        if (_gun is not null && _isActive)
        {
            _gun.UpdateParams();
            FillStats();
        }
    }

    /// <summary>
    /// An element that appears frees the cursor for clicking, and one that disappears locks it
    /// again for looking around.
    /// </summary>
    private void OnUIElementVisibilityChanged(UIElementVisibilityChangedSignal signal)
    {
        if (_isActive && !ApplicationManager.IsMobile)
        {
            SetCursor(locked: !signal.IsVisible);
        }
    }

    /// <summary>
    /// The cursor is locked only off mobile, in an active view and with time running; a scale of 0
    /// frees it.
    /// </summary>
    private void OnTimeScaleChanged(float scale) => SetCursor(locked: !ApplicationManager.IsMobile && _isActive && scale > 0f);

    private void SetCursor(bool locked)
    {
        var input = InputSystem.Of(World);
        input.CursorLocked = locked;
        input.CursorVisible = !locked;
    }

    /// <summary>
    /// Counted from the end of typing: with ScrambledTypeSeconds of 0.5 the notification stays for
    /// 3.5 s in total.
    /// </summary>
    private const float NotificationSeconds = 3f;


    /// <summary>
    /// Bundles what Inject receives, so a single null check on _services covers the whole set.
    /// </summary>
    private sealed record Services(
        SignalBus SignalBus,
        CameraController CameraController,
        TimeManager TimeManager,
        UserSettings UserSettings,
        EnemyManager EnemyManager,
        Localization Localization,
        RewardSettings RewardSettings);
}
