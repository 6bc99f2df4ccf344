/*
 * Shows one upgrade category at a time and keeps its rows, unlock tile, free marks and tab badge
 * up to date. Selecting a tab leads through OnTabSelected to Fill, which clears the old rows,
 * spawns new ones from the pool, weighs the free marks and places the unlock tile. Purchases and
 * subcategory clicks come back as events and change the marks or refill the list. Two lifetimes
 * run side by side: Init to Dispose covers the visible tab, while OnEnable to OnDisable covers the
 * battle signal. Inject has to come before both.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Shop;
using Arcspire.Game.Tutorial;
using Arcspire.Game.UI.Buttons;
using Arcspire.Game.Upgrades;
using R3;

namespace Arcspire.Game.UI.Screens;

/// <summary>
/// The Workshop tab: the workshop upgrades of one category at a time, bought with energy; the tile that unlocks the
/// category's next subcategory under the rows; up to two upgrades per category and battle given for free while the
/// cheapest are out of reach; and the tab's badge while some workshop level is affordable.
/// </summary>
public sealed class WorkshopScreen : HomeScreen
{
    private const float ScrollToNewRowsDuration = 0.25f;

    private readonly List<UpgradeItem> _spawnedUpdateItems = [];
    private readonly Action<Upgrade> _onUpgradePurchased;
    private readonly Action<CurrencyType> _onShopRedirect;
    private readonly Action<UpgradeSubCategory> _onUpgradeSubCategoryClick;
    /// <summary>
    /// Holds the battle signal's subscription, which Dispose leaves alone: a battle may end while
    /// the tab is closed, and the free upgrades must still be refilled.
    /// </summary>
    private readonly CompositeDisposable _disposables = [];
    private SignalBus? _signalBus;
    private UpgradesManager? _upgradesManager;
    private CurrencyManager? _currencyManager;
    private IShopProvider? _shopProvider;
    private UISettings? _uiSettings;
    private Localization? _localization;
    private UpgradeItem.Pool? _upgradeItemPool;
    private UpgradeCategoryUnlockItem.Pool? _unlockItemPool;
    private WorkshopFreeUpgrades? _freeUpgrades;
    private TutorialController? _tutorial;
    private UpgradeCategoryUnlockItem? _spawnedUpdateCategoryUnlockItem;
    private IDisposable? _toggleSubscription;
    private IDisposable? _coinsSubscription;
    /// <summary>
    /// The scroll waiting for the next frame after a subcategory unlock; null when none is waiting.
    /// </summary>
    private IDisposable? _pendingScroll;
    private UpgradeCategory _currentCategory;
    /// <summary>
    /// The grid's own bottom padding, read in Awake before FillUpgrades enlarges it to make room
    /// for the tile. Fill goes back to it each time.
    /// </summary>
    private float _defaultGridPaddingBottom;

    public WorkshopScreen()
    {
        _onUpgradePurchased = OnUpgradePurchased;
        _onShopRedirect = OnShopRedirect;
        _onUpgradeSubCategoryClick = OnUpgradeSubCategoryClick;
    }

    public required Canvas Canvas { get; init; }

    /// <summary>The category tabs; a tab's index is its <see cref="UpgradeCategory"/>.</summary>
    public required ButtonsToggleGroup Toggles { get; init; }

    public required ScrollView UpgradeScroll { get; init; }

    public required GridLayoutGroup UpgradeScrollContentGrid { get; init; }

    public required Label HeaderText { get; init; }

    /// <summary>The badge on the Workshop tab button (set once the tab bar exists).</summary>
    public Notification.Notification? Notification { get; set; }

    /// <summary>The category shown.</summary>
    public UpgradeCategory CurrentCategory => _currentCategory;

    /// <summary>The rows shown, in display order.</summary>
    public IReadOnlyList<UpgradeItem> Rows => _spawnedUpdateItems;

    /// <summary>The subcategory unlock tile, or null while the category has nothing left to unlock.</summary>
    public UpgradeCategoryUnlockItem? UnlockTile => _spawnedUpdateCategoryUnlockItem;

    public WorkshopFreeUpgrades FreeUpgrades => _freeUpgrades ?? throw NotInjected();

    public void Inject(
        SignalBus signalBus,
        UpgradesManager upgradesManager,
        CurrencyManager currencyManager,
        IShopProvider shopProvider,
        UISettings uiSettings,
        Localization localization,
        ProtectedSettingsStore prefs,
        UpgradeItem.Pool upgradeItemPool,
        UpgradeCategoryUnlockItem.Pool unlockItemPool,
        TutorialController? tutorialController = null)
    {
        _tutorial = tutorialController;
        _signalBus = signalBus;
        _upgradesManager = upgradesManager;
        _currencyManager = currencyManager;
        _shopProvider = shopProvider;
        _uiSettings = uiSettings;
        _localization = localization;
        _upgradeItemPool = upgradeItemPool;
        _unlockItemPool = unlockItemPool;
        // Reads the saved counts at once, so the store has to be ready when Inject is called.
        _freeUpgrades = new WorkshopFreeUpgrades(prefs);
    }

    public override void Init(int tabIndex)
    {
        Notification?.Init(hideInBattle: true);
        Toggles.Init(tabIndex);
        // Old subscriptions are dropped first, so a second Init without Dispose does not fill the
        // list twice per tab change.
        _toggleSubscription?.Dispose();
        _toggleSubscription = Toggles.ActiveButtonIndex.Subscribe(this, static (i, screen) => screen.OnTabSelected(i));
        _coinsSubscription?.Dispose();
        // Compares the coin balance frame by frame and reports only changes, so the badge follows
        // spending and income from any source. The screen is passed as state, which lets the
        // lambdas stay static and capture nothing.
        _coinsSubscription = Observable.EveryValueChanged(Currency.Coins, static c => c.Value, World.FrameProvider)
            .Subscribe(this, static (_, screen) => screen.UpdateNotification());
        Canvas.Enabled = true;
        // Comes last because it looks at the rows that the tab selection above has spawned.
        RunTutorial();
    }

    public override void Dispose()
    {
        Notification?.Dispose();
        Canvas.Enabled = false;
        Toggles.Dispose();
        _toggleSubscription?.Dispose();
        _toggleSubscription = null;
        _coinsSubscription?.Dispose();
        _coinsSubscription = null;
        // Cancelled so that the delayed scroll does not start on a closed screen.
        _pendingScroll?.Dispose();
        _pendingScroll = null;
        Clear();
    }

    public override bool IsActive() => Canvas.Enabled;

    /// <summary>
    /// Only the bus is checked: Inject sets these fields together, so the other two are present
    /// when it is.
    /// </summary>
    public override void ShowScreenInfo(Action onDispose) =>
        HomeScreenInfo.Show(_signalBus ?? throw NotInjected(), _uiSettings!, _localization!, GetScreenType(), onDispose);

    public override HomeScreenType GetScreenType() => HomeScreenType.Workshop;

    /// <summary>Whether the cheapest next workshop level is affordable.</summary>
    public bool IsEnoughCurrencyToPurchaseAnyUpgrade() =>
        Currency.IsEnough(Upgrades.GetCheapestMetaCost(), CurrencyType.Coins);

    /// <summary>
    /// Rows of a grid of <paramref name="count"/> cells: whole columns only, as the grid lays them out (a column the
    /// width cannot fully hold is no column).
    /// </summary>
    public static int GridRows(int count, float contentWidth, GridLayoutGroup grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        // A row of n columns has n - 1 gaps, so one spacing is added to the width before dividing
        // by cell plus spacing. With a width of 980, no padding, cells of 480 and spacing 20, (980
        // + 20) / 500 gives 2 columns. The 0.001 keeps an exact fit like this from being rounded
        // down to 1.
        var space = contentWidth - grid.Padding.Horizontal;
        var step = grid.CellSize.X + grid.Spacing.X;
        // A step of zero or less cannot be divided by and counts as one column; a width too small
        // for a single cell also gives one.
        var columns = step <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((space + grid.Spacing.X + 0.001f) / step));
        // Division rounded up: 5 cells in 2 columns give (5 + 2 - 1) / 2 = 3 rows. No cells give
        // no rows.
        return count <= 0 ? 0 : (count + columns - 1) / columns;
    }

    protected override void Awake() => _defaultGridPaddingBottom = UpgradeScrollContentGrid.Padding.Bottom;

    /// <summary>
    /// Bus throws if Inject has not run, so the component must be injected before it is enabled.
    /// </summary>
    protected override void OnEnable() => _disposables.Add(Bus.Subscribe<BattleFinishedSignal>(OnBattleFinished));

    protected override void Start() => UpdateNotification();

    /// <summary>
    /// Clear ends the subscriptions but leaves the container usable for the next OnEnable; Dispose,
    /// used in OnDestroy, would end it for good.
    /// </summary>
    protected override void OnDisable() => _disposables.Clear();

    protected override void OnDestroy()
    {
        _toggleSubscription?.Dispose();
        _coinsSubscription?.Dispose();
        _pendingScroll?.Dispose();
        _disposables.Dispose();
    }

    private void OnTabSelected(int index)
    {
        // A negative index means no tab is active, so the present rows stay.
        if (index < 0)
        {
            return;
        }

        var configs = _uiSettings!.WorkshopScreens;
        // The header texts are listed in tab order. A tab without an entry keeps the previous
        // header but is still filled.
        if (index < configs.Count)
        {
            HeaderText.Text = _localization!.Get(configs[index].HeaderText);
        }

        Fill((UpgradeCategory)index);
    }

    private void Fill(UpgradeCategory category)
    {
        // Must come before FillUpgrades, which adds the tile's room on top of the current padding;
        // without the reset the empty space would grow with every tab change.
        UpgradeScrollContentGrid.Padding = UpgradeScrollContentGrid.Padding with { Bottom = _defaultGridPaddingBottom };
        _currentCategory = category;
        Clear();
        FillUpgrades(category);
    }

    private void Clear()
    {
        // The pools may be null here, since Dispose can run on a screen that was not injected;
        // there are no rows then either.
        var pool = _upgradeItemPool;
        foreach (var row in _spawnedUpdateItems)
        {
            // Handlers come off before the row is pooled. A row reused with them still attached
            // would report one purchase twice and spend two free upgrades.
            row.UpgradePurchased -= _onUpgradePurchased;
            row.ShopRedirect -= _onShopRedirect;
            pool?.SafeDespawn(row);
        }

        _spawnedUpdateItems.Clear();
        if (_spawnedUpdateCategoryUnlockItem is { } tile)
        {
            tile.UpgradeSubCategoryClicked -= _onUpgradeSubCategoryClick;
            tile.ShopRedirect -= _onShopRedirect;
            _unlockItemPool?.SafeDespawn(tile);
            _spawnedUpdateCategoryUnlockItem = null;
        }
    }

    private void FillUpgrades(UpgradeCategory category)
    {
        var content = UpgradeScrollContentGrid.SceneObject.Transform;
        var upgrades = Upgrades.HardUpgrades.TryGetValue(category, out var list) ? list : [];
        foreach (var upgrade in upgrades)
        {
            // Rows are priced in CurrencyType.Coins, the same currency that the free marks and the
            // badge check against.
            var row = _upgradeItemPool!.Spawn(upgrade, CurrencyType.Coins, true, content);
            row.UpgradePurchased += _onUpgradePurchased;
            row.ShopRedirect += _onShopRedirect;
            _spawnedUpdateItems.Add(row);
        }

        // Done before the return below, so the marks are also set for a category with nothing left
        // to unlock.
        MarkFreeUpgrades(category);
        if (Upgrades.GetSubCategoryToUnlock(category) is not { } next)
        {
            return;
        }

        var grid = UpgradeScrollContentGrid;
        var contentRect = grid.SceneObject.GetComponent<RectTransform>()!;
        var rows = GridRows(upgrades.Count, contentRect.Size.X, grid);
        // Top of the tile: the height of the rows with a spacing after each, plus one spacing
        // more. With 3 rows of 200 and spacing 20 this is 20 + 600 + 60 = 680. The row count must
        // match the grid's own layout, or the tile would overlap the last row or leave a hole.
        var y = grid.Spacing.Y + (grid.CellSize.Y * rows) + (grid.Spacing.Y * rows);
        var tile = _unlockItemPool!.Spawn(next, y, content);
        tile.UpgradeSubCategoryClicked += _onUpgradeSubCategoryClick;
        tile.ShopRedirect += _onShopRedirect;
        _spawnedUpdateCategoryUnlockItem = tile;
        // Extends the scrollable area so the tile below the last row can be reached: a cell height
        // of 200 adds 270.
        grid.Padding = grid.Padding with { Bottom = grid.Padding.Bottom + MathF.Ceiling(grid.CellSize.Y * 1.35f) };
    }

    /// <summary>Marks the cheapest upgrades left free in <paramref name="category"/>, but only while none of them is affordable.</summary>
    private void MarkFreeUpgrades(UpgradeCategory category)
    {
        // All marks of the category are removed first, so the early return below leaves none free.
        if (Upgrades.HardUpgrades.TryGetValue(category, out var list))
        {
            foreach (var upgrade in list)
            {
                upgrade.IsFree.Value = false;
            }
        }

        // Looks at no more upgrades than there are free ones left. With 2 left and the cheapest at
        // 60 and 80, a balance of 50 makes both free, while a balance of 70 makes neither free
        // because the first can be bought.
        var cheapest = Upgrades.GetCheapestMeta(category, FreeUpgrades.Left(category));
        foreach (var upgrade in cheapest)
        {
            if (Currency.IsEnough(upgrade.Cost.Value, CurrencyType.Coins))
            {
                return;
            }
        }

        // A second loop, so nothing is marked until every candidate has proved too expensive.
        foreach (var upgrade in cheapest)
        {
            upgrade.IsFree.Value = true;
        }
    }

    // The first visit pays exactly the first row's level, so the hand can point at a purchase the player can make.
    private void RunTutorial()
    {
        if (_tutorial is not { } tutorial || tutorial.IsStepCompleted(TutorialStep.WorkshopScreenUpgradeDamage))
        {
            return;
        }

        // Completed before the row check, so the gift below is paid only once, whatever follows.
        tutorial.CompleteStep(TutorialStep.WorkshopScreenAvailable);
        tutorial.CompleteStep(TutorialStep.WorkshopScreenUpgradeDamage);
        if (_spawnedUpdateItems.Count == 0)
        {
            return;
        }

        var row = _spawnedUpdateItems[0];
        Currency.Add(row.Cost, row.CurrencyType);
        // The added coins may have made a marked upgrade affordable, so the marks are weighed
        // again.
        MarkFreeUpgrades(_currentCategory);
        ShowScreenInfo(() =>
        {
            // Runs when the info is closed. By then the player may have left the screen or changed
            // the category, and the pooled row may show something else, so the hand appears only
            // if the row is still listed.
            if (IsActive() && _spawnedUpdateItems.Contains(row))
            {
                tutorial.SpawnTutorialHand(HandPosition.Down, TooltipAlign.Center, row.TutorialPoint, tutorial.Text(TutorialStep.WorkshopScreenUpgradeDamage), false, tutorial.PointAtBattleTab);
            }
        });
    }

    private void OnUpgradePurchased(Upgrade upgrade)
    {
        var category = upgrade.Descriptor?.Category ?? Upgrades.GetDescriptor(upgrade.Type).Category;
        // Read before MarkFreeUpgrades, which resets the flag. Taking a free level lowers the
        // count, say from 2 to 1, and the weighing below then considers just the one cheapest
        // upgrade.
        if (upgrade.IsFree.Value)
        {
            FreeUpgrades.Spend(category);
        }

        // The marks are weighed again after every purchase: a free level is granted at once here, so a mark that
        // stayed would give one more free level on every tap.
        MarkFreeUpgrades(category);
    }

    /// <summary>
    /// Unlocking changes both the rows and the next tile, so the whole category is filled again.
    /// The scroll waits one frame, giving the rebuilt grid time to be laid out before the position
    /// is animated.
    /// </summary>
    private void OnUpgradeSubCategoryClick(UpgradeSubCategory subCategory)
    {
        var added = Upgrades.UnlockUpgradeSubCategory(_currentCategory, subCategory);
        Bus.Fire(new InfoPopupRequestedSignal(added, _localization!));
        Fill(_currentCategory);
        _pendingScroll?.Dispose();
        _pendingScroll = NextFrame.Of(World).Subscribe(this, static (_, screen) =>
        {
            // The wait is over, so the field is cleared; the tween itself is not tracked by it.
            screen._pendingScroll = null;
            var scroll = screen.UpgradeScroll;
            screen.World.Tweens()
                .To(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, 1f, ScrollToNewRowsDuration)
                .SetUpdate(TweenUpdate.Unscaled)
                .SetTarget(scroll);
        });
    }

    /// <summary>
    /// Refills and saves the counts only; the marks on the upgrades follow with the next Fill or
    /// purchase.
    /// </summary>
    private void OnBattleFinished()
    {
        FreeUpgrades.Reset();
        UpdateNotification();
    }

    private void UpdateNotification()
    {
        // Start may run before the tab bar has set the badge or before Inject, so both are checked
        // and the update is skipped instead of throwing.
        if (Notification is not { } badge || _upgradesManager is null)
        {
            return;
        }

        if (IsEnoughCurrencyToPurchaseAnyUpgrade())
        {
            badge.Show();
        }
        else
        {
            badge.Hide();
        }
    }

    private void OnShopRedirect(CurrencyType currency)
    {
        // Ignored while the shop is missing or not ready, so the player is not sent to an empty
        // screen. The currency does not affect the target.
        if (_shopProvider?.IsInitialized() == true)
        {
            Bus.Fire(new ForceSwitchScreenSignal(HomeScreenType.Shop));
        }
    }

    /// <summary>
    /// These accessors turn a forgotten Inject into an exception that names the cause, in place of
    /// a null reference further on.
    /// </summary>
    private SignalBus Bus => _signalBus ?? throw NotInjected();

    private UpgradesManager Upgrades => _upgradesManager ?? throw NotInjected();

    private CurrencyManager Currency => _currencyManager ?? throw NotInjected();

    private static InvalidOperationException NotInjected() => new("WorkshopScreen was not injected.");
}
