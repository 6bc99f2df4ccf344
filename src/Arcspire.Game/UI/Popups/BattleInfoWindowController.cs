/*
 * Runs a modal window as a repeatable open and close cycle. Inject stores the services and Init
 * the start callback; Show then drops leftovers of an earlier opening, attaches the handlers,
 * starts two per-frame watchers and pauses the game. The tier buttons write to the shared static
 * GameStatsManager.DifficultyLevelCurrent, and the tier watcher redraws labels, button states and
 * curse rows from it. Start and Close save the tier and call Hide, which detaches the handlers
 * while the window pops out; OnHidden then unpauses and runs the waiting callback.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Curses;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Shop;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Buttons;
using R3;

namespace Arcspire.Game.UI.Popups;

/// <summary>
/// The window between the home screens and a battle: it pauses the game, picks the tier of the next battle
/// (<see cref="GameStatsManager.DifficultyLevelCurrent"/>, bounded by the highest tier reached), shows what the tier
/// pays and the coin bonuses of four packs with their offers, carries the quick-wave-launch switch, and starts the
/// battle through the callback given to <see cref="Init"/> once it has closed and the game runs again.
/// </summary>
public sealed class BattleInfoWindowController : Component, IDisposable
{
    /// <summary>Seconds the total coin bonus takes to type out.</summary>
    public const float TotalTextDuration = 0.25f;

    private static readonly Color OwnedColor = new(0f, 1f, 0f, 1f);
    private static readonly Color NotOwnedColor = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// Handlers are stored as fields so that Show and Dispose hand the same delegate instances to
    /// AddListener and RemoveListener; a lambda written a second time in Dispose would not be sure
    /// to match the one added.
    /// </summary>
    private readonly Action _onCloseButtonClick;
    private readonly Action _onNextButtonClick;
    private readonly Action _onPreviousButtonClick;
    private readonly Action _onStarterPackButtonClick;
    private readonly Action _onEpicPackButtonClick;
    private readonly Action _onTrophyRoadClick;
    private readonly Action _onNoAdsClick;
    private readonly Action<bool> _onWaveStartToggleChanged;
    private readonly Action _onHidden;
    private SignalBus? _signalBus;
    private IProductValidator? _productValidator;
    private SoundManager? _soundManager;
    private TimeManager? _timeManager;
    private GameStatsManager? _gameStatsManager;
    private EntitiesTracker? _entitiesTracker;
    private Localization? _localization;
    private ISettingsStore? _prefs;
    private CursesManager? _cursesManager;
    private Action? _onStartBattle;
    private Action? _onClose;
    private IDisposable? _purchaseSubscription;
    private IDisposable? _layoutRebuild;
    private IDisposable? _totalBonusTrack;
    private IDisposable? _tierTrack;
    private Tween _totalTween;
    /// <summary>
    /// Tells Dispose whether the listeners are attached: Show sets it once they are, and Dispose
    /// clears it when it has removed them.
    /// </summary>
    private bool _isShown;

    public BattleInfoWindowController()
    {
        _onCloseButtonClick = OnCloseButtonClick;
        _onNextButtonClick = OnNextButtonClick;
        _onPreviousButtonClick = OnPreviousButtonClick;
        _onStarterPackButtonClick = () => OnProductButtonClick(ProductType.StarterPack);
        _onEpicPackButtonClick = () => OnProductButtonClick(ProductType.EpicPack);
        _onTrophyRoadClick = () => OnProductButtonClick(ProductType.TrophyRoadPremium);
        _onNoAdsClick = () => OnProductButtonClick(ProductType.NoAds);
        _onWaveStartToggleChanged = OnWaveStartToggleChanged;
        _onHidden = OnHidden;
    }

    public required Canvas Canvas { get; init; }

    /// <summary>The rectangle that pops in and out.</summary>
    public required RectTransform Window { get; init; }

    public required Button ButtonClose { get; init; }

    public required ButtonBase ButtonStart { get; init; }

    public required Button ButtonPrevious { get; init; }

    public required Button ButtonNext { get; init; }

    public required Label DifficultyText { get; init; }

    public required Label DifficultyBonusText { get; init; }

    public required Label TotalText { get; init; }

    public required Label StarterPackText { get; init; }

    public required Label EpicPackText { get; init; }

    public required Label TrophyRoadText { get; init; }

    public required Label NoAdsText { get; init; }

    public required Button ButtonStarterPack { get; init; }

    public required Button ButtonEpicPack { get; init; }

    public required Button ButtonTrophyRoad { get; init; }

    public required Button ButtonNoAds { get; init; }

    public IReadOnlyList<RectTransform> LayoutsToRebuild { get; init; } = [];

    /// <summary>The rectangle holding the curse rows.</summary>
    public required RectTransform CursesList { get; init; }

    /// <summary>One row per curse kind, shown for the curses in force at the tier.</summary>
    public required IReadOnlyList<CurseItem> CurseItems { get; init; }

    /// <summary>Shown when no curse is in force at the tier.</summary>
    public required SceneObject EmptyCurseNotification { get; init; }

    public required ToggleSwitch WaveStartToggle { get; init; }

    /// <summary>Whether the window is open (from <see cref="Show"/> until it starts closing).</summary>
    public bool IsShown => _isShown;

    /// <summary>
    /// Stores the services; call it before Show, which throws InvalidOperationException without
    /// them. The null checks come before the first assignment, so a rejected call leaves the fields
    /// as they were.
    /// </summary>
    public void Inject(
        SignalBus signalBus,
        IProductValidator productValidator,
        SoundManager soundManager,
        TimeManager timeManager,
        GameStatsManager gameStatsManager,
        EntitiesTracker entitiesTracker,
        Localization localization,
        ProtectedSettingsStore prefs,
        CursesManager cursesManager)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(productValidator);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(timeManager);
        ArgumentNullException.ThrowIfNull(gameStatsManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(cursesManager);
        _signalBus = signalBus;
        _productValidator = productValidator;
        _soundManager = soundManager;
        _timeManager = timeManager;
        _gameStatsManager = gameStatsManager;
        _entitiesTracker = entitiesTracker;
        _localization = localization;
        _prefs = prefs;
        _cursesManager = cursesManager;
    }

    /// <summary>Keeps the start callback and hides the window at once.</summary>
    public void Init(Action onStart)
    {
        ArgumentNullException.ThrowIfNull(onStart);
        _onStartBattle = onStart;
        Hide(null, instantly: true);
    }

    /// <summary>Opens the window on the stored tier, paused.</summary>
    public void Show()
    {
        // A second Show without a close in between would attach the listeners twice and make one
        // click move two tiers; dropping the earlier set first prevents that.
        Dispose();
        var bus = _signalBus ?? throw NotInjected();
        _purchaseSubscription = bus.Subscribe<ProductPurchasedSignal>(UpdateCoinBonus);
        ButtonPrevious.OnClick.AddListener(_onPreviousButtonClick);
        ButtonNext.OnClick.AddListener(_onNextButtonClick);
        ButtonClose.OnClick.AddListener(_onCloseButtonClick);
        ButtonStarterPack.OnClick.AddListener(_onStarterPackButtonClick);
        ButtonEpicPack.OnClick.AddListener(_onEpicPackButtonClick);
        ButtonTrophyRoad.OnClick.AddListener(_onTrophyRoadClick);
        ButtonNoAds.OnClick.AddListener(_onNoAdsClick);
        ButtonStart.Init(OnStartButtonClick);
        WaveStartToggle.ToggleChanged += _onWaveStartToggleChanged;
        _isShown = true;

        WaveStartToggle.SetToggleState(EnemyManager.IsQuickWaveLaunchActive(Prefs));

        var coinsBonus = Tracker.UpgradeCoinsKillBonus;
        // EveryValueChanged emits the current value on subscription and then polls once a frame,
        // so the text is filled at once and follows changes made while the window is open.
        _totalBonusTrack = Observable.EveryValueChanged(coinsBonus, static b => b.Value, World.FrameProvider)
            .Subscribe(this, static (value, window) => window.ShowTotalBonus(value));
        // The first ShowTier call happens here, before LoadDifficultyLevels below; if loading
        // changes the tier, the watcher sees the new value on a later frame and redraws.
        _tierTrack = Observable.EveryValueChanged(GameStatsManager.DifficultyLevelCurrent, static d => d.Value, World.FrameProvider)
            .Subscribe(this, static (tier, window) => window.ShowTier(tier));

        Time.PauseTimeScale(this);
        Stats.LoadDifficultyLevels();
        UpdateCoinBonus();
        ScheduleLayoutRebuild();
        Canvas.Enabled = true;
        Window.ShowPopup(null);
    }

    /// <summary>
    /// Closes the window: at once, or popping out with every handler already dropped. The game runs again when
    /// it has closed; then <paramref name="onClose"/> runs.
    /// </summary>
    public void Hide(Action? onClose, bool instantly)
    {
        Window.Transform.KillTweens();
        if (instantly)
        {
            Canvas.Enabled = false;
            Window.Transform.LocalScale = Constants.AlmostZeroVector3;
            // Null-conditional because Init comes through here and may run before Inject, when
            // this window has no pause to release.
            _timeManager?.UnpauseTimeScale(this);
            return;
        }

        // Dispose leaves _onClose and the pop-out alone, so closing goes on after the handlers are
        // gone. With the buttons detached, a click during the pop-out cannot start a second Hide
        // and replace the stored callback.
        _onClose = onClose;
        Window.HidePopup(_onHidden);
        Dispose();
    }

    /// <summary>Drops every subscription and button handler of the window.</summary>
    public void Dispose()
    {
        if (_isShown)
        {
            _purchaseSubscription?.Dispose();
            _purchaseSubscription = null;
            ButtonPrevious.OnClick.RemoveListener(_onPreviousButtonClick);
            ButtonNext.OnClick.RemoveListener(_onNextButtonClick);
            ButtonClose.OnClick.RemoveListener(_onCloseButtonClick);
            ButtonStarterPack.OnClick.RemoveListener(_onStarterPackButtonClick);
            ButtonEpicPack.OnClick.RemoveListener(_onEpicPackButtonClick);
            ButtonTrophyRoad.OnClick.RemoveListener(_onTrophyRoadClick);
            ButtonNoAds.OnClick.RemoveListener(_onNoAdsClick);
            WaveStartToggle.ToggleChanged -= _onWaveStartToggleChanged;
            _isShown = false;
        }

        ButtonStart.Dispose();
        _layoutRebuild?.Dispose();
        _layoutRebuild = null;
        _totalBonusTrack?.Dispose();
        _totalBonusTrack = null;
        _tierTrack?.Dispose();
        _tierTrack = null;
    }

    protected override void OnDestroy() => Dispose();

    /// <summary>
    /// These accessors turn a missing Inject into a clear exception where a service is needed; the
    /// click sounds use ?. instead, so without a sound manager the click still does its work.
    /// </summary>
    private TimeManager Time => _timeManager ?? throw NotInjected();

    private GameStatsManager Stats => _gameStatsManager ?? throw NotInjected();

    private EntitiesTracker Tracker => _entitiesTracker ?? throw NotInjected();

    private ISettingsStore Prefs => _prefs ?? throw NotInjected();

    private Localization Localization => _localization ?? throw NotInjected();

    private static InvalidOperationException NotInjected() => new("BattleInfoWindowController was not injected.");

    private void ShowTotalBonus(float value)
    {
        // Stops the previous typing tween first; two tweens writing to the same label would
        // overwrite each other when the bonus changes within TotalTextDuration.
        _totalTween.Kill();
        TotalText.RichText = true;
        _totalTween = TotalText.TweenText(value.AddSpacesToString(true, 2, true), TotalTextDuration, ScrambleMode.Numerals);
    }

    /// <summary>
    /// Redraws what depends on the tier. It runs from the tier watcher, on opening and after a
    /// change, and not directly from the buttons.
    /// </summary>
    private void ShowTier(int tier)
    {
        DifficultyText.Text = tier.AddSpacesToString(true);
        DifficultyBonusText.Text = "x" + Calculator.CalculateDifficultyCoinBonus().AddSpacesToString(true, 2, true);
        // Keeps the tier between 1 and DifficultyLevelMax, since the click handlers step by one
        // without a check of their own. With a highest tier of 5, tier 1 disables Previous, tier 5
        // disables Next and tier 3 leaves both on; with a highest tier of 1 both are off.
        ButtonPrevious.Interactable = tier > 1;
        ButtonNext.Interactable = tier < GameStatsManager.DifficultyLevelMax;
        ShowCurses(tier);
        ScheduleLayoutRebuild();
    }

    // One row per curse in force at the tier: its name and its chance there.
    private void ShowCurses(int tier)
    {
        var curses = (_cursesManager ?? throw NotInjected()).GetAvailableCurses(tier);
        EmptyCurseNotification.SetActive(curses.Length == 0);
        // Rows are reused by position: with two curses in force, rows 0 and 1 are filled and shown
        // and the later ones are switched off. The loop runs over the rows, so a curse beyond the
        // last row is not shown.
        for (var i = 0; i < CurseItems.Count; i++)
        {
            var item = CurseItems[i];
            if (i >= curses.Length)
            {
                item.SceneObject.SetActive(false);
                continue;
            }

            var descriptor = curses[i].GetDescriptor();
            var text = Localization.Get(descriptor.NameAlias) + ": " + curses[i].GetChance(tier).AddSpacesToString(true) + "%";
            item.Init(descriptor.Icon, descriptor.IconColor, text, CursesList);
            item.SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// Rebuilds the layouts one frame later rather than at once. A new request cancels the pending
    /// one, so ShowTier and Show asking in the same frame lead to a single pass.
    /// </summary>
    private void ScheduleLayoutRebuild()
    {
        _layoutRebuild?.Dispose();
        _layoutRebuild = Observable.TimerFrame(1, World.FrameProvider).Subscribe(this, static (_, window) =>
        {
            window._layoutRebuild = null;
            foreach (var rect in window.LayoutsToRebuild)
            {
                LayoutRebuilder.ForceRebuild(rect);
            }
        });
    }

    /// <summary>
    /// Reads ownership afresh for the four packs, both on opening and when ProductPurchasedSignal
    /// arrives, so a purchase made with the window open shows without reopening it.
    /// </summary>
    private void UpdateCoinBonus()
    {
        ShowProduct(ProductType.StarterPack, StarterPackText, ButtonStarterPack, Constants.EnergyBonusStarterPack);
        ShowProduct(ProductType.EpicPack, EpicPackText, ButtonEpicPack, Constants.EnergyBonusEpicPack);
        ShowProduct(ProductType.TrophyRoadPremium, TrophyRoadText, ButtonTrophyRoad, Constants.EnergyBonusTrophyRoad);
        ShowProduct(ProductType.NoAds, NoAdsText, ButtonNoAds, Constants.EnergyBonusNoAds);
    }

    /// <summary>
    /// An owned pack shows its multiplier in green and loses its offer button; one not owned shows
    /// the inactive text in red and keeps the button. The number has one decimal in the current
    /// culture, so 1.5 reads x1.5 or x1,5.
    /// </summary>
    private void ShowProduct(ProductType type, Label label, Button button, float multiplier)
    {
        var owned = (_productValidator ?? throw NotInjected()).IsPurchased(type);
        label.Text = owned ? "x" + multiplier.ToString("0.0", System.Globalization.CultureInfo.CurrentCulture) : Localization.Get("BattleInfo/InactiveBonus");
        label.Color = owned ? OwnedColor : NotOwnedColor;
        button.SceneObject.SetActive(!owned);
    }

    private void OnProductButtonClick(ProductType type)
    {
        _soundManager?.Click();
        _signalBus?.Fire(new ShopCommercialsWindowRequestedSignal(type, null, true));
    }

    /// <summary>
    /// Changes just the shared value: the tier watcher redraws the window, and the choice is not
    /// saved until Start or Close.
    /// </summary>
    private void OnNextButtonClick()
    {
        _soundManager?.Click();
        GameStatsManager.DifficultyLevelCurrent.Value += 1;
    }

    private void OnPreviousButtonClick()
    {
        _soundManager?.Click();
        GameStatsManager.DifficultyLevelCurrent.Value -= 1;
    }

    private void OnWaveStartToggleChanged(bool isOn) => EnemyManager.SetQuickWaveLaunchActive(Prefs, isOn);

    /// <summary>
    /// Saves the tier, then passes the start callback to the animated Hide, so the battle begins
    /// from OnHidden and not from the click. Without an earlier Init the callback is null and the
    /// window just closes.
    /// </summary>
    private void OnStartButtonClick()
    {
        _soundManager?.Click();
        GameStatsManager.SaveDifficultyLevel(Prefs, GameStatsManager.DifficultyLevelCurrent.Value);
        Hide(_onStartBattle, instantly: false);
    }

    /// <summary>
    /// Saves the tier as Start does, so a tier picked here is kept even when no battle follows.
    /// </summary>
    private void OnCloseButtonClick()
    {
        _soundManager?.Click();
        GameStatsManager.SaveDifficultyLevel(Prefs, GameStatsManager.DifficultyLevelCurrent.Value);
        Hide(null, instantly: false);
    }

    private void OnHidden()
    {
        Canvas.Enabled = false;
        _timeManager?.UnpauseTimeScale(this);
        // The field is emptied before the call, so a callback that opens or closes this window
        // again can store its own without it being wiped here. Unpausing comes first, so the
        // callback runs with this window's pause released.
        var onClose = _onClose;
        _onClose = null;
        onClose?.Invoke();
    }
}
