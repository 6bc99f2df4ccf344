/*
 * Drives the main scene's camera by moving three things: a rotation pivot for yaw, a camera pivot
 * for position and tilt, and the main camera's own lens. Signals, settings and finger input come
 * in through handlers that set flags and then reframe the view, either at once or with a tween.
 * Continuous motion runs on a single ticker that performs either the battle orbit or the farm
 * drag. Inject has to come before the component is enabled, because OnEnable subscribes through
 * the injected signal bus. Moves to and from the probe view block the orbit with a flag rather
 * than stopping its ticker.
 */
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Settings;
using R3;

namespace Arcspire.Game.Cameras;

/// <summary>
/// The one camera rig of the main scene. It frames the home screens, the farm (with a touch drag) and the battle
/// (a 3D orbit around the tower or a top view), hands the view to a possessed probe and back, zooms, shakes, keeps
/// the light's height in step and picks the sky. <see cref="RotationPivot"/> is the tower's position.
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>Farm drags shorter than this (squared scaled length) move nothing.</summary>
    public const float ScaledDeltaSqrtTolerance = 10.0f;

    /// <summary>
    /// In millimetres. A 50 mm lens gives 2 × atan(24 / 100), about 27 degrees; a shorter focal
    /// length gives a wider view.
    /// </summary>
    private const float SensorHeight = 24f;
    /// <summary>
    /// Degrees the main camera narrows to in 3D before the probe camera takes over; the top view
    /// uses the orthographic size below for the same move.
    /// </summary>
    private const float ProbeViewFieldOfView = 10f;
    private const float ProbeViewOrthographicSize = 8f;

    private readonly CameraRig _rig;
    private SignalBus _signalBus = null!;
    private Transform _mainLight = null!;
    private CameraSettings _cameraSettings = null!;
    private UserSettings _userSettings = null!;
    private readonly CameraOrbit _orbit = new();
    private readonly CompositeDisposable _subscriptions = new();
    /// <summary>
    /// The handlers are kept as fields so that OnDisable removes the same delegates that OnEnable
    /// added.
    /// </summary>
    private readonly Action<Finger> _onFingerDown;
    private readonly Action<Finger> _onFingerUpdate;
    private readonly Action<Finger> _onFingerUp;
    /// <summary>
    /// The running orbit or farm drag, or null when neither runs.
    /// </summary>
    private IDisposable? _disposable;
    /// <summary>
    /// The latest framing or probe move. New moves kill it first, so that two sequences do not pull
    /// the same pivot and lens in different directions. Zoom tweens and shakes are started
    /// separately and are not held here.
    /// </summary>
    private Sequence _mainCameraTween;
    private InputSystem? _input;
    /// <summary>
    /// The latest drag with y pointing up. Finger updates write it and the farm ticker reads it, so
    /// it keeps its value between ticks until the next update or until a finger lifts.
    /// </summary>
    private Vector2 _fingerScaledDelta;
    private Quaternion _defaultRotationPivotRotation;
    private Vector3 _defaultLightPosition;
    /// <summary>
    /// How far the light sits above the framed camera position; recomputed by each Frame call and
    /// added back in SyncLightHeight.
    /// </summary>
    private float _lightCameraHeightDifference;
    private Quaternion _defaultMainCameraRotation;
    /// <summary>
    /// Remembered beyond the zoom itself, so that a mode switch or the return from the probe lands
    /// on the matching near or far position.
    /// </summary>
    private bool _isZoomed;
    private bool _inBattle;
    /// <summary>
    /// Makes OrbitStep do nothing while its ticker runs on; set for the move to the probe, and
    /// cleared when the return ends or the battle view is set afresh.
    /// </summary>
    private bool _isRotationNotAllowed;
    private bool _isTouchRotationAllowed;
    private bool _isFingerOverUI;

    /// <summary>Creates the controller of <paramref name="rig"/>.</summary>
    public CameraController(CameraRig rig)
    {
        ArgumentNullException.ThrowIfNull(rig);
        _rig = rig;
        _onFingerDown = OnFingerDown;
        _onFingerUpdate = OnFingerUpdate;
        _onFingerUp = OnFingerUp;
    }

    /// <summary>Takes the scene's services; the light follows the camera's height from then on.</summary>
    public void Inject(SignalBus signalBus, DirectionalLight mainLight, CameraSettings cameraSettings, UserSettings userSettings)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(mainLight);
        ArgumentNullException.ThrowIfNull(cameraSettings);
        ArgumentNullException.ThrowIfNull(userSettings);
        _signalBus = signalBus;
        _mainLight = mainLight.Transform;
        _cameraSettings = cameraSettings;
        _userSettings = userSettings;
        // The reference for all later light placement: x and z are kept as they are here, and only
        // the height changes.
        _defaultLightPosition = _mainLight.Position;
    }

    public Camera MainCamera => _rig.MainCamera;

    public Camera ProbeCamera => _rig.ProbeCamera;

    /// <summary>The tower's position: the arena centre the rig turns about.</summary>
    public Vector3 RotationPivot => _rig.RotationPivot.Position;

    /// <summary>
    /// The world point the main camera turns towards while it hands over to the probe in 3D.
    /// </summary>
    public Vector3 ProbeAnimationPoint => _rig.ProbeAnimationPoint.Position;

    /// <summary>Whether the last finger went down over the interface.</summary>
    public bool IsFingerOverUI => _isFingerOverUI;

    /// <summary>The root canvas, set by the main installer.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>True while the battle is seen from above.</summary>
    public bool IsTopViewMode { get; set; }

    /// <summary>The vertical field of view (degrees) of a lens of <paramref name="focalLength"/> mm on the 36 × 24 mm sensor.</summary>
    public static float FocalLengthToFieldOfView(float focalLength) =>
        2f * MathF.Atan(SensorHeight / (2f * MathF.Max(focalLength, 0.01f))) * MathUtil.Rad2Deg;

    /// <summary>The centre of <paramref name="rect"/> in canvas units from the canvas's top-left corner.</summary>
    public Vector2 GetScreenPosition(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        // A rect without a canvas counts as unscaled. With a scale factor of 2, a centre at pixel
        // (540, 960) becomes (270, 480) in canvas units.
        var scale = rect.Canvas?.ScaleFactor ?? 1f;
        return rect.ScreenRect.Center / scale;
    }

    /// <summary>Shakes the main camera on game time.</summary>
    public void Shake()
    {
        var camera = _rig.MainCamera.Transform;
        // Drops an earlier shake so that quick repeats do not pile up. The shake moves the
        // camera's own transform, while framing and zoom move the pivot above it, so the two can
        // overlap.
        camera.KillTweens();
        camera.ShakePosition(_cameraSettings.ShakeDuration, _cameraSettings.ShakeStrength, _cameraSettings.ShakeVibrato, _cameraSettings.ShakeRandomness);
    }

    public void ZoomIn(bool instantly) => Zoom(true, instantly);

    public void ZoomOut(bool instantly) => Zoom(false, instantly);

    /// <summary>Back to the default orbit speed (the probe view hands control back).</summary>
    public void ResetCameraRotationSpeed() => _orbit.ResetCurrentSpeed();

    /// <summary>Frames the home screens; the per-tick drag or orbit stops.</summary>
    public void SetMenuMode(bool useAnimation)
    {
        StopTicker();
        // The final argument asks for the rotation pivot to turn back as well, which only the
        // animated path does. Callers that frame instantly after a battle reset that pivot
        // themselves.
        Frame(_cameraSettings.CameraMenuPosition, _cameraSettings.CameraMenuRotation, _cameraSettings.CameraMenuFocalLengthLandscape, _cameraSettings.CameraMenuFocalLengthPortrait, useAnimation, true);
    }

    /// <summary>Frames the farm; the drag starts once the camera is there.</summary>
    public void SetFarmMode(bool useAnimation)
    {
        Frame(_cameraSettings.CameraFarmMenuPosition, _cameraSettings.CameraFarmMenuRotation, _cameraSettings.CameraFarmMenuFocalLengthLandscape, _cameraSettings.CameraFarmMenuFocalLengthPortrait, useAnimation, false);
        if (useAnimation)
        {
            // Frame has just stored its new sequence in this field when animating, so the callback
            // belongs to this move. Starting the drag earlier would let the tween and the drag
            // write the pivot together.
            _mainCameraTween.OnComplete(StartFarmDrag);
        }
        else
        {
            StartFarmDrag();
        }
    }

    /// <summary>Hands the view to the possessed probe's camera, then calls <paramref name="onCompleted"/>.</summary>
    public void FromTowerToProbeView(Action? onCompleted)
    {
        _mainCameraTween.Kill();
        var tweens = World.Tweens();
        var duration = _cameraSettings.CameraProbeActivateDuration;
        var ease = _cameraSettings.CameraProbeActivateEase;
        var camera = _rig.MainCamera;
        var sequence = tweens.Sequence();
        if (IsTopViewMode)
        {
            // Only z travels to 0; x and y keep the values they have now, so the way back needs to
            // restore z alone.
            var local = _rig.Pivot.LocalPosition;
            sequence.Append(_rig.Pivot.TweenLocalPosition(local with { Z = 0f }, duration).SetEase(ease));
            sequence.Join(tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, ProbeViewOrthographicSize, duration).SetEase(ease));
        }
        else
        {
            // The orbit would keep turning the rig under the camera and spoil the aim computed
            // below from its present position.
            _isRotationNotAllowed = true;
            var look = MathUtil.LookRotation(ProbeAnimationPoint - camera.Transform.Position, Vector3.UnitY);
            sequence.Append(camera.Transform.TweenRotation(look, duration).SetEase(ease));
            sequence.Join(tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, ProbeViewFieldOfView, duration).SetEase(ease));
        }

        // Runs on unscaled time, so a paused or slowed game does not hold it up. The cameras
        // switch only at the end, so the whole approach is seen through the main camera.
        sequence.SetUpdate(TweenUpdate.Unscaled).OnComplete(() =>
        {
            SetCamerasOn(probe: true);
            _rig.ProbeCamera.FieldOfView = FocalLengthToFieldOfView(ByOrientation(_cameraSettings.CameraProbeFocalLengthLandscape, _cameraSettings.CameraProbeFocalLengthPortrait));
            onCompleted?.Invoke();
        });
        _mainCameraTween = sequence;
        // Runs at once rather than on completion, so the sky follows the possession flag as it
        // stands when the move begins.
        UpdateSkybox();
    }

    /// <summary>Takes the view back from the probe; in 3D the orbit resumes when the move ends.</summary>
    public void FromProbeToTowerView(Action? onCompleted)
    {
        _mainCameraTween.Kill();
        // The switch comes first here, the reverse of the way out, so the pull-back is seen
        // through the main camera. It takes half the time of the approach.
        SetCamerasOn(probe: false);
        var tweens = World.Tweens();
        var duration = _cameraSettings.CameraProbeActivateDuration * 0.5f;
        var ease = _cameraSettings.CameraProbeDeactivateEase;
        var camera = _rig.MainCamera;
        var sequence = tweens.Sequence();
        // Fixed for the whole move: a settings change can flip IsTopViewMode midway, and the
        // completion step must match the branch that was started.
        var topView = IsTopViewMode;
        if (topView)
        {
            var local = _rig.Pivot.LocalPosition;
            var z = (_isZoomed ? _cameraSettings.Camera2dPositionZoomedIn : _cameraSettings.Camera2dPositionZoomedOut).Z;
            sequence.Append(_rig.Pivot.TweenLocalPosition(local with { Z = z }, duration).SetEase(ease));
            sequence.Join(tweens.To(() => camera.OrthographicSize, v => camera.OrthographicSize = v, _cameraSettings.Camera2dOrthographicSize, duration).SetEase(ease));
        }
        else
        {
            var fieldOfView = FocalLengthToFieldOfView(ByOrientation(_cameraSettings.Camera3dFocalLengthLandscape, _cameraSettings.Camera3dFocalLengthPortrait));
            // Restores the local rotation, which undoes the world-space aim of the way out
            // whatever the yaw of the rig.
            sequence.Append(camera.Transform.TweenLocalRotation(_defaultMainCameraRotation, duration).SetEase(ease));
            sequence.Join(tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, fieldOfView, duration).SetEase(ease));
        }

        sequence.SetUpdate(TweenUpdate.Unscaled).OnComplete(() =>
        {
            if (!topView)
            {
                _isRotationNotAllowed = false;
            }

            onCompleted?.Invoke();
            // Comes after the callback, so a change the callback makes to the possession flag is
            // already reflected in the sky.
            UpdateSkybox();
        });
        _mainCameraTween = sequence;
    }

    /// <summary>Follows the player's camera settings: view mode, touch rotation, orbit speed and the sky.</summary>
    public void ApplyCameraSettings(UserSettings.SettingsEntity settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        // Has to precede UpdateSkybox, which reads the view mode to decide whether the sky shows.
        IsTopViewMode = !settings.CameraMode3dEnabled;
        UpdateSkybox(settings);
        _isTouchRotationAllowed = settings.CameraTouchRotationEnabled;
        _orbit.ApplySpeedSetting(settings.CameraRotationSpeed);
        // Outside a battle the mode is only remembered, and OnBattleStarted applies it later.
        // During possession the probe keeps the view. In battle, any settings update reframes the
        // camera, and that also sets the rig's yaw back to identity.
        if (_inBattle && !GameStatsManager.IsProbePossessed.Value)
        {
            SetCameraMode(IsTopViewMode);
        }
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        _defaultRotationPivotRotation = _rig.RotationPivot.Rotation;
        // The rest pose that FromProbeToTowerView returns to, so it has to be read before anything
        // turns the camera.
        _defaultMainCameraRotation = _rig.MainCamera.Transform.LocalRotation;
        _input = InputSystem.Of(World);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // Collected so that OnDisable can end them together; it uses Clear, not Dispose, which
        // leaves the collection usable for the next OnEnable.
        _subscriptions.Add(_signalBus.Subscribe<UpgradesListToggledSignal>(OnUpgradesListToggled));
        _subscriptions.Add(_signalBus.Subscribe<BattleStartedSignal>(OnBattleStarted));
        _subscriptions.Add(_signalBus.Subscribe<BattleFinishedSignal>(OnBattleFinished));
        _subscriptions.Add(_signalBus.Subscribe<SettingsUpdatedSignal>(signal => ApplyCameraSettings(signal.Settings)));
        var input = InputSystem.Of(World);
        input.FingerDown += _onFingerDown;
        input.FingerUpdate += _onFingerUpdate;
        input.FingerUp += _onFingerUp;
    }

    /// <inheritdoc/>
    protected override void Start() => FirstFrame();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!_inBattle || _input is null || GameStatsManager.IsProbePossessed.Value)
        {
            return;
        }

        // Desktop controls: the wheel zooms, V switches between the 3D and the top view.
        var wheel = _input.MouseWheel.Y;
        // The zoom state is checked so that further wheel steps in the same direction do not
        // restart a tween that already leads there.
        if (wheel > 0f && !_isZoomed)
        {
            ZoomIn(false);
        }
        else if (wheel < 0f && _isZoomed)
        {
            ZoomOut(false);
        }

        if (_input.GetKeyDown(Key.V))
        {
            var current = _userSettings.Settings;
            // Copies the current settings with only the 3D mode inverted. The arguments are
            // positional and many are neighbouring booleans, so swapping two would still compile.
            // The view itself changes in ApplyCameraSettings, when the settings signal arrives.
            _userSettings.UpdateSettings(new UserSettings.SettingsEntity(
                current.NotificationsEnabled,
                current.VibrationsEnabled,
                current.AutoPerformanceEnabled,
                current.PostProcessingEnabled,
                current.DamageNumbersEnabled,
                !current.CameraMode3dEnabled,
                current.CameraTouchRotationEnabled,
                current.SoundVolume,
                current.MusicVolume,
                current.CameraRotationSpeed,
                current.JoystickSensitivity,
                current.JoystickMirrorEnabled));
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        StopTicker();
        _mainCameraTween.Kill();
        _subscriptions.Clear();
        var input = InputSystem.Of(World);
        input.FingerDown -= _onFingerDown;
        input.FingerUpdate -= _onFingerUpdate;
        input.FingerUp -= _onFingerUp;
    }

    private void FirstFrame()
    {
        // Settings go first so that the view mode and orbit speed are known; the menu framing then
        // has the last word on the camera.
        ApplyCameraSettings(_userSettings.Settings);
        SetMenuMode(false);
    }

    /// <summary>
    /// Places the camera pivot and lens for a menu or farm view, at once or by a sequence stored in
    /// _mainCameraTween. Only the animated path stores a sequence, so callers may attach a
    /// completion callback just in that case.
    /// </summary>
    private void Frame(Vector3 position, Vector3 rotation, float focalLandscape, float focalPortrait, bool useAnimation, bool turnPivotBack)
    {
        _mainCameraTween.Kill();
        var camera = _rig.MainCamera;
        // A battle in top view leaves the camera orthographic, and then the field of view set
        // below would have no effect.
        camera.Orthographic = false;
        SetCamerasOn(probe: false);
        // With the light at height 30 and a frame at height 12 the difference is 18, so a pivot
        // later dragged to 15 puts the light at 33.
        _lightCameraHeightDifference = _defaultLightPosition.Y - position.Y;
        var fieldOfView = FocalLengthToFieldOfView(ByOrientation(focalLandscape, focalPortrait));
        if (!useAnimation)
        {
            _rig.Pivot.LocalPosition = position;
            _rig.Pivot.LocalRotation = MathUtil.FromEulerDegrees(rotation);
            camera.FieldOfView = fieldOfView;
            SyncLightHeight();
            return;
        }

        var tweens = World.Tweens();
        var duration = _cameraSettings.CameraFarmMenuSwitchDuration;
        var ease = _cameraSettings.CameraFarmMenuSwitchEase;
        var sequence = tweens.Sequence();
        sequence.Append(_rig.Pivot.TweenLocalPosition(position, duration).SetEase(ease));
        sequence.Join(_rig.Pivot.TweenLocalRotation(rotation, duration).SetEase(ease));
        if (turnPivotBack)
        {
            sequence.Join(_rig.RotationPivot.TweenRotation(_defaultRotationPivotRotation, duration).SetEase(ease));
        }

        sequence.Join(tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, fieldOfView, duration).SetEase(ease));
        // Syncs on every update, so the light rises and sinks with the pivot instead of jumping at
        // the end.
        sequence.SetUpdate(TweenUpdate.Unscaled).OnUpdate(SyncLightHeight);
        _mainCameraTween = sequence;
    }

    private void SetCameraMode(bool isTopViewMode)
    {
        // A return from the probe that was killed midway may not have lifted the block, and the
        // orbit would then stand still.
        _isRotationNotAllowed = false;
        _rig.RotationPivot.Rotation = Quaternion.Identity;
        if (!_inBattle)
        {
            SetMenuMode(false);
            return;
        }

        _mainCameraTween.Kill();
        var camera = _rig.MainCamera;
        if (isTopViewMode)
        {
            // The top view does not orbit, so a ticker left from the 3D view has to end here.
            StopTicker();
            _rig.Pivot.LocalPosition = _isZoomed ? _cameraSettings.Camera2dPositionZoomedIn : _cameraSettings.Camera2dPositionZoomedOut;
            _rig.Pivot.LocalRotation = MathUtil.FromEulerDegrees(_cameraSettings.Camera2dRotation);
            camera.Orthographic = true;
            camera.OrthographicSize = _cameraSettings.Camera2dOrthographicSize;
        }
        else
        {
            _rig.Pivot.LocalPosition = _isZoomed ? _cameraSettings.Camera3dPositionZoomedIn : _cameraSettings.Camera3dPositionZoomedOut;
            _rig.Pivot.LocalRotation = MathUtil.FromEulerDegrees(_cameraSettings.Camera3dRotation);
            camera.Orthographic = false;
            camera.FieldOfView = FocalLengthToFieldOfView(ByOrientation(_cameraSettings.Camera3dFocalLengthLandscape, _cameraSettings.Camera3dFocalLengthPortrait));
            // The lambda is static and receives the controller as an argument, so it captures
            // nothing.
            StartTicker(static self => self.OrbitStep());
        }

        SetCamerasOn(probe: false);
    }

    private void Zoom(bool zoomIn, bool instantly)
    {
        _isZoomed = zoomIn;
        // Finishes pivot tweens still under way before the new one starts, so that an older zoom
        // cannot pull against it.
        _rig.Pivot.KillTweens(complete: true);
        var target = IsTopViewMode
            ? (zoomIn ? _cameraSettings.Camera2dPositionZoomedIn : _cameraSettings.Camera2dPositionZoomedOut)
            : (zoomIn ? _cameraSettings.Camera3dPositionZoomedIn : _cameraSettings.Camera3dPositionZoomedOut);
        var duration = instantly ? 0f : _cameraSettings.CloseFarAnimationSpeed;
        // Covers both an instant request and a configured duration of zero.
        if (duration <= 0f)
        {
            _rig.Pivot.LocalPosition = target;
            return;
        }

        _rig.Pivot.TweenLocalPosition(target, duration).SetEase(_cameraSettings.CloseFarAnimationEase).SetUpdate(TweenUpdate.Unscaled);
    }

    private void OrbitStep()
    {
        if (_isRotationNotAllowed)
        {
            return;
        }

        // Uses the same fixed step as the ticker's interval, so the orbit advances by one tick's
        // worth of degrees per call.
        var degrees = _orbit.Step(World.Time.FixedDeltaTime, _cameraSettings.RotationSpeedReduce);
        _rig.RotationPivot.Rotate(new Vector3(0f, degrees, 0f));
    }

    private void StartFarmDrag()
    {
        // Clears a delta left from before the farm view, which the first tick would otherwise
        // apply.
        _fingerScaledDelta = Vector2.Zero;
        StartTicker(static self => self.FarmDragStep());
    }

    private void FarmDragStep()
    {
        var delta = _fingerScaledDelta;
        // The tolerance is compared with the squared length, so it amounts to about 3.16 units. A
        // delta of (2, 2) gives 8 and is ignored; (3, 1) gives 10 and moves the camera.
        if (_isFingerOverUI || delta.LengthSquared() < ScaledDeltaSqrtTolerance)
        {
            return;
        }

        var step = World.Time.FixedDeltaTime * _cameraSettings.CameraFarmSensitivity;
        var position = _rig.Pivot.Position;
        // Dragging up lowers the camera: with a step of 0.01, a delta of 10 takes 0.1 off the
        // height before clamping.
        position.Y = ClampTolerant(position.Y - (delta.Y * step), _cameraSettings.CameraFarmHeightMin, _cameraSettings.CameraFarmHeightMax);
        _rig.Pivot.Position = position;
        var euler = MathUtil.ToEulerDegrees(_rig.RotationPivot.Rotation);
        // The same step of 0.01 and a delta of 10 to the right turn the rig by -0.5 degrees,
        // before the yaw is held within the farm's limits.
        var yaw = HelperMethods.ClampAngle(euler.Y + (delta.X * step * -5f), _cameraSettings.CameraFarmRotationMin, _cameraSettings.CameraFarmRotationMax);
        _rig.RotationPivot.Rotation = MathUtil.FromEulerDegrees(euler with { Y = yaw });
        SyncLightHeight();
    }

    // One per-tick subscription at a time, on real time at the fixed step, so the orbit and the drag go on while paused.
    private void StartTicker(Action<CameraController> step)
    {
        StopTicker();
        // The controller and step travel as subscription state, which lets the callback be static.
        _disposable = Observable.Interval(TimeSpan.FromSeconds(World.Time.FixedDeltaTime), World.UnscaledTime)
            .Subscribe((self: this, step), static (_, state) => state.step(state.self));
    }

    private void StopTicker()
    {
        // May be called when nothing runs, which lets callers stop without checking first.
        _disposable?.Dispose();
        _disposable = null;
    }

    /// <summary>
    /// Decided once, at touch-down: a drag that starts on the interface stays ignored even after it
    /// slides off.
    /// </summary>
    private void OnFingerDown(Finger finger) => _isFingerOverUI = finger.StartedOverUi;

    private void OnFingerUpdate(Finger finger)
    {
        if (_isFingerOverUI)
        {
            return;
        }

        // Screen y grows downwards; the drag keeps y growing upwards, as the farm's height rule expects.
        _fingerScaledDelta = new Vector2(finger.ScaledDelta.X, -finger.ScaledDelta.Y);
        // There is no battle check here, so drags in the menus also feed the orbit's speed.
        if (_isTouchRotationAllowed && !IsTopViewMode)
        {
            _orbit.Swipe(_fingerScaledDelta.X, _cameraSettings.RotationSpeedMax);
        }
    }

    private void OnFingerUp(Finger finger)
    {
        // Runs for any lifted finger, wherever it went down.
        _orbit.Release();

        // A lifted finger stops the farm drag instead of leaving its last delta to drift on.
        _fingerScaledDelta = Vector2.Zero;
    }

    private void OnUpgradesListToggled(UpgradesListToggledSignal signal)
    {
        // An open upgrades list moves the camera to the far position and closing it moves it near.
        // The mouse wheel shares the same zoom state, so the latest of them wins.
        if (signal.IsShown)
        {
            ZoomOut(false);
        }
        else
        {
            ZoomIn(false);
        }
    }

    private void OnBattleStarted()
    {
        // Set before SetCameraMode, which would otherwise frame the menu.
        _inBattle = true;
        // Swipes made before the battle may have changed the speed.
        _orbit.ResetCurrentSpeed();
        SetCameraMode(IsTopViewMode);
        UpdateSkybox();
    }

    private void OnBattleFinished()
    {
        StopTicker();
        // The next battle therefore opens at the far position.
        _isZoomed = false;
        _inBattle = false;
        // Undone here because the instant menu framing leaves this pivot alone.
        _rig.RotationPivot.Rotation = Quaternion.Identity;
        SetMenuMode(false);
        UpdateSkybox();
    }

    private void UpdateSkybox() => UpdateSkybox(_userSettings.Settings);

    private void UpdateSkybox(UserSettings.SettingsEntity settings)
    {
        var possessed = GameStatsManager.IsProbePossessed.Value;
        // The sky is hidden in just one case: a battle seen from above with no probe possessed.
        var enabled = !(_inBattle && IsTopViewMode && !possessed);
        // With post-processing on, the default material is used whether or not a probe is
        // possessed; with it off, possession chooses between the two simple ones. Both cameras get
        // the same result, so a switch between them does not change the sky.
        var material = settings.PostProcessingEnabled
            ? _cameraSettings.SkyboxDefault
            : possessed ? _cameraSettings.SkyboxSimpleProbe : _cameraSettings.SkyboxSimple;
        _rig.MainCameraSkybox.Material = material;
        _rig.ProbeCameraSkybox.Material = material;
        _rig.MainCameraSkybox.Enabled = enabled;
        _rig.ProbeCameraSkybox.Enabled = enabled;
    }

    /// <summary>
    /// Keeps exactly one of the two cameras enabled.
    /// </summary>
    private void SetCamerasOn(bool probe)
    {
        _rig.MainCamera.Enabled = !probe;
        _rig.ProbeCamera.Enabled = probe;
    }

    private void SyncLightHeight() =>
        _mainLight.Position = new Vector3(_defaultLightPosition.X, _rig.Pivot.Position.Y + _lightCameraHeightDifference, _defaultLightPosition.Z);

    /// <summary>
    /// Read at the moment of framing. Nothing here listens for a change of orientation, so the
    /// chosen lens stays until the next framing.
    /// </summary>
    private float ByOrientation(float landscape, float portrait) => Screen.Of(World).IsLandscape ? landscape : portrait;

    // Tolerates min > max (then max wins), as content may give.
    private static float ClampTolerant(float value, float min, float max) => MathF.Min(MathF.Max(value, min), max);
}
