using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Shop;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Buttons;
using Arcspire.Game.UI.Popups;
using Arcspire.Game.UI.Screens;
using R3;

namespace Arcspire.Game.UI;

/// <summary>
/// The interface shell: moves the player between the home screens and the battle HUD. It starts a battle from the
/// pre-battle window, opens the HUD when the tower has landed, opens the end-of-battle window when the tower is
/// destroyed, finishes the battle on Home or Retry, and opens the shop, cards or laboratory screen over a paused
/// battle under the mask bar. Receives its services through <see cref="Inject"/>; its wiring is live while it is
/// enabled and injected.
/// </summary>
public sealed class UIManager : Component
{
    private readonly Action _onForceShowShopButtonClick;
    private readonly Action _onForceShowCardsButtonClick;
    private readonly Action _onForceShowLabButtonClick;
    private readonly CompositeDisposable _subscriptions = new();
    private readonly Action _onHomeRequested;
    private readonly Action _onRetryRequested;
    private SignalBus? _signalBus;
    private IShopProvider? _shopProvider;
    private IAdsProvider? _adsProvider;
    private SoundManager? _soundManager;
    private TimeManager? _timeManager;
    private Localization? _localization;
    private ProtectedSettingsStore? _prefs;
    private bool _areHomeScreensOpenInBattle;

    public UIManager()
    {
        _onForceShowShopButtonClick = OnForceShowShopButtonClick;
        _onForceShowCardsButtonClick = OnForceShowCardsButtonClick;
        _onForceShowLabButtonClick = OnForceShowLabButtonClick;
        _onHomeRequested = OnHomeRequested;
        _onRetryRequested = OnRetryRequested;
    }

    /// <summary>The canvases scaled to the screen's shape when the shell is created.</summary>
    public required IReadOnlyList<Canvas> RootCanvasScalers { get; init; }

    /// <summary>The battle screen's start button.</summary>
    public required ButtonBase StartBattleButton { get; init; }

    public required GameScreenManager GameScreensManager { get; init; }

    public required HomeScreensManager HomeScreensManager { get; init; }

    public required MenuButtonsMaskBar MenuButtonsMaskBar { get; init; }

    /// <summary>The pre-battle window.</summary>
    public required BattleInfoWindowController BattleInfoWindowController { get; init; }

    public required Button ForceShowShopButton { get; init; }

    public required Button ForceShowCardsButton { get; init; }

    public required Button ForceShowLabButton { get; init; }

    /// <summary>Whether the battle HUD is open.</summary>
    public bool IsGameScreenShown => GameScreensManager.IsOpen;

    /// <summary>Whether home screens are open over a paused battle.</summary>
    public bool AreHomeScreensOpenInBattle => _areHomeScreensOpenInBattle;

    /// <summary>
    /// The canvas match for a screen: landscape matches the height (1); a portrait screen at least 0.55 as wide as
    /// it is high blends (0.75); a narrower one matches the width (0).
    /// </summary>
    public static float CalculateMatchWidthOrHeight(int width, int height)
    {
        if (width > height)
        {
            return 1f;
        }

        return (float)width / height >= 0.55f ? 0.75f : 0f;
    }

    public void Inject(
        SignalBus signalBus,
        IShopProvider shopProvider,
        IAdsProvider adsProvider,
        SoundManager soundManager,
        TimeManager timeManager,
        Localization localization,
        ProtectedSettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(shopProvider);
        ArgumentNullException.ThrowIfNull(adsProvider);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(timeManager);
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(prefs);
        _signalBus = signalBus;
        _shopProvider = shopProvider;
        _adsProvider = adsProvider;
        _soundManager = soundManager;
        _timeManager = timeManager;
        _localization = localization;
        _prefs = prefs;
    }

    /// <summary>Closes the home screens, restarts the interstitial cooldown and fires <see cref="BattleStartedSignal"/>.</summary>
    public void StartBattle()
    {
        ServiceLifecycle.Trace(nameof(UIManager), nameof(StartBattle));
        HomeScreensManager.Dispose();
        Adverts.UpdateInterstitialsCooldown();
        Bus.Fire(new BattleStartedSignal());
    }

    /// <summary>Opens the battle HUD (the tower has landed).</summary>
    public void ShowGameScreen()
    {
        ServiceLifecycle.Trace(nameof(UIManager), nameof(ShowGameScreen));
        GameScreensManager.Init();
    }

    /// <summary>Closes the battle HUD, fires <see cref="BattleFinishedSignal"/> and reopens the home screens on the battle tab.</summary>
    public void FinishBattle()
    {
        ServiceLifecycle.Trace(nameof(UIManager), nameof(FinishBattle));
        GameScreensManager.Dispose();
        Bus.Fire(new BattleFinishedSignal());
        HomeScreensManager.Init(HomeScreenType.Battle, 0);
    }

    /// <summary>
    /// Opens the home screen of <paramref name="type"/>: during a battle over the paused, hidden HUD under the mask
    /// bar (or, with home screens already open, as a tab switch); outside a battle as a tap on its tab would.
    /// </summary>
    public void ForceShowHomeScreen(HomeScreenType type, int tabIndex)
    {
        var index = HomeScreensManager.IndexOf(type);
        if (index < 0)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to switch on screen type {type}.");
            return;
        }

        if (ApplicationManager.IsInBattle.Value && !_areHomeScreensOpenInBattle)
        {
            _areHomeScreensOpenInBattle = true;
            Time.PauseTimeScale(this);
            GameScreensManager.ToggleVisibility(false);
            HomeScreensManager.Init(type, tabIndex);
            MenuButtonsMaskBar.SceneObject.SetActive(true);
            MenuButtonsMaskBar.CloseButton.Init(OnMenuButtonsMaskBarCloseButtonClick);
            return;
        }

        HomeScreensManager.ForceSwitch(index, tabIndex);
    }

    /// <summary>Closes home screens opened over a battle and resumes it; outside a battle only reports the attempt.</summary>
    public void ForceCloseHomeScreen()
    {
        if (!ApplicationManager.IsInBattle.Value)
        {
            AnalyticsFactory.Instance.ProblemDetected("Attempt to force close home screen when battle not started.");
            return;
        }

        _areHomeScreensOpenInBattle = false;
        Time.UnpauseTimeScale(this);
        GameScreensManager.ToggleVisibility(true);
        HomeScreensManager.Dispose();
        MenuButtonsMaskBar.SceneObject.SetActive(false);
        MenuButtonsMaskBar.CloseButton.Dispose();
    }

    protected override void Awake()
    {
        var screen = Engine.Rendering.Screen.Of(World);
        var match = CalculateMatchWidthOrHeight(screen.Width, screen.Height);
        foreach (var canvas in RootCanvasScalers)
        {
            canvas.MatchWidthOrHeight = match;
        }
    }

    protected override void OnEnable()
    {
        StartBattleButton.Init(OnStartBattleButtonClick);
        ForceShowShopButton.OnClick.AddListener(_onForceShowShopButtonClick);
        ForceShowCardsButton.OnClick.AddListener(_onForceShowCardsButtonClick);
        ForceShowLabButton.OnClick.AddListener(_onForceShowLabButtonClick);
        BattleInfoWindowController.Init(StartBattle);
        _subscriptions.Add(Bus.Subscribe<TowerDestroyedSignal>(OnTowerDestroyed));
        _subscriptions.Add(Bus.Subscribe<ForceSwitchScreenSignal>(OnForceSwitchScreen));
    }

    protected override void Start()
    {
        Prefs.SetInt(Constants.KeyPackCommercialsTrigger, 1);
        Prefs.Save();
        MenuButtonsMaskBar.SceneObject.SetActive(false);
        GameScreensManager.Dispose();
        HomeScreensManager.Init(HomeScreenType.Battle, 0);
    }

    protected override void OnDisable()
    {
        StartBattleButton.Dispose();
        ForceShowShopButton.OnClick.RemoveListener(_onForceShowShopButtonClick);
        ForceShowCardsButton.OnClick.RemoveListener(_onForceShowCardsButtonClick);
        ForceShowLabButton.OnClick.RemoveListener(_onForceShowLabButtonClick);
        BattleInfoWindowController.Dispose();
        _subscriptions.Clear();
    }

    private SignalBus Bus => _signalBus ?? throw NotInjected();

    private IAdsProvider Adverts => _adsProvider ?? throw NotInjected();

    private TimeManager Time => _timeManager ?? throw NotInjected();

    private ProtectedSettingsStore Prefs => _prefs ?? throw NotInjected();

    private static InvalidOperationException NotInjected() => new("UIManager was not injected.");

    private void OnStartBattleButtonClick()
    {
        _soundManager?.Click();
        BattleInfoWindowController.Show();
    }

    private void OnForceShowShopButtonClick()
    {
        _soundManager?.Click();
        if (_shopProvider is { } shop && shop.IsInitialized())
        {
            ForceShowHomeScreen(HomeScreenType.Shop, 0);
            return;
        }

        var localization = _localization ?? throw NotInjected();
        Bus.Fire(new InfoPopupRequestedSignal(
            localization.Get("Shop/IAPNotAvailable/Title"), localization.Get("Shop/IAPNotAvailable/Message"), null, false, null));
    }

    private void OnForceShowCardsButtonClick()
    {
        _soundManager?.Click();
        ForceShowHomeScreen(HomeScreenType.Cards, 0);
    }

    private void OnForceShowLabButtonClick()
    {
        _soundManager?.Click();
        ForceShowHomeScreen(HomeScreenType.Laboratory, 0);
    }

    private void OnMenuButtonsMaskBarCloseButtonClick()
    {
        _soundManager?.Click();
        ForceCloseHomeScreen();
    }

    private void OnForceSwitchScreen(ForceSwitchScreenSignal signal) => ForceShowHomeScreen(signal.ScreenType, 0);

    private void OnTowerDestroyed()
    {
        var window = GameScreensManager.EndGameStatisticsWindow;
        window.Init();
        window.HomeRequested -= _onHomeRequested;
        window.RetryRequested -= _onRetryRequested;
        window.HomeRequested += _onHomeRequested;
        window.RetryRequested += _onRetryRequested;
    }

    private void OnHomeRequested()
    {
        UnsubscribeEndGame();
        FinishBattle();
    }

    private void OnRetryRequested()
    {
        UnsubscribeEndGame();
        FinishBattle();
        OnStartBattleButtonClick();
    }

    private void UnsubscribeEndGame()
    {
        var window = GameScreensManager.EndGameStatisticsWindow;
        window.HomeRequested -= _onHomeRequested;
        window.RetryRequested -= _onRetryRequested;
    }
}
