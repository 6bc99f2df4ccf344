/*
 * Runs the battle upgrades panel. Init starts the tab group and subscribes to its index; a tab
 * change goes to OnTabChanged, which refills the rows from the pool and shows the panel, or hides
 * it when no tab is chosen. Show and Hide both go through Move, which slides the panel and the
 * buttons above it together and fires a signal. Awake stores the resting positions, and a frame
 * later the hidden ones are measured from the panel's height. Inject must come before Fill, and
 * Dispose returns the rows and resets the positions for the next battle.
 */
using System.Numerics;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Analytics;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.UI.Buttons;
using R3;

namespace Arcspire.Game.Upgrades;

/// <summary>
/// The in-battle upgrades panel: one tab per category, the battle rows of the chosen category, and a notice when the
/// category still has a locked subcategory. Choosing no tab slides the panel down out of sight, together with the
/// attack-priority and probe buttons above it. The battle HUD calls <see cref="Init"/> at battle start and
/// <see cref="Dispose"/> at its end. The scene builds it with <see cref="UpgradesListPrefab"/>.
/// </summary>
public sealed class UpgradesList : Component, IDisposable
{
    /// <summary>
    /// Stored so that the delegate removed from LanguageChanged is the same one that was added.
    /// </summary>
    private readonly Action<string> _onLocalizationChanged;
    private SignalBus? _signalBus;
    private UpgradeItem.Pool? _upgradeItemPool;
    private UpgradesManager? _upgradesManager;
    private CameraSettings? _cameraSettings;
    private Localization? _localization;
    private IDisposable? _togglesTrackDisposable;
    private IDisposable? _checkHeightDisposable;
    private Sequence _tween;
    private Vector2 _defaultPosition;
    private Vector2 _hiddenPosition;
    private Vector2 _defaultPositionAttackPriority;
    private Vector2 _hiddenPositionAttackPriority;
    private Vector2 _defaultPositionProbes;
    private Vector2 _hiddenPositionProbes;
    private UpgradeCategory _currentCategory;
    private float _gridCellSpacingY;
    /// <summary>
    /// The grid's own bottom padding. Fill adds the notice's height to this and not to the current
    /// padding, which would grow with each refill.
    /// </summary>
    private int _defaultGridPaddingBottom;
    /// <summary>
    /// Flips when a slide starts, so during the animation it tells where the panel is heading.
    /// </summary>
    private bool _isHidden;
    private bool _isInitialized;
    private bool _followsLocalization;

    public UpgradesList()
    {
        _onLocalizationChanged = _ => OnLocalizationChanged();
    }

    /// <summary>The tabs, one per category (tab index = category number).</summary>
    public ButtonsToggleGroup Toggles { get; init; } = null!;

    /// <summary>The panel's rectangle.</summary>
    public RectTransform Root { get; init; } = null!;

    public ScrollView UpgradeScroll { get; init; } = null!;

    public GridLayoutGroup UpgradeScrollContentGrid { get; init; } = null!;

    /// <summary>The locked-subcategory notice.</summary>
    public RectTransform UnlockNotification { get; init; } = null!;

    public AttackPriorityController? AttackPriorityButton { get; set; }

    public ProbesCameraViewButtonsController? ProbesButton { get; set; }

    /// <summary>The rows on show, in list order.</summary>
    public List<UpgradeItem> SpawnedItems { get; } = [];

    public bool IsHidden => _isHidden;

    public UpgradeCategory CurrentCategory => _currentCategory;

    public void Inject(SignalBus signalBus, UpgradeItem.Pool upgradeItemPool, UpgradesManager upgradesManager, CameraSettings cameraSettings, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(upgradeItemPool);
        ArgumentNullException.ThrowIfNull(upgradesManager);
        ArgumentNullException.ThrowIfNull(cameraSettings);
        ArgumentNullException.ThrowIfNull(localization);
        _signalBus = signalBus;
        _upgradeItemPool = upgradeItemPool;
        _upgradesManager = upgradesManager;
        _cameraSettings = cameraSettings;
        _localization = localization;
    }

    public void Init()
    {
        // A second Init without Dispose would leave the first tab subscription running, so the old
        // state is torn down first.
        if (_isInitialized)
        {
            Dispose();
        }

        // The tab group is set to Attack before the subscription, so OnTabChanged is attached to a
        // group that already has its starting tab.
        Toggles.Init((int)UpgradeCategory.Attack);
        _togglesTrackDisposable = Toggles.ActiveButtonIndex.Subscribe(this, static (index, list) => list.OnTabChanged(index));
        _isInitialized = true;
        if (_localization is not null && !_followsLocalization)
        {
            _localization.LanguageChanged += _onLocalizationChanged;
            _followsLocalization = true;
        }
    }

    public void Dispose()
    {
        StopFollowingLocalization();
        Toggles.Dispose();
        // Positions are set directly instead of through Move, so the panel is back in place at
        // once with no slide.
        Root.AnchoredPosition = _defaultPosition;
        if (AttackPriorityRoot is { } attackPriority)
        {
            attackPriority.AnchoredPosition = _defaultPositionAttackPriority;
        }

        if (ProbesRoot is { } probes)
        {
            probes.AnchoredPosition = _defaultPositionProbes;
        }

        _togglesTrackDisposable?.Dispose();
        _togglesTrackDisposable = null;
        // Stops a slide still under way, which would otherwise go on moving the panel away from
        // the position just restored.
        _tween.Kill();
        _isHidden = false;
        Clear();
        _isInitialized = false;
    }

    /// <summary>Shows the rows of <paramref name="category"/>, scrolled to the top, with the notice when a subcategory is still locked.</summary>
    public void Fill(UpgradeCategory category)
    {
        _currentCategory = category;
        // The old rows go back to the pool before the lookup, so a category without upgrades
        // leaves an empty list.
        Clear();
        var manager = _upgradesManager ?? throw new InvalidOperationException("UpgradesList was not injected.");
        if (!manager.SoftUpgrades.TryGetValue(category, out var upgrades) || upgrades is not { Count: > 0 })
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to fill upgrades list for category {category}.");
            return;
        }

        var content = UpgradeScrollContentGrid.SceneObject.Transform;
        foreach (var upgrade in upgrades)
        {
            SpawnedItems.Add(_upgradeItemPool!.Spawn(upgrade, CurrencyType.Cash, false, content));
        }

        // Layout is forced now because the scroll position and the content width read below depend
        // on the new rows.
        LayoutRebuilder.ForceRebuild(UpgradeScrollContentGrid.SceneObject.GetComponent<RectTransform>()!);
        UpgradeScroll.VerticalNormalizedPosition = 0f;
        if (manager.GetSubCategoryToUnlock(category) is null)
        {
            UnlockNotification.SceneObject.SetActive(false);
            return;
        }

        var grid = UpgradeScrollContentGrid;
        var padding = grid.Padding;
        grid.Padding = padding with { Bottom = _defaultGridPaddingBottom + MathF.Ceiling(UnlockNotification.SizeDelta.Y) };
        // With a content width of 1000 and cells 500 wide, two fit in a row, so five items give 5
        // / 2 = 2.5, rounded up to 3 rows. The lower bounds of 1 keep both divisions away from
        // zero.
        var contentWidth = grid.SceneObject.GetComponent<RectTransform>()!.Size.X;
        var perRow = contentWidth / Math.Max(1f, grid.CellSize.X);
        var rows = (int)MathF.Ceiling(SpawnedItems.Count / Math.Max(1f, perRow));
        // Places the notice below the last row. Three rows of 150 with a spacing of 10 give 10 +
        // 450 + 30 = 490.
        UnlockNotification.AnchoredPosition = new Vector2(UnlockNotification.AnchoredPosition.X, _gridCellSpacingY + (rows * grid.CellSize.Y) + (rows * _gridCellSpacingY));
        UnlockNotification.SceneObject.SetActive(true);
    }

    /// <summary>Returns every row to its pool.</summary>
    public void Clear()
    {
        if (_upgradeItemPool is not null)
        {
            foreach (var item in SpawnedItems)
            {
                _upgradeItemPool.SafeDespawn(item);
            }
        }

        // Emptied even without a pool, so a row already handed back is not despawned a second
        // time.
        SpawnedItems.Clear();
    }

    public void Show()
    {
        // Switching tabs on a visible panel ends here, so it refills without a new slide or
        // signal.
        if (!_isHidden)
        {
            return;
        }

        Move(hidden: false);
    }

    public void Hide()
    {
        if (_isHidden)
        {
            return;
        }

        Move(hidden: true);
    }

    /// <summary>Switches to a tab as a tap would (the tutorial).</summary>
    public void ShowTab(int index) => Toggles.ManualSwitch(index);

    /// <summary>Whether the panel is shown on the Attack tab (the tutorial).</summary>
    public bool IsAttackTabVisible() => !_isHidden && _currentCategory == UpgradeCategory.Attack;

    public void OnLocalizationChanged()
    {
        // Rows read their titles when they are spawned, so a language change respawns the current
        // category.
        if (_isInitialized && UpgradeScroll is not null)
        {
            Fill(_currentCategory);
            return;
        }

        AnalyticsFactory.Instance.ProblemDetected($"Error updating upgrades list localization: {_isInitialized} | {UpgradeScroll is null}");
    }

    protected override void Awake()
    {
        // The resting positions are taken once, before anything moves, so the buttons above the
        // panel must be assigned by now; a missing one counts as zero.
        _defaultPosition = Root.AnchoredPosition;
        _defaultPositionAttackPriority = AttackPriorityRoot?.AnchoredPosition ?? Vector2.Zero;
        _defaultPositionProbes = ProbesRoot?.AnchoredPosition ?? Vector2.Zero;
        _gridCellSpacingY = UpgradeScrollContentGrid.Spacing.Y;
        _defaultGridPaddingBottom = (int)UpgradeScrollContentGrid.Padding.Bottom;
        _checkHeightDisposable = Observable.NextFrame(World.FrameProvider).Subscribe(this, static (_, list) => list.TakeHiddenPositions());
    }

    protected override void OnDestroy()
    {
        _togglesTrackDisposable?.Dispose();
        _checkHeightDisposable?.Dispose();
        _tween.Kill();
        StopFollowingLocalization();
    }

    private RectTransform? AttackPriorityRoot => AttackPriorityButton?.Root;

    private RectTransform? ProbesRoot => ProbesButton?.SceneObject.GetComponent<RectTransform>();

    // Hidden means moved down by the panel's height, measured once the first layout has run.
    private void TakeHiddenPositions()
    {
        // Positive Y points down: a panel at 0 with a height of 600 hides at 600. The buttons use
        // the same drop, so they keep their distance from the panel.
        var drop = new Vector2(0f, Root.Size.Y);
        _hiddenPosition = Root.AnchoredPosition + drop;
        _hiddenPositionAttackPriority = (AttackPriorityRoot?.AnchoredPosition ?? Vector2.Zero) + drop;
        _hiddenPositionProbes = (ProbesRoot?.AnchoredPosition ?? Vector2.Zero) + drop;
        _checkHeightDisposable?.Dispose();
        _checkHeightDisposable = null;
    }

    private void OnTabChanged(int index)
    {
        // A negative index means that no tab is chosen. The rows stay in place while the panel
        // slides away.
        if (index < 0)
        {
            Hide();
            return;
        }

        // Filled before showing, so the panel slides in with the new category's rows.
        Fill((UpgradeCategory)index);
        Show();
    }

    private void Move(bool hidden)
    {
        _isHidden = hidden;
        // The previous slide is stopped first, or two tweens would pull at the same positions. The
        // new one starts from wherever the panel is now.
        _tween.Kill();
        var settings = _cameraSettings;
        var duration = settings?.CloseFarAnimationSpeed ?? 0.5f;
        var ease = settings?.CloseFarAnimationEase ?? Ease.OutCubic;
        var tweens = World.Tweens();
        // Unscaled time keeps the slide independent of the game's time scale.
        var sequence = tweens.Sequence().SetUpdate(TweenUpdate.Unscaled);
        sequence.Join(MoveTween(tweens, Root, hidden ? _hiddenPosition : _defaultPosition, duration, ease));
        if (AttackPriorityRoot is { } attackPriority)
        {
            sequence.Join(MoveTween(tweens, attackPriority, hidden ? _hiddenPositionAttackPriority : _defaultPositionAttackPriority, duration, ease));
        }

        if (ProbesRoot is { } probes)
        {
            sequence.Join(MoveTween(tweens, probes, hidden ? _hiddenPositionProbes : _defaultPositionProbes, duration, ease));
        }

        _tween = sequence;
        // Fired as the slide begins, not when it ends, and carries true when the panel is being
        // shown.
        _signalBus?.Fire(new UpgradesListToggledSignal(!hidden));
    }

    private static Tween MoveTween(TweenSystem tweens, RectTransform rect, Vector2 target, float duration, Ease ease) =>
        tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, target, duration).SetEase(ease);

    /// <summary>
    /// Both Dispose and OnDestroy call this; the flag makes the second call do nothing and lets a
    /// later Init subscribe again.
    /// </summary>
    private void StopFollowingLocalization()
    {
        if (_followsLocalization && _localization is not null)
        {
            _localization.LanguageChanged -= _onLocalizationChanged;
            _followsLocalization = false;
        }
    }
}
