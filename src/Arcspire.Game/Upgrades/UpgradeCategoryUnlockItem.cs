/*
 * Sells one subcategory unlock from a reusable tile. Inject supplies the services, then Init binds
 * the tile to a descriptor, sets the texts and subscribes to the buttons, the coin balance and,
 * unless rewarded adverts are disabled, their availability. The coin watcher sets the flag that
 * makes a price click either pay or ask for the shop, while the advert path counts finished views
 * up to the descriptor's limit. Both paths end in the same event, and the unlock itself is left to
 * its listener. StopFollowing undoes the subscriptions before a rebind and on disable.
 */
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Extensions;
using Arcspire.Game.Shop;
using R3;

namespace Arcspire.Game.Upgrades;

/// <summary>
/// The workshop tile that unlocks a category's next subcategory, for coins or after enough rewarded adverts (the
/// count of watched adverts is kept under "scs"). The workshop listens to <see cref="UpgradeSubCategoryClicked"/>
/// to unlock it and to <see cref="ShopRedirect"/> to open the shop.
/// </summary>
public sealed class UpgradeCategoryUnlockItem : ShopPurchaseNotificationView
{
    /// <summary>
    /// The delegates are built once in the constructor, so adding and removing a listener passes
    /// the same instance and rebinding a tile allocates no new ones.
    /// </summary>
    private readonly Action _onPurchaseButtonClick;
    private readonly Action _onFreeButtonClick;
    private readonly Action _onFinishAds;
    private readonly Action<bool> _onAdsAvailabilityChanged;
    private UpgradeItemServices? _services;
    private Color _defaultCostColor;
    private Color _defaultAdsIconColor;
    private float _defaultPurchaseX;
    private UpgradeSubCategoryDescriptor? _descriptor;
    private IDisposable? _currencyTrackDisposable;
    /// <summary>
    /// Result of the last coin check: true when the balance was below the price, so a price click
    /// raises ShopRedirect instead of paying.
    /// </summary>
    private bool _redirectToShopRequired;
    /// <summary>
    /// True only while the availability handler is subscribed. Init leaves it false when rewarded
    /// adverts are disabled.
    /// </summary>
    private bool _followsAds;
    private bool _listening;

    public UpgradeCategoryUnlockItem()
    {
        _onPurchaseButtonClick = OnPurchaseButtonClick;
        _onFreeButtonClick = OnFreeButtonClick;
        _onFinishAds = OnFinishAds;
        _onAdsAvailabilityChanged = UpdateAdsIcon;
    }

    /// <summary>Raised with the subcategory to unlock (paid, or the last advert watched).</summary>
    public event Action<UpgradeSubCategory>? UpgradeSubCategoryClicked;

    public event Action<CurrencyType>? ShopRedirect;

    public required RectTransform RectTransform { get; init; }

    public required Label TitleText { get; init; }

    public required Button ButtonPurchase { get; init; }

    public required Label CostText { get; init; }

    public required RectTransform CostLayoutRect { get; init; }

    public required Button ButtonFree { get; init; }

    public required Label FreeText { get; init; }

    public required RectTransform FreeLayoutRect { get; init; }

    public required Image AdsIcon { get; init; }

    public void Inject(UpgradeItemServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        _services = services;
    }

    /// <summary>
    /// Needs Inject first, otherwise it throws. Old subscriptions are dropped before new ones are
    /// made, so binding a tile again does not handle a click or a coin change twice.
    /// </summary>
    public void Init(UpgradeSubCategoryDescriptor descriptor, float positionY, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(descriptor);
        ArgumentNullException.ThrowIfNull(parent);
        var services = _services ?? throw new InvalidOperationException("UpgradeCategoryUnlockItem was not injected.");
        StopFollowing();
        if (parent.SceneObject.GetComponent<RectTransform>() is { } parentRect)
        {
            RectTransform.SetParent(parentRect);
        }

        RectTransform.AnchoredPosition = RectTransform.AnchoredPosition with { Y = positionY };
        ListenToButtons();
        // Must be set before the coin subscription: EveryValueChanged emits the current value on
        // subscribing, so OnCurrencyValueChanged runs at once and reads the price from here. That
        // first run also sets the price colour and the shop flag.
        _descriptor = descriptor;
        _currencyTrackDisposable = Observable.EveryValueChanged(services.CurrencyManager.Coins, static c => c.Value, World.FrameProvider)
            .Subscribe(this, static (_, tile) => tile.OnCurrencyValueChanged());
        var localization = services.Localization;
        // The token has to be in place before the title is fetched on the next line, so that the
        // title can name this category.
        localization.SetToken("UPGRADE_CATEGORY", localization.Get(descriptor.Description));
        TitleText.Text = localization.Get("Upgrade/SubCategoryUnlock");
        // Only the shown price is rounded up: a cost of 99.5 is formatted from 100, while the
        // check and the charge use 99.5.
        CostText.Text = MathF.Ceiling(descriptor.UnlockCost).KiloFormat(false, 1f, 0);
        LayoutRebuilder.ForceRebuild(CostLayoutRect);
        var purchaseRect = PurchaseRect;
        if (services.AdsProvider.AreRewardedDisabled())
        {
            // Alone on the tile, the price button takes its middle.
            purchaseRect.AnchoredPosition = purchaseRect.AnchoredPosition with { X = 0f };
            ButtonFree.SceneObject.SetActive(false);
            return;
        }

        // A reused tile may still stand at X = 0 from a showing without adverts, so the place
        // beside the free button is restored.
        purchaseRect.AnchoredPosition = purchaseRect.AnchoredPosition with { X = _defaultPurchaseX };
        ButtonFree.SceneObject.SetActive(true);
        ButtonFree.OnClick.AddListener(_onFreeButtonClick);
        services.AdsProvider.AdsAvailabilityChanged += _onAdsAvailabilityChanged;
        _followsAds = true;
        UpdateAdsCount();
        UpdateAdsIcon(services.AdsProvider.AreAnyAdsReady());
    }

    public override void OnProductPurchased(ProductPurchasedSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        if (signal.Type != ProductType.NoAds)
        {
            return;
        }

        // Repeats the layout Init uses when adverts are disabled. Unsubscribing is part of it:
        // UpdateAdsIcon activates the free button on every availability change and would bring it
        // back.
        PurchaseRect.AnchoredPosition = PurchaseRect.AnchoredPosition with { X = 0f };
        ButtonFree.SceneObject.SetActive(false);
        StopFollowingAds();
    }

    public void OnCurrencyValueChanged()
    {
        var enough = _services!.CurrencyManager.IsEnough(_descriptor!.UnlockCost, CurrencyType.Coins);
        CostText.Color = enough ? _defaultCostColor : Constants.ErrorTextColor;
        _redirectToShopRequired = !enough;
    }

    public void UpdateAdsCount()
    {
        // A subcategory gets its entry with the first finished advert, so no match means 0 views.
        var views = 0;
        foreach (var entry in _services!.UpgradesManager.SubCategoryAdsStatistics)
        {
            if (entry.Type == _descriptor!.SubCategory)
            {
                views = entry.AdsViewsCount;
                break;
            }
        }

        UpdateAdsCountText(views);
    }

    public void UpdateAdsCountText(int views)
    {
        FreeText.Text = views.AddSpacesToString(true) + "/" + _descriptor!.UnlockAdsCost.AddSpacesToString(true);
        LayoutRebuilder.ForceRebuild(FreeLayoutRect);
    }

    /// <summary>
    /// Without a ready advert the button stays visible but cannot be clicked, and the waiting icon
    /// and colour replace the normal ones.
    /// </summary>
    public void UpdateAdsIcon(bool available)
    {
        var common = _services!.CommonSettings;
        ButtonFree.SceneObject.SetActive(true);
        ButtonFree.Interactable = available;
        AdsIcon.Sprite = available ? common.AdsIcon : common.AdsWaitingIcon;
        AdsIcon.Color = available ? _defaultAdsIconColor : common.AdsWaitingIconColor;
    }

    /// <summary>
    /// Keeps the template's colours and price position before they are changed. It has to run
    /// before Init, which reads all three to restore the normal look.
    /// </summary>
    protected override void Awake()
    {
        _defaultCostColor = CostText.Color;
        _defaultAdsIconColor = AdsIcon.Color;
        _defaultPurchaseX = PurchaseRect.AnchoredPosition.X;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopFollowing();
    }

    private RectTransform PurchaseRect => ButtonPurchase.SceneObject.GetComponent<RectTransform>()!;

    private void OnPurchaseButtonClick()
    {
        var services = _services!;
        services.SoundManager.Click();
        if (_redirectToShopRequired)
        {
            ShopRedirect?.Invoke(CurrencyType.Coins);
            return;
        }

        // The coins are taken here, before the event, so a listener only unlocks and must not
        // charge again.
        services.CurrencyManager.Subtract(_descriptor!.UnlockCost, CurrencyType.Coins, true);
        UpgradeSubCategoryClicked?.Invoke(_descriptor.SubCategory);
    }

    private void OnFreeButtonClick()
    {
        _services!.SoundManager.Click();
        _services.AdsProvider.ShowRewarded("upgrade_category_unlock", _onFinishAds, null);
    }

    /// <summary>
    /// Runs when the rewarded advert is finished; a click on the free button alone counts nothing.
    /// </summary>
    private void OnFinishAds()
    {
        var services = _services!;
        var statistics = services.UpgradesManager.SubCategoryAdsStatistics;
        var subCategory = _descriptor!.SubCategory;
        var entry = statistics.Find(s => s.Type == subCategory);
        if (entry is null)
        {
            entry = new UpgradeSubCategoryAdsStatistics(subCategory, 0);
            statistics.Add(entry);
        }

        // The new count is saved before the limit is checked, so progress is stored even when more
        // adverts are needed. With a limit of 3, views 1 and 2 only refresh the text, and view 3
        // raises the unlock event.
        entry.AdsViewsCount++;
        UpgradesManager.SaveUpgradeSubCategoryAdsStatistics(services.Prefs, statistics);
        if (entry.AdsViewsCount < _descriptor.UnlockAdsCost)
        {
            UpdateAdsCountText(entry.AdsViewsCount);
            return;
        }

        UpgradeSubCategoryClicked?.Invoke(subCategory);
    }

    private void ListenToButtons()
    {
        // A second registration would make one click pay twice.
        if (!_listening)
        {
            ButtonPurchase.OnClick.AddListener(_onPurchaseButtonClick);
            _listening = true;
        }
    }

    private void StopFollowingAds()
    {
        if (_followsAds && _services is not null)
        {
            _services.AdsProvider.AdsAvailabilityChanged -= _onAdsAvailabilityChanged;
            _followsAds = false;
        }
    }

    /// <summary>
    /// Called from both Init and OnDisable, so it must cope with a tile that follows nothing.
    /// Clearing the shop flag keeps one binding's coin check from deciding clicks in the next.
    /// </summary>
    private void StopFollowing()
    {
        if (_listening)
        {
            ButtonPurchase.OnClick.RemoveListener(_onPurchaseButtonClick);
            _listening = false;
        }

        ButtonFree.OnClick.RemoveListener(_onFreeButtonClick);
        StopFollowingAds();
        _currencyTrackDisposable?.Dispose();
        _currencyTrackDisposable = null;
        _redirectToShopRequired = false;
    }

    /// <summary>The tiles' pool, under "UpgradeCategoryUnlockItem_Pool": a spawn shows (descriptor, position y, parent).</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<UpgradeSubCategoryDescriptor, float, Transform, UpgradeCategoryUnlockItem>(scene, template, initialSize, nameof(UpgradeCategoryUnlockItem))
    {
        /// <summary>
        /// Passes the spawn arguments on to Init, so the item must have been injected before it is
        /// spawned.
        /// </summary>
        protected override void Reinitialize(UpgradeSubCategoryDescriptor descriptor, float positionY, Transform parent, UpgradeCategoryUnlockItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(descriptor, positionY, parent);
        }
    }
}
