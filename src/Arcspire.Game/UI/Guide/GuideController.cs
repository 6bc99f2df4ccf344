/*
 * Runs the guide window from three triggers: the open and close buttons, a change of the active
 * tab, and the recording of a newly killed enemy kind. Inject must come first, since Awake already
 * reads the store through S. OnEnable and OnDisable attach and detach the buttons and the tab
 * tracking. Opening and tab changes both lead to OnTabChanged, which returns the shown entries to
 * the pool and has one Fill method spawn the new ones. Tokens are set before Spawn, because Spawn
 * reads the localized texts.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Curses;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Sound;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Buttons;
using Arcspire.Game.UI.Notification;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;
using R3;

namespace Arcspire.Game.UI.Guide;

/// <summary>
/// The guide: an encyclopedia window of eight tabs (enemies, probes, curses, ultimates, cards and the three workshop
/// categories), one entry per descriptor with its live values, pausing the game while open. Enemies never killed
/// are covered. The kinds killed are kept in <see cref="DiscoveredEnemies"/> and under "det"; each new one is
/// announced with a notification bar for as long as the scene lives. The scene's start reloads the set from
/// "det", so a reload (a cloud record applied included) never brings back kinds of the previous scene.
/// </summary>
public sealed class GuideController : Component
{
    /// <summary>
    /// The tab OnEnable selects; it has to agree with case 0 in OnTabChanged and with the first key
    /// of GuideWindowPrefab.TabKeys.
    /// </summary>
    public const int EnemiesTab = 0;

    /// <summary>
    /// Entries on loan from the pool; closing the window leaves them here until the next refill
    /// gives them back.
    /// </summary>
    private readonly List<GuideItem> _spawnedItems = [];
    private readonly Action _onOpenClick;
    private readonly Action _onCloseClick;
    private Services? _services;
    private IDisposable? _togglesTrackDisposable;
    private IDisposable? _openFrameDelayDisposable;
    private IDisposable? _discoveredTrackDisposable;
    private Tween _popupTween;
    /// <summary>
    /// Keeps pause and unpause paired over repeated clicks; it turns false at the close click,
    /// while the canvas is still on for the hide animation.
    /// </summary>
    private bool _isOpen;

    public GuideController()
    {
        _onOpenClick = OnOpenClick;
        _onCloseClick = OnCloseClick;
    }

    /// <summary>The enemy kinds killed so far, in the order of discovery.</summary>
    public static DiscoveredEnemyKinds DiscoveredEnemies { get; } = new();

    public required Canvas Canvas { get; init; }

    public required RectTransform Window { get; init; }

    public required ButtonsToggleGroup Toggles { get; init; }

    public required ScrollView Scroll { get; init; }

    public required Button OpenButton { get; init; }

    public required Button CloseButton { get; init; }

    public required Label ChapterTitleText { get; init; }

    public float ChapterTitleTextDuration { get; init; } = 0.5f;

    public bool IsOpen => _isOpen;

    /// <summary>The entries shown now.</summary>
    public IReadOnlyList<GuideItem> SpawnedItems => _spawnedItems;

    public void Inject(
        UltimatesManager ultimatesManager,
        UpgradesManager upgradesManager,
        CardsManager cardsManager,
        EnemyManager enemyManager,
        CursesManager cursesManager,
        ProbesManager probesManager,
        NotificationsManager notificationsManager,
        SoundManager soundManager,
        TimeManager timeManager,
        CommonSettings commonSettings,
        GuideItem.Pool itemPool,
        Localization localization,
        ProtectedSettingsStore prefs) =>
        _services = new Services(ultimatesManager, upgradesManager, cardsManager, enemyManager, cursesManager, probesManager, notificationsManager, soundManager, timeManager, commonSettings, itemPool, localization, prefs);

    /// <summary>Records a killed enemy's kind; a new kind is added and the whole set saved under "det".</summary>
    public static void MarkEnemyDiscovered(ISettingsStore prefs, EnemyType type)
    {
        // Add returns false for a kind already held, so killing it again writes nothing. For a new
        // kind the subscribers run inside Add, so the notification is queued before the save.
        if (DiscoveredEnemies.Add(type))
        {
            SaveDiscoveredEnemies(prefs, DiscoveredEnemies.Kinds);
        }
    }

    /// <summary>The saved kinds ("det"); empty when missing or unreadable.</summary>
    public static List<EnemyType> LoadDiscoveredEnemies(ISettingsStore prefs) => StoredJson.LoadList<EnemyType>(prefs, Constants.KeyDiscoveredEnemies, "discovered enemies");

    public static void SaveDiscoveredEnemies(ISettingsStore prefs, IReadOnlyList<EnemyType> kinds) => StoredJson.Save(prefs, Constants.KeyDiscoveredEnemies, kinds);

    protected override void Awake()
    {
        Canvas.Enabled = false;
        Window.Transform.LocalScale = Constants.AlmostZeroVector3;
        DiscoveredEnemies.Clear();
        // Goes through Add and not MarkEnemyDiscovered, so loading saves nothing back, and a kind
        // stored twice is kept once.
        foreach (var kind in LoadDiscoveredEnemies(S.Prefs))
        {
            DiscoveredEnemies.Add(kind);
        }

        // Subscribed after the loop, because the subject replays nothing: the loaded kinds raise
        // no notification, later ones do.
        _discoveredTrackDisposable = DiscoveredEnemies.ObserveAdd().Subscribe(this, static (kind, self) => self.OnEnemyDiscovered(kind));
    }

    protected override void OnEnable()
    {
        OpenButton.OnClick.AddListener(_onOpenClick);
        CloseButton.OnClick.AddListener(_onCloseClick);
        // Runs before the subscription below, so enabling the guide again starts from the enemies
        // tab whichever was active before.
        Toggles.Init(EnemiesTab);
        _togglesTrackDisposable?.Dispose();
        _togglesTrackDisposable = Toggles.ActiveButtonIndex.Subscribe(this, static (index, self) => self.OnTabChanged(index));
    }

    protected override void OnDisable()
    {
        OpenButton.OnClick.RemoveListener(_onOpenClick);
        CloseButton.OnClick.RemoveListener(_onCloseClick);
        _togglesTrackDisposable?.Dispose();
        _togglesTrackDisposable = null;
        // Cancels a refill still waiting for its frame. The discovery subscription stays, so kills
        // are announced even while this component is disabled.
        _openFrameDelayDisposable?.Dispose();
        _openFrameDelayDisposable = null;
    }

    // The set outlives the scene: the next scene starts from "det" again.
    protected override void OnDestroy()
    {
        _discoveredTrackDisposable?.Dispose();
        _discoveredTrackDisposable = null;
        _popupTween.Kill();
        DiscoveredEnemies.Clear();
    }

    /// <summary>
    /// Gives a clear error instead of a null reference when Awake or a handler runs before Inject.
    /// </summary>
    private Services S => _services ?? throw new InvalidOperationException("GuideController was not injected.");

    private void OnEnemyDiscovered(EnemyType kind)
    {
        var s = S;
        // A kind without a descriptor has no name or icon to show: it stays in the set but is not
        // announced.
        if (!s.Enemies.Descriptors.TryGetValue(kind, out var descriptor))
        {
            return;
        }

        s.Notifications.Queue(s.Localization.Get(descriptor.Name), s.Localization.Get("Guide/Discovered"), descriptor.Icon, s.CommonSettings.NotificationColorCommon);
    }

    private void OnOpenClick()
    {
        var s = S;
        s.Sound.Click();
        // A click while the guide is already open replays the popup and refills the tab, but asks
        // for no second pause.
        if (!_isOpen)
        {
            s.Time.PauseTimeScale(this);
        }

        _isOpen = true;
        Canvas.Enabled = true;
        // Ends a tween in progress, such as the hide of a quick close and reopen, before another
        // starts on the same window.
        _popupTween.Kill();
        _popupTween = Window.ShowPopup(null);
        // Opening does not change the active tab, so this refill is what brings its values up to
        // date. A wait still pending is replaced, so two clicks within a frame give one refill.
        _openFrameDelayDisposable?.Dispose();
        _openFrameDelayDisposable = NextFrame.Of(World).Subscribe(this, static (_, self) => self.OnTabChanged(self.Toggles.ActiveButtonIndex.Value));
    }

    private void OnCloseClick()
    {
        var s = S;
        s.Sound.Click();
        if (_isOpen)
        {
            s.Time.UnpauseTimeScale(this);
        }

        _isOpen = false;
        _popupTween.Kill();
        // The canvas goes off in the callback and not here, so the window stays visible while it
        // hides.
        _popupTween = Window.HidePopup(() => Canvas.Enabled = false);
    }

    /// <summary>
    /// Replaces the entries with those of tab 0 to 7; another index leaves the list empty, with
    /// title and scroll position as they were.
    /// </summary>
    private void OnTabChanged(int index)
    {
        var s = S;
        foreach (var item in _spawnedItems)
        {
            s.ItemPool.SafeDespawn(item);
        }

        // Without this the next change would despawn the same items again; it waits for the loop
        // to end because a list cannot change while it is enumerated.
        _spawnedItems.Clear();
        switch (index)
        {
            case 0:
                FillEnemies();
                break;
            case 1:
                FillProbes();
                break;
            case 2:
                FillCurses();
                break;
            case 3:
                FillUltimates();
                break;
            case 4:
                FillCards();
                break;
            case 5:
                FillUpgrades("Home/Workshop/AttackTitle", s.Upgrades.AttackDescriptors);
                break;
            case 6:
                FillUpgrades("Home/Workshop/DefenseTitle", s.Upgrades.DefenseDescriptors);
                break;
            case 7:
                FillUpgrades("Home/Workshop/UtilityTitle", s.Upgrades.UtilitiesDescriptors);
                break;
            default:
                return;
        }

        var content = Scroll.Content!;
        // The rebuild comes first so that the scroll position is applied to the height of the new
        // entries, not of the previous tab.
        LayoutRebuilder.ForceRebuild(content);
        Scroll.VerticalNormalizedPosition = 0f;
    }

    private void SetChapterTitle(string key)
    {
        // Stops a scramble still running for the previous tab, which would go on writing its text
        // into the same label.
        World.Tweens().KillTweensOf(ChapterTitleText);
        ChapterTitleText.TweenText(S.Localization.Get(key), ChapterTitleTextDuration, ScrambleMode.All);
    }

    private GuideItem Spawn(string icon, string nameKey, string descriptionKey)
    {
        var s = S;
        var item = s.ItemPool.Spawn(icon, s.Localization.Get(nameKey), s.Localization.Get(descriptionKey), Scroll.Content!);
        _spawnedItems.Add(item);
        return item;
    }

    private void FillEnemies()
    {
        var s = S;
        SetChapterTitle("Guide/Enemies");
        foreach (var descriptor in s.Enemies.Descriptors.Values)
        {
            // The tokens are overwritten for each enemy just before its texts are read. A health
            // of 1.5 shows as 150.
            s.Localization.SetToken("ENEMY_HEALTH", GuideTokens.Hundredfold(descriptor.Health));
            s.Localization.SetToken("ENEMY_CASH", GuideTokens.Hundredfold(descriptor.CashCost));
            s.Localization.SetToken("ENEMY_SPEED", GuideTokens.Hundredfold(descriptor.MovementSpeed));
            s.Localization.SetToken("ENEMY_COINS", GuideTokens.Hundredfold(descriptor.CoinsCost));
            var item = Spawn(descriptor.Icon, descriptor.Name, descriptor.Description);
            // Has to follow Spawn, because GuideItem.Init hides the overlay.
            item.SetUndiscovered(!DiscoveredEnemies.Contains(descriptor.Type));
        }
    }

    private void FillProbes()
    {
        SetChapterTitle("Home/Probes/Title");
        foreach (var descriptor in S.Probes.Descriptors)
        {
            // The tint lasts until GuideItem.OnDisable restores the default colour, so a reused
            // entry does not carry it to another tab.
            Spawn(descriptor.Icon, descriptor.NameAlias, descriptor.DescriptionAlias).SetIconColor(descriptor.IconColor);
        }
    }

    private void FillCurses()
    {
        var s = S;
        SetChapterTitle("Curses/Title");
        foreach (var descriptor in s.Curses.Descriptors)
        {
            s.Localization.SetToken("CURSE_VALUE", descriptor.MaxValue.FormatValue(descriptor.Type));
            Spawn(descriptor.Icon, descriptor.NameAlias, descriptor.DescriptionAlias).SetIconColor(descriptor.IconColor);
        }
    }

    private void FillUltimates()
    {
        var s = S;
        SetChapterTitle("Ultimate/Title");
        foreach (var descriptor in s.Ultimates.UltimateDescriptors)
        {
            if (s.Ultimates.GetUnlockedUltimate(descriptor.Type) is { } ultimate)
            {
                // Covers the rows beyond the perks too, so no value of the previous ultimate
                // remains: with two perks, rows 0 and 1 get values and later ones are blanked.
                for (var i = 0; i < UltimateItem.RowsCount; i++)
                {
                    var perk = i < ultimate.Perks.Count ? ultimate.Perks[i] : null;
                    s.Localization.SetToken(UltimateSelectItem.PerkToken(i), perk is null ? string.Empty : perk.Value.Value.FormatValue(perk.Type, s.Localization));
                }
            }
            else
            {
                UltimateSelectItem.SetUltimateParams(descriptor, s.Localization);
            }

            Spawn(descriptor.Icon, descriptor.Name, descriptor.Description);
        }
    }

    private void FillCards()
    {
        var s = S;
        SetChapterTitle("Home/Cards/Title");
        foreach (var descriptor in s.Cards.Descriptors)
        {
            // An owned card, one with a level of 0 or more, shows its current value; otherwise the
            // first upgrade value is used, or 0 when there is none.
            s.Localization.SetToken("CARD_VALUE", GuideTokens.CardValue(s.Cards.Inventory, descriptor).FormatValue(descriptor.Type, s.Localization));
            Spawn(descriptor.Icon, descriptor.Name, descriptor.Description);
        }
    }

    private void FillUpgrades(string titleKey, IReadOnlyList<UpgradeDescriptor> descriptors)
    {
        SetChapterTitle(titleKey);
        foreach (var descriptor in descriptors)
        {
            // No token is set here; a description that needs a value would need its SetToken
            // before this call.
            Spawn(descriptor.Icon, descriptor.Name, descriptor.Description);
        }
    }

    private sealed record Services(
        UltimatesManager Ultimates,
        UpgradesManager Upgrades,
        CardsManager Cards,
        EnemyManager Enemies,
        CursesManager Curses,
        ProbesManager Probes,
        NotificationsManager Notifications,
        SoundManager Sound,
        TimeManager Time,
        CommonSettings CommonSettings,
        GuideItem.Pool ItemPool,
        Localization Localization,
        ProtectedSettingsStore Prefs);
}
