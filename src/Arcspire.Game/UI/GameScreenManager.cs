using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.GameMenu;
using Arcspire.Game.UI.Hud;
using Arcspire.Game.UI.Notification;
using Arcspire.Game.UI.Popups;
using Arcspire.Game.Upgrades;
using R3;

namespace Arcspire.Game.UI;

/// <summary>
/// The root of the battle HUD: <see cref="Init"/> opens its panels and windows in a fixed order and fades the HUD in;
/// <see cref="Dispose"/> hides it and closes them in the same order (the end-of-battle window among them). Between the
/// two it stops taking touches at the tower's mortal hit and announces every new difficulty level.
/// </summary>
public sealed class GameScreenManager : Component, IDisposable
{
    /// <summary>Seconds the HUD takes to fade in.</summary>
    public const float FadeInDuration = 0.25f;

    private readonly CompositeDisposable _subscriptions = new();
    private SignalBus? _signalBus;
    private NotificationsManager? _notificationsManager;
    private CommonSettings? _commonSettings;
    private Localization? _localization;
    private Tween _fade;
    private bool _isOpen;
    private ProbeHudController? _probeHudController;
    private ProbesCameraViewButtonsController? _probesButtons;
    private Action<bool>? _onProbeHudToggled;

    public required Canvas RootCanvas { get; init; }

    /// <summary>The HUD of the tower view.</summary>
    public required SceneObject TowerCanvas { get; init; }

    /// <summary>The HUD of a possessed probe.</summary>
    public required SceneObject ProbeCanvas { get; init; }

    /// <summary>The group over the whole HUD (fade and touch blocking).</summary>
    public required CanvasGroup RootCanvasGroup { get; init; }

    /// <summary>The object holding the HUD's panels, active while the HUD is open.</summary>
    public required SceneObject PanelsRoot { get; init; }

    public required UpgradesList UpgradesList { get; init; }

    public required GameCurrencyBar GameCurrencyBar { get; init; }

    public required PlayerStatisticsPanel PlayerStatisticsPanel { get; init; }

    public required EnemyStatisticsPanel EnemyStatisticsPanel { get; init; }

    public required TimeControlPanel TimeControlPanel { get; init; }

    public required AttackPriorityController AttackPriorityController { get; init; }

    public required GameMenuButtonsController GameMenuButtonsController { get; init; }

    public required EndGameStatisticsWindow EndGameStatisticsWindow { get; init; }

    public required ResurrectionWindowController ResurrectionWindowController { get; init; }

    public required ExitBattlePopupController ExitBattlePopupController { get; init; }

    /// <summary>The battle copy of the challenges window.</summary>
    public required ChallengesWindowController ChallengesWindowController { get; init; }

    /// <summary>Whether the HUD is open (from <see cref="Init"/> to <see cref="Dispose"/>).</summary>
    public bool IsOpen => _isOpen;

    public void Inject(SignalBus signalBus, NotificationsManager notificationsManager, CommonSettings commonSettings, Localization localization, ProbeHudController? probeHudController = null, ProbesCameraViewButtonsController? probesButtons = null)
    {
        _probeHudController = probeHudController;
        _probesButtons = probesButtons;
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(notificationsManager);
        ArgumentNullException.ThrowIfNull(commonSettings);
        ArgumentNullException.ThrowIfNull(localization);
        _signalBus = signalBus;
        _notificationsManager = notificationsManager;
        _commonSettings = commonSettings;
        _localization = localization;
    }

    /// <summary>Opens the HUD for a battle whose tower has landed.</summary>
    public void Init()
    {
        Trace("Init");
        PanelsRoot.SetActive(true);
        Trace("Init(UpgradesList)");
        UpgradesList.Init();
        Trace("Init(GameCurrencyBar)");
        GameCurrencyBar.Init();
        Trace("Init(PlayerStatisticsPanel)");
        PlayerStatisticsPanel.Init();
        Trace("Init(ChallengesWindowController)");
        ChallengesWindowController.Init();
        Trace("Init(EnemyStatisticsPanel)");
        EnemyStatisticsPanel.Init();
        Trace("Init(TimeControlPanel)");
        TimeControlPanel.Init();
        Trace("Init(AttackPriorityController)");
        AttackPriorityController.Init();
        Trace("Init(GameMenuButtonsController)");
        GameMenuButtonsController.Init();
        Trace("Init(ResurrectionWindowController)");
        ResurrectionWindowController.Init();
        Trace("Init(ExitBattlePopupController)");
        ExitBattlePopupController.Init();
        InitProbes();

        var bus = _signalBus ?? throw new InvalidOperationException("GameScreenManager was not injected.");
        if (!_isOpen)
        {
            _subscriptions.Add(bus.Subscribe<TowerMortalHitReceivedSignal>(OnTowerMortalHitReceived));
            _subscriptions.Add(bus.Subscribe<DifficultyLevelIncreasedSignal>(OnDifficultyLevelIncreased));
            _isOpen = true;
        }

        ToggleVisibility(true);
        RootCanvasGroup.Alpha = 0f;
        _fade = World.Tweens().To(() => RootCanvasGroup.Alpha, a => RootCanvasGroup.Alpha = a, 1f, FadeInDuration)
            .SetEase(Ease.Linear)
            .SetUpdate(TweenUpdate.Unscaled)
            .SetTarget(RootCanvasGroup);
    }

    /// <summary>Hides the HUD and closes every panel and window; the battle's earnings reach the wallet here.</summary>
    public void Dispose()
    {
        Trace("Dispose");
        ToggleVisibility(false);
        Trace("Dispose(UpgradesList)");
        UpgradesList.Dispose();
        Trace("Dispose(GameCurrencyBar)");
        GameCurrencyBar.Dispose();
        Trace("Dispose(PlayerStatisticsPanel)");
        PlayerStatisticsPanel.Dispose();
        Trace("Dispose(ChallengesWindowController)");
        ChallengesWindowController.Dispose();
        Trace("Dispose(EnemyStatisticsPanel)");
        EnemyStatisticsPanel.Dispose();
        Trace("Dispose(EndGameStatisticsWindow)");
        EndGameStatisticsWindow.Dispose();
        Trace("Dispose(TimeControlPanel)");
        TimeControlPanel.Dispose();
        Trace("Dispose(AttackPriorityController)");
        AttackPriorityController.Dispose();
        Trace("Dispose(GameMenuButtonsController)");
        GameMenuButtonsController.Dispose();
        Trace("Dispose(ResurrectionWindowController)");
        ResurrectionWindowController.Dispose();
        Trace("Dispose(ExitBattlePopupController)");
        ExitBattlePopupController.Dispose();
        DisposeProbes();
        PanelsRoot.SetActive(false);
        Unsubscribe();
    }

    /// <summary>Shows or hides the whole HUD; shown, it is in the tower view.</summary>
    public void ToggleVisibility(bool flag)
    {
        _fade.Kill();
        RootCanvas.Enabled = flag;
        RootCanvasGroup.BlocksRaycasts = flag;
        if (flag)
        {
            ProbeCanvas.SetActive(false);
            TowerCanvas.SetActive(true);
        }
    }

    protected override void OnDestroy() => Unsubscribe();

    private void InitProbes()
    {
        if (_probeHudController is { } hud)
        {
            Trace("Init(ProbeHudController)");
            hud.Init();
            _onProbeHudToggled ??= OnProbeHudToggled;
            hud.ProbeHudToggledStart -= _onProbeHudToggled;
            hud.ProbeHudToggledStart += _onProbeHudToggled;
        }

        if (_probesButtons is { } buttons)
        {
            Trace("Init(ProbesCameraViewButtonsController)");
            buttons.Init();
        }
    }

    private void DisposeProbes()
    {
        if (_probeHudController is { } hud)
        {
            Trace("Dispose(ProbeHudController)");
            hud.ProbeHudToggledStart -= _onProbeHudToggled;
            hud.Dispose();
        }

        if (_probesButtons is { } buttons)
        {
            Trace("Dispose(ProbesCameraViewButtonsController)");
            buttons.Dispose();
        }
    }

    // The probe view has its own layer: the tower layer hides while a drone is possessed.
    private void OnProbeHudToggled(bool toProbe)
    {
        ProbeCanvas.SetActive(toProbe);
        TowerCanvas.SetActive(!toProbe);
    }

    private static void Trace(string step) => ServiceLifecycle.Trace(nameof(GameScreenManager), step);

    private void Unsubscribe()
    {
        _subscriptions.Clear();
        _isOpen = false;
    }

    // Once the tower has really fallen the HUD takes no more touches; the end-of-battle window has its own input.
    private void OnTowerMortalHitReceived() => RootCanvasGroup.BlocksRaycasts = false;

    private void OnDifficultyLevelIncreased()
    {
        if (_notificationsManager is null || _commonSettings is null || _localization is null)
        {
            return;
        }

        _notificationsManager.Queue(
            GameStatsManager.DifficultyLevelMax.AddSpacesToString(true),
            _localization.Get("BattleInfo/DifficultyUnlocked"),
            _commonSettings.DifficultyIcon,
            _commonSettings.NotificationColorCommon);
    }
}
