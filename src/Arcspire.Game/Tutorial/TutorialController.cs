using System.Numerics;
using System.Text.Json;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Farm;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI;
using Arcspire.Game.UI.GameMenu;
using Arcspire.Game.Upgrades;
using R3;

namespace Arcspire.Game.Tutorial;

/// <summary>
/// The tutorial: the store of completed one-shot steps ("tls"), the pointer hands, the hints in battle (welcome,
/// soft upgrade, attack priority, the free drone and its controls, camera mode and rotation), the rating request,
/// and after every battle the hands on the home tabs to visit next, the tab locks and which battle-menu buttons show.
/// Home screens run their own steps through the same store and <see cref="SpawnTutorialHand(HandPosition, TooltipAlign, RectTransform, string?, bool, Action?)"/>.
/// </summary>
public sealed partial class TutorialController : Component
{
    /// <summary>Delay before a requested hand appears, on real time.</summary>
    public const float HandSpawnDelay = 0.25f;

    private readonly CompositeDisposable _subscriptions = new();
    private readonly Action<int> _onWaveExhausted;
    private SignalBus? _signalBus;
    private TimeManager? _timeManager;
    private UpgradesManager? _upgradesManager;
    private GameStatsManager? _gameStatsManager;
    private ProbesManager? _probesManager;
    private ProbeSettings? _probeSettings;
    private FarmManager? _farmManager;
    private CameraSettings? _cameraSettings;
    private TutorialSettings? _settings;
    private TutorialPointerWithNotification.Pool? _pointerPool;
    private CameraController? _cameraController;
    private ProtectedSettingsStore? _prefs;
    private Localization? _localization;
    private IDisposable? _disposable;
    private IDisposable? _newWaveTracker;
    private Sequence _tween;

    public TutorialController()
    {
        _onWaveExhausted = OnWaveExhausted;
    }

    public required Canvas RootCanvas { get; init; }

    public required HomeScreensManager HomeScreensManager { get; init; }

    public required RectTransform MetaBattleScreenButton { get; init; }

    public required RectTransform MetaWorkshopScreenButton { get; init; }

    public required RectTransform MetaProbesScreenButton { get; init; }

    public required RectTransform MetaCardsScreenButton { get; init; }

    public required RectTransform MetaLaboratoryScreenButton { get; init; }

    public required RectTransform MetaUltimatesScreenButton { get; init; }

    public required RectTransform MetaFarmScreenButton { get; init; }

    public required RectTransform GameAttackPriorityButton { get; init; }

    public required RectTransform GameAttackPriorityStrongestButton { get; init; }

    public required RectTransform GameProbePossessButton { get; init; }

    public required RectTransform GameProbeExitButton { get; init; }

    public required RectTransform GameProbeCrosshair { get; init; }

    /// <summary>The battle menu; the camera-mode hint points at its root button.</summary>
    public required GameMenuButtonsController GameMainMenuButton { get; init; }

    public required SceneObject GameShopButton { get; init; }

    public required SceneObject GameCardsButton { get; init; }

    public required SceneObject GameLabButton { get; init; }

    /// <summary>The end-of-battle window's retry button.</summary>
    public required Button GameRestartButton { get; init; }

    public required AttackPriorityController AttackPriorityController { get; init; }

    public required ProbesCameraViewButtonsController ProbesCameraViewButtons { get; init; }

    public required ProbeHudController ProbeHudController { get; init; }

    public required UpgradesList SoftUpgradesList { get; init; }

    /// <summary>The welcome text faded in and out at the first battle.</summary>
    public required Label WelcomeMessage { get; init; }

    /// <summary>The battle tab's button, where the screens' last hands point.</summary>
    public RectTransform BattleScreenMetaButton => MetaBattleScreenButton;

    public void Inject(
        SignalBus signalBus,
        TimeManager timeManager,
        UpgradesManager upgradesManager,
        GameStatsManager gameStatsManager,
        ProbesManager probesManager,
        ProbeSettings probeSettings,
        FarmManager farmManager,
        CameraSettings cameraSettings,
        TutorialSettings settings,
        TutorialPointerWithNotification.Pool pointerPool,
        CameraController cameraController,
        ProtectedSettingsStore prefs,
        Localization localization)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(timeManager);
        ArgumentNullException.ThrowIfNull(upgradesManager);
        ArgumentNullException.ThrowIfNull(gameStatsManager);
        ArgumentNullException.ThrowIfNull(probesManager);
        ArgumentNullException.ThrowIfNull(probeSettings);
        ArgumentNullException.ThrowIfNull(farmManager);
        ArgumentNullException.ThrowIfNull(cameraSettings);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(pointerPool);
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(localization);
        _signalBus = signalBus;
        _timeManager = timeManager;
        _upgradesManager = upgradesManager;
        _gameStatsManager = gameStatsManager;
        _probesManager = probesManager;
        _probeSettings = probeSettings;
        _farmManager = farmManager;
        _cameraSettings = cameraSettings;
        _settings = settings;
        _pointerPool = pointerPool;
        _cameraController = cameraController;
        _prefs = prefs;
        _localization = localization;
    }

    /// <summary>Whether <paramref name="step"/> is stored as completed; an absent or unreadable list counts as none.</summary>
    public static bool IsStepCompleted(ISettingsStore prefs, TutorialStep step)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return TryReadSteps(prefs, out var steps) && steps.Contains((int)step);
    }

    /// <summary>Appends <paramref name="step"/> to the stored list (an unreadable list starts anew), saves and reports it.</summary>
    public static void CompleteStep(ISettingsStore prefs, TutorialStep step)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!TryReadSteps(prefs, out var steps) && prefs.HasKey(Constants.KeyTutorialSteps))
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to read saved tutorial steps key {Constants.KeyTutorialSteps}; starting a new list.");
        }

        steps.Add((int)step);
        SaveCompletedSteps(prefs, steps);
        AnalyticsFactory.Instance.Tutorial(step.ToString());
    }

    /// <summary>The stored list of completed steps in completion order; empty when absent or unreadable.</summary>
    public static List<int> LoadCompletedSteps(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        TryReadSteps(prefs, out var steps);
        return steps;
    }

    /// <summary>Replaces the stored list with <paramref name="steps"/> and saves.</summary>
    public static void SaveCompletedSteps(ISettingsStore prefs, IReadOnlyList<int> steps)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(steps);
        prefs.SetString(Constants.KeyTutorialSteps, JsonSerializer.Serialize(steps));
        prefs.Save();
    }

    /// <summary>Whether <paramref name="step"/> is completed in this scene's store.</summary>
    public bool IsStepCompleted(TutorialStep step) => IsStepCompleted(Prefs, step);

    /// <summary>Completes <paramref name="step"/> in this scene's store.</summary>
    public void CompleteStep(TutorialStep step) => CompleteStep(Prefs, step);

    /// <summary>
    /// After <see cref="HandSpawnDelay"/> on real time, points a hand at <paramref name="parent"/>. The hand goes at
    /// the next press anywhere (while the game is paused only when <paramref name="despawnWhenPaused"/>), then
    /// <paramref name="onDispose"/> runs. Every call has its own timer, so several hands can show at once.
    /// </summary>
    public void SpawnTutorialHand(HandPosition hand, TooltipAlign align, RectTransform parent, string? text, bool despawnWhenPaused, Action? onDispose)
    {
        ArgumentNullException.ThrowIfNull(parent);
        IDisposable? timer = null;
        void Disposed()
        {
            onDispose?.Invoke();
            timer?.Dispose();
        }

        timer = Observable.Timer(TimeSpan.FromSeconds(HandSpawnDelay), World.UnscaledTime).Subscribe(_ =>
        {
            if (parent.SceneObject.IsDestroyed)
            {
                return;
            }

            var pointer = Pool.Spawn(hand, align, parent, text, Disposed);
            pointer.DespawnWhenPaused = despawnWhenPaused;
        });
        _subscriptions.Add(timer);
    }

    /// <summary>The same at a point of the 3D scene: the hand stands on a marker placed over that point on the root canvas.</summary>
    public void SpawnTutorialHand(HandPosition hand, TooltipAlign align, Vector3 worldPoint, string? text, bool despawnWhenPaused, Action? onDispose)
    {
        var camera = (_cameraController ?? throw NotInjected()).MainCamera;
        var position = camera.GetScreenPosition(worldPoint, RootCanvas);
        var anchor = RootCanvas.RectTransform.CreateChild("TutorialPointAnchor");
        anchor.Place(Vector2.Zero, position, Vector2.One);
        SpawnTutorialHand(hand, align, anchor, text, despawnWhenPaused, () =>
        {
            anchor.SceneObject.Destroy();
            onDispose?.Invoke();
        });
    }

    protected override void OnEnable()
    {
        _subscriptions.Add(Bus.Subscribe<BattleStartedSignal>(OnBattleStarted));
        _subscriptions.Add(Bus.Subscribe<BattleFinishedSignal>(OnBattleFinished));
    }

    protected override void Start()
    {
        if (BattleSessionStoreManager.IsRestored)
        {
            ApplyRestoredBattle();
            return;
        }

        ScheduleMenuPass();
    }

    protected override void OnDisable()
    {
        _subscriptions.Clear();
        StopBattleWatch();
    }

    protected override void OnDestroy()
    {
        _subscriptions.Dispose();
        _disposable?.Dispose();
        _disposable = null;
        StopBattleWatch();
        _tween.Kill();
    }

    private static bool TryReadSteps(ISettingsStore prefs, out List<int> steps)
    {
        if (prefs.HasKey(Constants.KeyTutorialSteps))
        {
            try
            {
                if (JsonSerializer.Deserialize<List<int>>(prefs.GetString(Constants.KeyTutorialSteps)) is { } stored)
                {
                    steps = stored;
                    return true;
                }
            }
            catch (JsonException)
            {
            }
        }

        steps = [];
        return false;
    }

    private void OnBattleStarted()
    {
        StopBattleWatch();
        Stats.WaveExhausted += _onWaveExhausted;
        _newWaveTracker = Observable.EveryValueChanged(this, static _ => GameStatsManager.CurrentWaveNumber.Value, World.FrameProvider)
            .Skip(1)
            .Subscribe(this, static (wave, controller) => controller.OnNewWave(wave));
    }

    private void OnBattleFinished()
    {
        StopBattleWatch();
        ScheduleMenuPass();
    }

    private void StopBattleWatch()
    {
        if (_gameStatsManager is not null)
        {
            _gameStatsManager.WaveExhausted -= _onWaveExhausted;
        }

        _newWaveTracker?.Dispose();
        _newWaveTracker = null;
        StopHintListeners();
    }

    // The one pending delayed action: a new one replaces the one waiting.
    private void SetPending(IDisposable? pending)
    {
        _disposable?.Dispose();
        _disposable = pending;
    }

    private void Pause() => Time.PauseTimeScale(this);

    private void Unpause() => Time.UnpauseTimeScale(this);

    /// <summary>The translated hint text of <paramref name="step"/> ("Tutorial/Step/" and the step's name).</summary>
    public string Text(TutorialStep step) => (_localization ?? throw NotInjected()).Get("Tutorial/Step/" + step);

    /// <summary>
    /// Unless <see cref="TutorialStep.BattleScreenReturn"/> is completed: completes it and points at the battle tab,
    /// where the workshop's and the cards' first visits end.
    /// </summary>
    public void PointAtBattleTab()
    {
        if (IsStepCompleted(TutorialStep.BattleScreenReturn))
        {
            return;
        }

        CompleteStep(TutorialStep.BattleScreenReturn);
        SpawnTutorialHand(HandPosition.Up, TooltipAlign.Right, BattleScreenMetaButton, Text(TutorialStep.BattleScreenReturn), false, null);
    }

    private SignalBus Bus => _signalBus ?? throw NotInjected();

    private TimeManager Time => _timeManager ?? throw NotInjected();

    private GameStatsManager Stats => _gameStatsManager ?? throw NotInjected();

    private TutorialSettings Settings => _settings ?? throw NotInjected();

    private ProtectedSettingsStore Prefs => _prefs ?? throw NotInjected();

    private TutorialPointerWithNotification.Pool Pool => _pointerPool ?? throw NotInjected();

    private static InvalidOperationException NotInjected() => new("TutorialController was not injected.");
}
