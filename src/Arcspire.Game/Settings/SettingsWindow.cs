/*
 * Connects the settings controls to the stored settings record, the audio mixer and the game's
 * pause. Inject must run before Start, which fills the controls through ApplySettings and
 * subscribes to later changes of the record. Show pauses the game and pops the window in; Dispose
 * gathers the controls into a new record, passes it to UserSettings and resumes the game. Dispose
 * only closes the window: the component lives on and can be shown again, and its listeners follow
 * OnEnable, OnDisable and OnDestroy. The debug export runs from LateUpdate once enough taps have
 * been counted.
 */
using System.Reflection;
using Arcspire.Engine.Audio;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Private;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Settings;

/// <summary>
/// The settings window: every control mirrors one field of the player's settings record, which is stored and
/// announced when the window closes; the volume sliders are heard at once. The game is paused while it is shown.
/// With the developer tools on, five taps on the hidden button copy the encrypted settings dump to the clipboard.
/// </summary>
public sealed partial class SettingsWindow : Component
{
    /// <summary>Taps on the hidden button that run the debug export.</summary>
    public const int ExportTaps = 5;

    /// <summary>
    /// The callbacks are created once and kept, so that the instance given to AddListener is the
    /// one given to RemoveListener. A lambda written anew at each place would not match, and the
    /// listener would stay attached.
    /// </summary>
    private readonly Action _onShowClick;
    private readonly Action _onCloseClick;
    private readonly Action _onHidden;
    private readonly Action _onInGameCameraClick;
    private readonly Action _onPrivacyClick;
    private readonly Action _onCopyPrefsClick;
    private readonly Action<float> _onSoundChanged;
    private readonly Action<float> _onMusicChanged;
    private readonly Action<bool> _onCameraModeChanged;
    private readonly Action<SettingsUpdatedSignal> _onSettingsUpdated;
    private SignalBus? _signalBus;
    private UserSettings? _userSettings;
    private SoundManager? _soundManager;
    private TimeManager? _timeManager;
    private CommonSettings? _commonSettings;
    private IUrlOpener? _urlOpener;
    private IClipboard? _clipboard;
    private IDisposable? _settingsSubscription;
    private DebugExport? _debugExport;
    /// <summary>
    /// The pop-in or pop-out now running. It is killed before another starts, so that a pop-out cut
    /// short by Show cannot go on to disable the canvas.
    /// </summary>
    private Tween _tween;
    /// <summary>
    /// Taps on the hidden button since the last reset; closing the window, disabling the component
    /// and running the export set it back to 0.
    /// </summary>
    private int _clickCount;
    /// <summary>
    /// Turns false as soon as closing begins, while the pop-out still plays. It keeps the calls
    /// that pause and resume the game in pairs.
    /// </summary>
    private bool _isShown;

    public SettingsWindow()
    {
        _onShowClick = Show;
        _onCloseClick = OnCloseClick;
        _onHidden = OnHidden;
        _onInGameCameraClick = OnInGameCameraClick;
        _onPrivacyClick = OnPrivacyClick;
        // Only counts; LateUpdate decides when the export runs.
        _onCopyPrefsClick = () => _clickCount++;
        _onSoundChanged = v => SetVolume(Constants.EffectsVolume, v);
        _onMusicChanged = v => SetVolume(Constants.MusicVolume, v);
        _onCameraModeChanged = ShowCameraOptions;
        // The signal serves only as a notice, and the values are read from the current record.
        _onSettingsUpdated = _ => ApplySettings(Settings.Settings);
    }

    public required Canvas Canvas { get; init; }

    /// <summary>The rectangle that pops in.</summary>
    public required RectTransform Window { get; init; }

    /// <summary>The column of controls whose layout follows the camera options' visibility.</summary>
    public required RectTransform Content { get; init; }

    public required Button CloseButton { get; init; }

    /// <summary>The button that opens the window.</summary>
    public required Button GameShowSettingsButton { get; init; }

    public required ToggleSwitch NotificationsToggle { get; init; }

    public required ToggleSwitch VibrationsToggle { get; init; }

    public required Slider SoundSlider { get; init; }

    public required Slider MusicSlider { get; init; }

    public required ToggleSwitch AutoPerformanceToggle { get; init; }

    public required ToggleSwitch PostProcessingToggle { get; init; }

    public required ToggleSwitch DamageNumbersToggle { get; init; }

    public required ToggleSwitch CameraModeToggle { get; init; }

    public required Slider CameraRotationSpeedSlider { get; init; }

    public required ToggleSwitch CameraTouchRotationToggle { get; init; }

    public required Slider JoystickSensitivitySlider { get; init; }

    public required ToggleSwitch JoystickMirrorToggle { get; init; }

    /// <summary>The camera rotation controls, shown only with the 3D camera.</summary>
    public required SceneObject CameraModeAdditionalSettings { get; init; }

    /// <summary>The battle HUD's button that flips the camera mode at once, when there is one.</summary>
    public Button? InGameCameraModeToggle { get; init; }

    public required ButtonBase LanguageButton { get; init; }

    public required LanguageSelectWindowController LanguageSelectWindowController { get; init; }

    public required SceneObject PrivacyInfo { get; init; }

    public required Button PrivacyButton { get; init; }

    public required Button TermsButton { get; init; }

    public required Button GdprButton { get; init; }

    public required Label VersionText { get; init; }

    /// <summary>The hidden button of the debug export; active only with the developer tools on.</summary>
    public required Button CopyPrefsButton { get; init; }

    /// <summary>Whether the window is open.</summary>
    public bool IsShown => _isShown;

    /// <summary>
    /// Takes the services and sets the slider ranges, which have to be in place before Start puts
    /// the stored values in. The last two services are optional: without a URL opener the legal
    /// buttons do nothing, and without a clipboard the export ends with a warning.
    /// </summary>
    public void Inject(
        SignalBus signalBus,
        UserSettings userSettings,
        SoundManager soundManager,
        TimeManager timeManager,
        CommonSettings commonSettings,
        CameraSettings cameraSettings,
        ProbeSettings probeSettings,
        DebugExport debugExport,
        IUrlOpener? urlOpener = null,
        IClipboard? clipboard = null)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(userSettings);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(timeManager);
        ArgumentNullException.ThrowIfNull(commonSettings);
        ArgumentNullException.ThrowIfNull(cameraSettings);
        ArgumentNullException.ThrowIfNull(probeSettings);
        ArgumentNullException.ThrowIfNull(debugExport);
        _signalBus = signalBus;
        _userSettings = userSettings;
        _soundManager = soundManager;
        _timeManager = timeManager;
        _commonSettings = commonSettings;
        _debugExport = debugExport;
        _urlOpener = urlOpener;
        _clipboard = clipboard;
        CameraRotationSpeedSlider.MinValue = 0f;
        CameraRotationSpeedSlider.MaxValue = cameraSettings.AutoRotationSpeedMax;
        JoystickSensitivitySlider.MinValue = probeSettings.JoystickSensitivityMin;
        JoystickSensitivitySlider.MaxValue = probeSettings.JoystickSensitivityMax;
    }

    /// <summary>Opens the window over the paused game.</summary>
    public void Show()
    {
        // A second call while the window is open would pause the game and play the click again.
        if (_isShown)
        {
            return;
        }

        _isShown = true;
        // The camera options are shown or hidden before the layout is rebuilt, so the window is
        // measured with the rows it will really have.
        ShowCameraOptions(CameraModeToggle.IsToggleOn);
        Canvas.Enabled = true;
        LayoutRebuilder.ForceRebuild(Window);
        _soundManager?.Click();
        // The window passes itself as the owner of the pause; the same object must be passed again
        // to lift it.
        Time.PauseTimeScale(this);
        _tween.Kill();
        _tween = Window.ShowPopup(null);
    }

    /// <summary>Closes the window: the controls' record is stored and announced, and the game resumes.</summary>
    public void Dispose()
    {
        // Also covers a second click on the close button during the pop-out, which would otherwise
        // store the record twice.
        if (!_isShown)
        {
            return;
        }

        _isShown = false;
        _clickCount = 0;
        Settings.UpdateSettings(CollectSettings());
        Time.UnpauseTimeScale(this);
        // The language popup has a canvas of its own, so it is closed here at once; otherwise it
        // could stay open after the settings are gone.
        LanguageSelectWindowController.Dispose();
        _tween.Kill();
        // The canvas stays enabled during the animation, and OnHidden disables it at the end.
        _tween = Window.HidePopup(_onHidden);
    }

    /// <summary>Sets every control from <paramref name="settings"/> and makes the volumes heard.</summary>
    public void ApplySettings(UserSettings.SettingsEntity settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        NotificationsToggle.SetToggleState(settings.NotificationsEnabled);
        VibrationsToggle.SetToggleState(settings.VibrationsEnabled);
        // Sliders are set without notifying, so their listeners do not run here; that is why the
        // volumes are sent to the mixer explicitly further down.
        SoundSlider.SetValueWithoutNotify(settings.SoundVolume);
        MusicSlider.SetValueWithoutNotify(settings.MusicVolume);
        AutoPerformanceToggle.SetToggleState(settings.AutoPerformanceEnabled);
        PostProcessingToggle.SetToggleState(settings.PostProcessingEnabled);
        DamageNumbersToggle.SetToggleState(settings.DamageNumbersEnabled);
        CameraModeToggle.SetToggleState(settings.CameraMode3dEnabled);
        CameraRotationSpeedSlider.SetValueWithoutNotify(settings.CameraRotationSpeed);
        CameraTouchRotationToggle.SetToggleState(settings.CameraTouchRotationEnabled);
        JoystickSensitivitySlider.SetValueWithoutNotify(settings.JoystickSensitivity);
        JoystickMirrorToggle.SetToggleState(settings.JoystickMirrorEnabled);
        SetVolume(Constants.EffectsVolume, settings.SoundVolume);
        SetVolume(Constants.MusicVolume, settings.MusicVolume);
        ShowCameraOptions(settings.CameraMode3dEnabled);
    }

    /// <summary>A new record made of the controls' states, in the record's constructor order.</summary>
    public UserSettings.SettingsEntity CollectSettings() => new(
        NotificationsToggle.IsToggleOn,
        VibrationsToggle.IsToggleOn,
        AutoPerformanceToggle.IsToggleOn,
        PostProcessingToggle.IsToggleOn,
        DamageNumbersToggle.IsToggleOn,
        CameraModeToggle.IsToggleOn,
        CameraTouchRotationToggle.IsToggleOn,
        SoundSlider.Value,
        MusicSlider.Value,
        CameraRotationSpeedSlider.Value,
        JoystickSensitivitySlider.Value,
        JoystickMirrorToggle.IsToggleOn);

    /// <summary>
    /// The canvas starts disabled and the window nearly at zero scale, so nothing is visible before
    /// the first Show pops it in.
    /// </summary>
    protected override void Awake()
    {
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
    }

    protected override void Start()
    {
        var common = _commonSettings ?? throw new InvalidOperationException("SettingsWindow was not injected.");
        VersionText.Text = Assembly.GetExecutingAssembly().GetName().Version?.ToString(3) ?? string.Empty;
        PrivacyInfo.SetActive(common.ForcePrivacyPanel);
        LanguageButton.SceneObject.SetActive(common.LocalizationPanel);
        CopyPrefsButton.SceneObject.SetActive(common.SuperUserPanel);
        // Attached here and removed in OnDestroy, unlike the listeners in OnEnable, so the opening
        // button stays connected when the component is disabled for a while.
        GameShowSettingsButton.OnClick.AddListener(_onShowClick);
        // The signal bus cannot be null at this point: Inject sets it together with the common
        // settings, which were checked above.
        _settingsSubscription = _signalBus!.Subscribe(_onSettingsUpdated);
        ApplySettings(Settings.Settings);
    }

    /// <summary>
    /// Each listener added here has its counterpart in OnDisable. One missing there would be
    /// attached twice after the component is enabled again, and its click would run twice.
    /// </summary>
    protected override void OnEnable()
    {
        CloseButton.OnClick.AddListener(_onCloseClick);
        SoundSlider.OnValueChanged.AddListener(_onSoundChanged);
        MusicSlider.OnValueChanged.AddListener(_onMusicChanged);
        CameraModeToggle.ToggleChanged += _onCameraModeChanged;
        // This button belongs to the battle HUD, so its listener has to work while the window is
        // closed; it depends on the component being enabled and not on IsShown.
        InGameCameraModeToggle?.OnClick.AddListener(_onInGameCameraClick);
        LanguageButton.Init(OnLanguageClick);
        PrivacyButton.OnClick.AddListener(_onPrivacyClick);
        TermsButton.OnClick.AddListener(_onPrivacyClick);
        GdprButton.OnClick.AddListener(_onPrivacyClick);
        CopyPrefsButton.OnClick.AddListener(_onCopyPrefsClick);
    }

    protected override void OnDisable()
    {
        CloseButton.OnClick.RemoveListener(_onCloseClick);
        SoundSlider.OnValueChanged.RemoveListener(_onSoundChanged);
        MusicSlider.OnValueChanged.RemoveListener(_onMusicChanged);
        CameraModeToggle.ToggleChanged -= _onCameraModeChanged;
        InGameCameraModeToggle?.OnClick.RemoveListener(_onInGameCameraClick);
        LanguageButton.Dispose();
        PrivacyButton.OnClick.RemoveListener(_onPrivacyClick);
        TermsButton.OnClick.RemoveListener(_onPrivacyClick);
        GdprButton.OnClick.RemoveListener(_onPrivacyClick);
        CopyPrefsButton.OnClick.RemoveListener(_onCopyPrefsClick);
        _clickCount = 0;
    }

    // The tap counter is looked at after the frame's updates, so the fifth tap exports once.
    protected override void LateUpdate()
    {
        // Taps need not be quick, since the count is kept for as long as the window is open.
        // Several taps within one frame still cause a single export, because the counter is reset
        // before the export runs.
        if (!_isShown || _clickCount < ExportTaps)
        {
            return;
        }

        _clickCount = 0;
        ExportDebugPrefs();
    }

    protected override void OnDestroy()
    {
        _tween.Kill();
        GameShowSettingsButton.OnClick.RemoveListener(_onShowClick);
        _settingsSubscription?.Dispose();
        // When the scene goes away with the window open, Dispose has not run, so the pause is
        // lifted here; the controls' changes are not stored on this path. The field is used and
        // not the Time property, which would throw if Inject had never been called.
        if (_isShown)
        {
            _timeManager?.UnpauseTimeScale(this);
        }
    }

    /// <summary>
    /// Fails with a clear message when the window is used before Inject, instead of a null
    /// reference somewhere later.
    /// </summary>
    private UserSettings Settings => _userSettings ?? throw new InvalidOperationException("SettingsWindow was not injected.");

    private TimeManager Time => _timeManager ?? throw new InvalidOperationException("SettingsWindow was not injected.");

    private void OnCloseClick()
    {
        _soundManager?.Click();
        Dispose();
    }

    private void OnHidden() => Canvas.Enabled = false;

    private void OnLanguageClick()
    {
        _soundManager?.Click();
        LanguageSelectWindowController.Init();
    }

    /// <summary>
    /// Stores the change at once, since no closing of the window will follow. CollectSettings reads
    /// all the controls, so this relies on them mirroring the current record even while the window
    /// is hidden.
    /// </summary>
    private void OnInGameCameraClick()
    {
        _soundManager?.Click();
        CameraModeToggle.SetToggleState(!CameraModeToggle.IsToggleOn);
        Settings.UpdateSettings(CollectSettings());
    }

    /// <summary>
    /// Shared by the privacy, terms and GDPR buttons.
    /// </summary>
    private void OnPrivacyClick() => _urlOpener?.Open(new Uri(Constants.PrivacyPolicyUrl));

    /// <summary>
    /// Hiding or showing the options changes the height of the column, so its layout is rebuilt
    /// straight away and the rows below move to their new places.
    /// </summary>
    private void ShowCameraOptions(bool cameraMode3d)
    {
        CameraModeAdditionalSettings.SetActive(cameraMode3d);
        LayoutRebuilder.ForceRebuild(Content);
    }

    /// <summary>
    /// Sliders hold a linear volume while the mixer parameter takes decibels, hence the conversion.
    /// Without an audio system the call does nothing. The value is only heard here; it reaches the
    /// record through CollectSettings.
    /// </summary>
    private void SetVolume(string parameter, float volume) =>
        World.GetSystem<AudioSystem>()?.Mixer.SetFloat(parameter, Decibels.FromLinear(volume));

    private void ExportDebugPrefs()
    {
        // Checks the developer flag again, so the export does not rely only on the button having
        // been deactivated in Start.
        if (_commonSettings is not { SuperUserPanel: true } || _debugExport is null)
        {
            return;
        }

        // The dump is read from the stores and not from the controls, so changes made since the
        // window was opened are missing until closing stores them.
        var dump = _debugExport.Export();
        if (_clipboard is null)
        {
            Engine.Diagnostics.Log.Warning("There is no clipboard to copy the debug settings dump to.");
            return;
        }

        _clipboard.SetText(dump);
        // Fired only after the text was handed to the clipboard, so the popup does not appear on
        // the paths that return early.
        _signalBus?.Fire(new InfoPopupRequestedSignal("(,,,)=(^.^)=(,,,)", ">----(^_^)----<"));
    }
}
