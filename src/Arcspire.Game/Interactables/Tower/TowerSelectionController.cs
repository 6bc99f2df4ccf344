/*
 * Drives the carousel from the buttons to the arena and the saved selection. Inject must come
 * first: it stores the services, loads the records and publishes the active kind. Init then
 * subscribes and shows that kind, and Dispose undoes the subscriptions so that Init can run again.
 * Each step, purchase or recolour works on the kind at _currentIndex and goes through SwitchTo,
 * which updates records and buttons, while SpawnPreview and UpdateTowerColor change the tower in
 * the arena.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Storage;
using Arcspire.Engine.Tweens;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Private;
using Arcspire.Game.Shop;
using Arcspire.Game.Sound;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>
/// The tower-kind carousel of the battle tab: previous and next step through the kinds and stand each in the
/// arena, a price button unlocks a kind, the Angel kind shows its quest, and the Default tower takes the next
/// colour of a shuffled palette. One record per unlocked kind is kept under "tst"; the selected kind is published
/// as <see cref="ActiveTowerType"/> for the stat model and the battle start.
/// </summary>
public sealed partial class TowerSelectionController : ShopPurchaseNotificationView, IDisposable
{
    /// <summary>
    /// The handlers are created once and kept, because removing a listener needs the same delegate
    /// that was added; a fresh lambda would not match.
    /// </summary>
    private readonly Action _onNextClick;
    private readonly Action _onPreviousClick;
    private readonly Action _onChangeColorClick;
    private readonly Action<string> _onLanguageChanged;
    private readonly Action<bool> _onAdsAvailabilityChanged;
    private TowerManager? _towerManager;
    private SoundManager? _soundManager;
    private CurrencyManager? _currencyManager;
    private IAdsProvider? _adsProvider;
    private TowerSettings? _towerSettings;
    private CommonSettings? _commonSettings;
    private ProtectedSettingsStore? _prefs;
    private Localization? _localization;
    private List<TowerStatistics> _statistics = [];
    /// <summary>
    /// A private copy of the settings' palette, shuffled in Inject, so the order in the settings
    /// stays as it is.
    /// </summary>
    private Color[] _colorPalette = [];
    /// <summary>
    /// The icon's colour as the scene set it, read in Awake before RefreshAdsIcon can replace it
    /// with the waiting colour.
    /// </summary>
    private Color _defaultAdsIconColor;
    private int _currentIndex;
    private int _towersCount;
    /// <summary>
    /// True between Init and Dispose or OnDestroy. It keeps the event subscriptions paired, so none
    /// is added twice.
    /// </summary>
    private bool _isInitialized;

    public TowerSelectionController()
    {
        _onNextClick = () => Step(1);
        _onPreviousClick = () => Step(-1);
        _onChangeColorClick = OnChangeColorClick;
        _onLanguageChanged = _ => SetTexts(animate: false);
        _onAdsAvailabilityChanged = RefreshAdsIcon;
    }

    /// <summary>The <see cref="TowerType"/> the next battle spawns, as its number; 0 until the carousel has loaded "tst".</summary>
    public static ProtectedIntReactiveProperty ActiveTowerType { get; private set; } = new(0);

    /// <summary>A new run's value, without the subscriptions of the scene that used the old one.</summary>
    internal static void ResetShared() => ActiveTowerType = new(0);

    public required Button ButtonNext { get; init; }

    public required Button ButtonPrevious { get; init; }

    /// <summary>
    /// Its click handler is bound by ToggleUnlockButtonVisibility together with the price, not in
    /// Init with the other buttons, and Dispose releases it.
    /// </summary>
    public required ButtonTextPrice ButtonPurchase { get; init; }

    public required Button ButtonChangeColor { get; init; }

    /// <summary>The advert icon on the colour button.</summary>
    public required Image AdsIcon { get; init; }

    public required Label DescriptionText { get; init; }

    /// <summary>
    /// SetTexts fills it for every kind, but ToggleUnlockButtonVisibility shows it only for a
    /// locked Angel.
    /// </summary>
    public required Label UnlockQuestText { get; init; }

    public float TextAnimationDuration { get; init; } = 0.6f;

    public Ease TextAnimationEase { get; init; } = Ease.Linear;

    /// <summary>The kind on screen.</summary>
    public TowerType CurrentType => Descriptors[_currentIndex].Type;

    /// <summary>The saved records, one per unlocked kind.</summary>
    public IReadOnlyList<TowerStatistics> Statistics => _statistics;

    /// <summary>
    /// All arguments are checked before the first assignment, so a null one leaves the controller
    /// as it was.
    /// </summary>
    public void Inject(
        TowerManager towerManager,
        SoundManager soundManager,
        CurrencyManager currencyManager,
        IAdsProvider adsProvider,
        TowerSettings towerSettings,
        CommonSettings commonSettings,
        ProtectedSettingsStore prefs,
        Localization localization,
        GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(towerManager);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(currencyManager);
        ArgumentNullException.ThrowIfNull(adsProvider);
        ArgumentNullException.ThrowIfNull(towerSettings);
        ArgumentNullException.ThrowIfNull(commonSettings);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(random);
        _towerManager = towerManager;
        _soundManager = soundManager;
        _currencyManager = currencyManager;
        _adsProvider = adsProvider;
        _towerSettings = towerSettings;
        _commonSettings = commonSettings;
        _prefs = prefs;
        _localization = localization;
        // Serves as the bound for Step and IndexOf. It is read once, so descriptors added later
        // would not be reached by browsing.
        _towersCount = towerSettings.Descriptors.Count;
        _statistics = LoadTowersStatistics(prefs, towerSettings);
        _colorPalette = [.. towerSettings.ColorPalette];
        random.Shuffle(_colorPalette.AsSpan());
        // Published here already, so the battle start knows the saved kind even if the carousel is
        // never opened.
        ActiveTowerType.Value = (int)GetActiveTower(_statistics);
    }

    /// <summary>Opens the carousel on the selected kind and stands it in the arena.</summary>
    public void Init()
    {
        if (_isInitialized)
        {
            return;
        }

        _isInitialized = true;
        RefreshAdsIcon(Ads.AreAnyAdsReady());
        Texts.LanguageChanged += _onLanguageChanged;
        Ads.AdsAvailabilityChanged += _onAdsAvailabilityChanged;
        ButtonNext.OnClick.AddListener(_onNextClick);
        ButtonPrevious.OnClick.AddListener(_onPreviousClick);
        ButtonChangeColor.OnClick.AddListener(_onChangeColorClick);

        // IndexOf gives -1 when the active kind has no descriptor, and Max turns that into the
        // first entry.
        _currentIndex = Math.Max(0, IndexOf(GetActiveTower(_statistics)));
        SpawnPreview(CurrentType);
        SetTexts(animate: true);
        // Only the buttons are set here. SetActiveFlags is not called, so opening the carousel
        // writes nothing to the store.
        ToggleUnlockButtonVisibility(CurrentType, IsLocked(CurrentType));
    }

    /// <summary>
    /// Takes back what Init added. The records and _currentIndex stay, and a second call does
    /// nothing.
    /// </summary>
    public void Dispose()
    {
        if (!_isInitialized)
        {
            return;
        }

        _isInitialized = false;
        Texts.LanguageChanged -= _onLanguageChanged;
        Ads.AdsAvailabilityChanged -= _onAdsAvailabilityChanged;
        ButtonNext.OnClick.RemoveListener(_onNextClick);
        ButtonPrevious.OnClick.RemoveListener(_onPreviousClick);
        ButtonChangeColor.OnClick.RemoveListener(_onChangeColorClick);
        ButtonPurchase.Dispose();
    }

    /// <summary>Adds the record of <paramref name="type"/> (the trophy road grants Angel); selects it when it is on screen.</summary>
    public void UnlockTower(TowerType type)
    {
        // Runs even when the kind is off screen, so the grant is recorded and saved in any case.
        UpdateTowerStats(type);
        // The count is tested first because CurrentType reads the descriptor list by index and
        // would fail on an empty one.
        if (_towersCount > 0 && CurrentType == type)
        {
            ToggleUnlockButtonVisibility(type, locked: false);
            SetActiveFlags(type, locked: false);
        }
    }

    public override void OnProductPurchased(ProductPurchasedSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (signal.Type == ProductType.NoAds)
        {
            // The argument matters only while rewarded adverts are still enabled; once they are
            // disabled, RefreshAdsIcon hides the icon and enables the button whatever it is given.
            RefreshAdsIcon(false);
        }
    }

    // The language table and the adverts outlive the scene: a reload destroys the carousel while it is shown.
    protected override void OnDestroy()
    {
        if (_isInitialized)
        {
            // Cleared so that a later Dispose returns at once and does not touch the buttons.
            _isInitialized = false;
            Texts.LanguageChanged -= _onLanguageChanged;
            Ads.AdsAvailabilityChanged -= _onAdsAvailabilityChanged;
        }

        // Outside the check on purpose: Dispose leaves a running text tween alone, so one may
        // still be writing to the label after the carousel was closed.
        DescriptionText.SceneObject.World.Tweens().KillTweensOf(DescriptionText);
    }

    private IReadOnlyList<TowerDescriptor> Descriptors => _towerSettings?.Descriptors ?? throw new InvalidOperationException("TowerSelectionController was not injected.");

    private Localization Texts => _localization ?? throw new InvalidOperationException("TowerSelectionController was not injected.");

    private IAdsProvider Ads => _adsProvider ?? throw new InvalidOperationException("TowerSelectionController was not injected.");

    /// <summary>
    /// Returns the first match, or -1 when no descriptor has the kind.
    /// </summary>
    private int IndexOf(TowerType type)
    {
        for (var i = 0; i < _towersCount; i++)
        {
            if (Descriptors[i].Type == type)
            {
                return i;
            }
        }

        return -1;
    }

    private void Step(int direction)
    {
        if (_towersCount == 0)
        {
            return;
        }

        // Adding the count keeps the sum from going negative, since the remainder operator in C#
        // keeps the sign: with 7 kinds, index 0 and direction -1 give 6, and index 6 with +1 gives
        // 14 % 7 = 0. The index must change before the calls below, which all read it.
        _currentIndex = (_currentIndex + direction + _towersCount) % _towersCount;
        _soundManager?.Click();
        SetTexts(animate: true);
        // With setActive false no record is added, so stepping onto a locked kind only previews
        // it.
        SwitchTo(CurrentType, setActive: false);
        SpawnPreview(CurrentType);
    }

    /// <summary>
    /// The standing tower goes first, then the new one is spawned, and the colour comes last
    /// because UpdateTowerColor paints whatever SpawnedTower holds. Locked kinds are shown in the
    /// same way.
    /// </summary>
    private void SpawnPreview(TowerType type)
    {
        _towerManager!.Despawn();
        _towerManager.Spawn(type);
        UpdateTowerColor(type);
    }

    private void SetTexts(bool animate)
    {
        var descriptor = Descriptors[_currentIndex];
        var tweens = DescriptionText.SceneObject.World.Tweens();
        // A tween left from the step before would go on writing its old text over the new one, so
        // it is stopped in both cases.
        tweens.KillTweensOf(DescriptionText);
        DescriptionText.RichText = true;
        var description = Texts.Get(descriptor.DescriptionAlias);
        if (animate)
        {
            DescriptionText.TweenText(description, TextAnimationDuration, ScrambleMode.None).SetEase(TextAnimationEase);
        }
        else
        {
            DescriptionText.Text = description;
        }

        UnlockQuestText.Text = Texts.Get(descriptor.UnlockQuestAlias);
    }

    private void OnPurchaseClick()
    {
        var descriptor = Descriptors[_currentIndex];
        _currencyManager!.Subtract(descriptor.UnlockCost, descriptor.UnlockCurrency, allowChallenge: true);
        _soundManager?.Play(SoundType.ShopPurchaseCompleted);
        // SwitchTo adds the record, which is what unlocks the kind, and selects it. The tower
        // already stands in the arena from browsing, so it is not spawned again.
        SwitchTo(descriptor.Type, setActive: true);
    }

    private void OnChangeColorClick()
    {
        _soundManager?.Click();
        if (Ads.AreRewardedDisabled())
        {
            Recolor();
            return;
        }

        // Blocks a second click while the advert is up. Both outcomes release it: Recolor does so
        // itself, and the other callback only enables the button.
        ButtonChangeColor.Interactable = false;
        Ads.ShowRewarded("tower_color", Recolor, () => ButtonChangeColor.Interactable = true);
    }

    private void Recolor()
    {
        // Set before SwitchTo, because for Default that call reaches RefreshAdsIcon, which may
        // disable the button again when no advert is ready.
        ButtonChangeColor.Interactable = true;
        SwitchTo(CurrentType, setActive: true);
        // The new colour is already in the record by now. Painting first would reapply the old
        // one, and NextColor needs the old colour on the tower to find its successor.
        UpdateTowerColor(CurrentType);
    }

    private void RefreshAdsIcon(bool available)
    {
        // The button is hidden for every kind but Default, so there is nothing to refresh then;
        // SwitchTo calls this again when Default comes back on screen.
        if (!ButtonChangeColor.SceneObject.ActiveSelf || _commonSettings is null)
        {
            return;
        }

        if (Ads.AreRewardedDisabled())
        {
            ButtonChangeColor.Interactable = true;
            AdsIcon.SceneObject.SetActive(false);
            return;
        }

        AdsIcon.SceneObject.SetActive(true);
        // While no advert is ready the button stays visible but cannot be pressed, and the icon
        // changes to the waiting picture and colour.
        ButtonChangeColor.Interactable = available;
        AdsIcon.Sprite = available ? _commonSettings.AdsIcon : _commonSettings.AdsWaitingIcon;
        AdsIcon.Color = available ? _defaultAdsIconColor : _commonSettings.AdsWaitingIconColor;
    }

    protected override void Awake() => _defaultAdsIconColor = AdsIcon.Color;
}
