/*
 * Drives a pooled shop row: Init binds it to an upgrade and a currency, then frame-based
 * subscriptions and advert events keep its value text and price state current. UpdateCost is the
 * centre: it stores the price, picks the row's state and sets the flag that the click handler
 * reads. A click can end in a shop redirect, a rewarded advert or MakePurchase, which buys levels,
 * takes payment and calls UpdateCost again. Inject must come before Init, and the upgrade's value
 * must be fresh before UpdateCost, whose limit test reads it. Disabling the row drops its
 * subscriptions; Init starts them anew.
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
/// One upgrade row, pooled. A workshop row (meta) sells the workshop upgrade for coins at the workshop price less the
/// laboratory's category discount; a battle row sells this battle's copy for cash at the in-battle price. A click
/// buys as many levels as the buy multiplier allows and the wallet covers. A workshop row the coins do not cover
/// leads to the shop; a battle row the cash does not cover cannot be pressed.
/// </summary>
public sealed class UpgradeItem : ShopPurchaseNotificationView
{
    private readonly Action _onInfoButtonClick;
    private readonly Action _onPurchaseButtonClick;
    private readonly Action _onRewardedFinished;
    /// <summary>
    /// Kept in a field because the handler is a lambda: OnDisable has to remove the same delegate
    /// instance that OnEnable added.
    /// </summary>
    private readonly Action<bool> _onAdsAvailabilityChanged;
    private UpgradeItemServices? _services;
    /// <summary>
    /// Unrounded price stored by UpdateCost. The click handler checks it against the wallet, while
    /// the label shows it rounded up.
    /// </summary>
    private float _costValue;
    /// <summary>
    /// The label's colour as built, which the other price states restore after the error colour has
    /// been used.
    /// </summary>
    private Color _defaultCostColor;
    private Upgrade? _upgrade;
    private CurrencyDescriptor? _currencyDescriptor;
    private bool _isMeta;
    /// <summary>
    /// Set along with the row's state in UpdateCost and read at the next click, so the two must
    /// change together.
    /// </summary>
    private bool _redirectToShopRequired;
    private IDisposable? _valueTrackDisposable;
    private IDisposable? _currencyTrackDisposable;
    private IDisposable? _adFreeTrackDisposable;
    /// <summary>
    /// Guards against adding the button listeners twice, which would make one click buy twice.
    /// </summary>
    private bool _listening;

    public UpgradeItem()
    {
        _onInfoButtonClick = OnInfoButtonClick;
        _onPurchaseButtonClick = OnPurchaseButtonClick;
        _onRewardedFinished = OnRewardedFinished;
        _onAdsAvailabilityChanged = _ => UpdateCost();
    }

    /// <summary>Raised after every purchase (paid or free) with the upgrade.</summary>
    public event Action<Upgrade>? UpgradePurchased;

    /// <summary>Raised when the player presses a workshop row the wallet does not cover.</summary>
    public event Action<CurrencyType>? ShopRedirect;

    public required RectTransform Rect { get; init; }

    public required Image Icon { get; init; }

    public required Label TitleText { get; init; }

    public required Label ValueText { get; init; }

    public required Label CostText { get; init; }

    public required Image CostIcon { get; init; }

    public required RectTransform CostRect { get; init; }

    public required Button InfoButton { get; init; }

    public required Button PurchaseButton { get; init; }

    /// <summary>
    /// Falls back to the enumeration's default while no upgrade or descriptor is set. The discount
    /// is chosen by this value, so Init fills in a missing descriptor before it prices the row.
    /// </summary>
    public UpgradeCategory UpgradeCategory => _upgrade?.Descriptor?.Category ?? default;

    public UpgradeType UpgradeType => _upgrade?.Type ?? default;

    public CurrencyType CurrencyType => _currencyDescriptor?.Type ?? CurrencyType.Cash;

    /// <summary>The price of the next level.</summary>
    public float Cost => _costValue;

    /// <summary>The purchase button's rectangle, where the tutorial points.</summary>
    public RectTransform TutorialPoint => PurchaseButton.SceneObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// Stores the services; Init throws without them, and OnEnable follows advert availability if
    /// they are already here.
    /// </summary>
    public void Inject(UpgradeItemServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        _services = services;
    }

    /// <summary>Shows <paramref name="upgrade"/> under <paramref name="parent"/>, priced in <paramref name="currencyType"/>, as a workshop row when <paramref name="isMeta"/>.</summary>
    public void Init(Upgrade upgrade, CurrencyType currencyType, bool isMeta, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        ArgumentNullException.ThrowIfNull(parent);
        var services = _services ?? throw new InvalidOperationException("UpgradeItem was not injected.");
        // A reused row may still follow its previous upgrade, so the old subscriptions go before
        // the fields change.
        StopObserving();
        if (parent.SceneObject.GetComponent<RectTransform>() is { } parentRect)
        {
            Rect.SetParent(parentRect);
        }
        else
        {
            Transform.SetParent(parent, keepWorld: false);
        }

        _upgrade = upgrade;
        _isMeta = isMeta;
        var descriptor = upgrade.Descriptor ?? services.UpgradesManager.GetDescriptor(upgrade.Type);
        // Written back to the upgrade because UpgradeCategory reads it from there; a missing
        // descriptor would price the row with the default category's discount.
        upgrade.Descriptor ??= descriptor;
        Icon.Sprite = descriptor.Icon;
        TitleText.Text = services.Localization.Get(descriptor.Name);
        _currencyDescriptor = services.CurrencyManager.GetDescriptor(currencyType);
        CostIcon.Sprite = _currencyDescriptor.IconSprite;
        CostIcon.Color = _currencyDescriptor.IconColor;
        // Order matters: reset what the pooled row was left with, compute the value, then price,
        // since UpdateCost tests the limit on that value and may undo the reset.
        EnablePurchase();
        UpdateValue();
        UpdateCost();
        var frames = World.FrameProvider;
        var type = upgrade.Type;
        // The value text is written by this subscription and not by UpdateValue, which changes the
        // upgrade's number alone.
        _valueTrackDisposable = Observable.EveryValueChanged(services.EntitiesTracker.GetUpgradeReactiveValue(type), static v => v.Value, frames)
            .Subscribe(this, static (value, row) => row.ValueText.Text = value.FormatValue(row.UpgradeType, row._services!.Localization));
        _currencyTrackDisposable = Observable.EveryValueChanged(services.CurrencyManager.GetCurrencyProperty(currencyType), static w => w.Value, frames)
            .Subscribe(this, static (_, row) => row.UpdateCost());
        // Battle rows skip this because both free states in UpdateCost require a workshop row.
        if (isMeta)
        {
            _adFreeTrackDisposable = Observable.EveryValueChanged(upgrade.IsFree, static f => f.Value, frames)
                .Subscribe(this, static (_, row) => row.UpdateCost());
        }
    }

    public override void OnProductPurchased(ProductPurchasedSignal signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        // The free and advert states depend on what AdsProvider reports, so this purchase calls
        // for a new look at them. A pooled row that has had no upgrade yet is left alone.
        if (signal.Type == ProductType.NoAds && _upgrade is not null)
        {
            UpdateCost();
        }
    }

    /// <summary>Sets the upgrade's value for the level that counts: the workshop level, or a battle copy's meta level.</summary>
    public void UpdateValue()
    {
        var upgrade = _upgrade!;
        var level = _isMeta ? upgrade.Level.Value : upgrade.MetaLevel.Value;
        upgrade.Value.Value = Calculator.NextUpgradeValue(level, upgrade.Type);
    }

    /// <summary>Buys <paramref name="count"/> levels (no payment here) and refreshes the value.</summary>
    public void Upgrade(int count)
    {
        var upgrade = _upgrade!;
        var category = upgrade.Descriptor?.Category ?? _services!.UpgradesManager.GetDescriptor(upgrade.Type).Category;
        // Battle rows pass isSoft as true. The value is refreshed right after, so that the limit
        // test in the next UpdateCost sees the new levels.
        _services!.UpgradesManager.Upgrade(upgrade, category, count, isSoft: !_isMeta);
        UpdateValue();
    }

    /// <summary>Recomputes the price and the row's state: at its limit, free for an advert, affordable or not.</summary>
    public void UpdateCost()
    {
        var upgrade = _upgrade;
        if (upgrade is null || _services is null)
        {
            return;
        }

        // Tested on the stored value, not on the level, so UpdateValue has to run first. A maxed
        // row returns here without a new price.
        if (UpgradesManager.IsLimitReached(upgrade, upgrade.Value.Value))
        {
            DisablePurchaseLimitReached();
            return;
        }

        var services = _services;
        // Stored even when the level turns out to be free, because OnRewardedFinished works out
        // its credit from Cost.
        var price = PriceAt(upgrade.Level.Value);
        _costValue = price;
        upgrade.Cost.Value = price;
        var enough = services.CurrencyManager.IsEnough(price, CurrencyType);
        // Tested ahead of the advert state: both need IsFree, but this one applies when rewarded
        // adverts are disabled and the other when they are not.
        if (IsFreeWithoutAdvert)
        {
            CostIcon.SceneObject.SetActive(false);
            CostText.Text = services.Localization.Get("Workshop/Free");
            CostText.Color = _defaultCostColor;
            CostText.SceneObject.SetActive(true);
            PurchaseButton.Interactable = true;
            _redirectToShopRequired = false;
            // Hiding the icon or changing the text alters the width of the group's content, so it
            // is laid out again at once.
            LayoutRebuilder.ForceRebuild(CostRect);
            return;
        }

        // The advert icon replaces the price text. If no advert is ready, a free level falls
        // through to the ordinary price below, and a later availability event can bring the icon
        // back.
        if (_isMeta && upgrade.IsFree.Value && services.AdsProvider.AreAnyAdsReady() && !services.AdsProvider.AreRewardedDisabled())
        {
            CostIcon.Sprite = services.CommonSettings.AdsIcon;
            CostIcon.Color = _defaultCostColor;
            CostIcon.SceneObject.SetActive(true);
            CostText.SceneObject.SetActive(false);
            PurchaseButton.Interactable = true;
            _redirectToShopRequired = false;
            return;
        }

        // The label rounds up while IsEnough was given the exact price: 12.3 is formatted as 13.
        CostText.Text = KiloTextCache.Format(MathF.Ceiling(price));
        CostText.SceneObject.SetActive(true);
        CostIcon.Sprite = _currencyDescriptor!.IconSprite;
        CostIcon.Color = _currencyDescriptor.IconColor;
        CostIcon.SceneObject.SetActive(true);
        if (!enough)
        {
            CostText.Color = Constants.ErrorTextColor;
            // A workshop row stays pressable when coins fall short, as the press is what leads to
            // the shop; a battle row is blocked.
            PurchaseButton.Interactable = _isMeta;
            _redirectToShopRequired = _isMeta;
        }
        else
        {
            CostText.Color = _defaultCostColor;
            PurchaseButton.Interactable = true;
            _redirectToShopRequired = false;
        }

        LayoutRebuilder.ForceRebuild(CostRect);
    }

    /// <summary>
    /// How many levels one click buys and what they cost together: up to the buy multiplier (a fraction allows one
    /// more step), stopping at the limit or when the wallet would not cover the next level.
    /// </summary>
    public void CalculateBundle(out int count, out float total)
    {
        var services = _services!;
        var upgrade = _upgrade!;
        // Limit and price may count from different levels. A battle row with MetaLevel 10 and
        // Level 3 tests the values at 10, 11, 12 but adds up the prices at 3, 4, 5.
        var countingLevel = _isMeta ? upgrade.Level.Value : upgrade.MetaLevel.Value;
        var multiplier = services.EntitiesTracker.ResearchBuyMultiplier.Value;
        count = 0;
        total = 0f;
        // The index is compared with a float, so a multiplier of 2.5 allows steps 0, 1 and 2,
        // three levels in all; zero or less allows none.
        for (var i = 0; i < multiplier; i++)
        {
            if (UpgradesManager.IsLimitReached(upgrade, Calculator.NextUpgradeValue(countingLevel + i, upgrade.Type)))
            {
                break;
            }

            var price = PriceAt(upgrade.Level.Value + i);
            // Checks the running sum, not the single price: with prices 10, 12 and 15, the third
            // step asks whether the wallet holds 37. If it does not, the bundle stays at two
            // levels for 22.
            if (!services.CurrencyManager.IsEnough(total + price, CurrencyType))
            {
                break;
            }

            count++;
            total += price;
        }
    }

    /// <summary>Workshop prices lose the laboratory's discount of the row's category.</summary>
    public float GetPriceWithDiscount(float price)
    {
        var tracker = _services!.EntitiesTracker;
        var discount = UpgradeCategory switch
        {
            UpgradeCategory.Attack => tracker.ResearchAttackDiscount.Value,
            UpgradeCategory.Defense => tracker.ResearchDefenseDiscount.Value,
            UpgradeCategory.Utils => tracker.ResearchUtilsDiscount.Value,
            _ => 0f,
        };
        // The discount is in percent: 20 on a price of 200 gives 200 + (20 * -0.01 * 200) = 160. A
        // category without a discount keeps the full price.
        return price + (discount * -0.01f * price);
    }

    /// <summary>One free level, or the bundle paid from the wallet.</summary>
    public void MakePurchase(bool free)
    {
        var services = _services!;
        var upgrade = _upgrade!;
        if (free)
        {
            services.SoundManager.Click();
            Upgrade(1);
        }
        else
        {
            // Count and total are fixed from the levels before the purchase, so the amount
            // subtracted below belongs to the levels bought.
            CalculateBundle(out var count, out var total);
            // Nothing was affordable or the limit is reached: leaves without sound, event or
            // payment.
            if (count == 0)
            {
                return;
            }

            services.SoundManager.Click();
            Upgrade(count);
            services.CurrencyManager.Subtract(total, CurrencyType, true);
        }

        // Raised after levels and payment are settled, so listeners see the finished purchase; the
        // row's own price is refreshed after them.
        UpgradePurchased?.Invoke(upgrade);
        UpdateCost();
    }

    /// <summary>
    /// Gives a reused row a neutral start by undoing what the limit state left behind; UpdateCost
    /// then sets the real state.
    /// </summary>
    public void EnablePurchase()
    {
        PurchaseButton.Interactable = true;
        CostIcon.SceneObject.SetActive(true);
        _redirectToShopRequired = false;
    }

    public void DisablePurchaseLimitReached()
    {
        PurchaseButton.Interactable = false;
        CostIcon.SceneObject.SetActive(false);
        CostText.Text = _services!.Localization.Get("Common/Maximum");
        CostText.Color = _defaultCostColor;
        CostText.SceneObject.SetActive(true);
        // A maxed row has no price to compare with the wallet, so it stops following the currency
        // until Init binds it again.
        _currencyTrackDisposable?.Dispose();
        _currencyTrackDisposable = null;
        _redirectToShopRequired = false;
    }

    public void OnInfoButtonClick()
    {
        var services = _services!;
        services.SoundManager.Click();
        var descriptor = _upgrade!.Descriptor ?? services.UpgradesManager.GetDescriptor(_upgrade.Type);
        var localization = services.Localization;
        // Despite the token's name, this is the upgrade's limit and not its present value. It is
        // set before the texts are fetched.
        localization.SetToken("UPGRADE_VALUE", descriptor.MaxValue.FormatValue(descriptor.Type, localization));
        var text = localization.Get(descriptor.Description) + "<br><br>" + localization.Get("Upgrade/InfoValueMax");
        services.SignalBus.Fire(new InfoPopupRequestedSignal(localization.Get(descriptor.Name), text, descriptor.Icon, true, null));
    }

    protected override void Awake() => _defaultCostColor = CostText.Color;

    protected override void OnEnable()
    {
        base.OnEnable();
        // The flag is cleared in OnDisable, so listeners are added once per enabled period.
        if (!_listening)
        {
            InfoButton.OnClick.AddListener(_onInfoButtonClick);
            PurchaseButton.OnClick.AddListener(_onPurchaseButtonClick);
            _listening = true;
        }

        if (_services is not null)
        {
            _services.AdsProvider.AdsAvailabilityChanged += _onAdsAvailabilityChanged;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        InfoButton.OnClick.RemoveListener(_onInfoButtonClick);
        PurchaseButton.OnClick.RemoveListener(_onPurchaseButtonClick);
        _listening = false;
        if (_services is not null)
        {
            _services.AdsProvider.AdsAvailabilityChanged -= _onAdsAvailabilityChanged;
        }

        // Enabling the row again does not restore these subscriptions; it has to go through Init.
        StopObserving();
        _redirectToShopRequired = false;
    }

    private void OnPurchaseButtonClick()
    {
        var upgrade = _upgrade;
        // Checked again at the click, because the value may have changed since the button was last
        // set.
        if (upgrade is null || UpgradesManager.IsLimitReached(upgrade, upgrade.Value.Value))
        {
            return;
        }

        var services = _services!;
        // This free level also goes through ShowRewarded, so it is granted in OnRewardedFinished
        // like one earned by an advert.
        if (IsFreeWithoutAdvert)
        {
            services.AdsProvider.ShowRewarded("upgrade_purchased_meta", _onRewardedFinished, null);
            return;
        }

        // Must precede the wallet test: a row marked for the shop would otherwise fall through to
        // the advert below.
        if (_redirectToShopRequired)
        {
            ShopRedirect?.Invoke(CurrencyType);
            return;
        }

        if (services.CurrencyManager.IsEnough(_costValue, CurrencyType))
        {
            MakePurchase(false);
            return;
        }

        // Reached when the wallet is short of the stored price but the row is not marked for the
        // shop.
        services.AdsProvider.ShowRewarded(_isMeta ? "upgrade_purchased_meta" : "upgrade_purchased", _onRewardedFinished, null);
    }

    // The advert pays 30 % of the stored price into the wallet, then one level for free.
    private void OnRewardedFinished()
    {
        var services = _services!;
        var currency = _isMeta ? CurrencyType.Coins : CurrencyType.Cash;
        services.CurrencyManager.PlayCurrencyAddAnimation(CostRect, currency);
        var wallet = services.CurrencyManager.GetCurrencyProperty(currency);
        // A stored price of 200 credits 60. Cost is read before MakePurchase, whose UpdateCost
        // replaces it with the next level's price.
        wallet.Value += _upgrade!.Cost.Value * 0.3f;
        MakePurchase(true);
    }

    // With rewarded adverts switched off a free workshop level is given at once, without its advert icon.
    private bool IsFreeWithoutAdvert => _isMeta && _upgrade is { } upgrade && upgrade.IsFree.Value && _services!.AdsProvider.AreRewardedDisabled();

    /// <summary>
    /// Expects the level the upgrade stands at before the purchase. The laboratory discount applies
    /// to workshop rows; battle prices are used as calculated.
    /// </summary>
    private float PriceAt(int level)
    {
        var type = _upgrade!.Type;
        return _isMeta ? GetPriceWithDiscount(Calculator.NextUpgradeMetaCost(level, type)) : Calculator.NextUpgradeCost(level, type);
    }

    /// <summary>
    /// Clears the fields as well, so it can run from both Init and OnDisable in any order.
    /// </summary>
    private void StopObserving()
    {
        _valueTrackDisposable?.Dispose();
        _currencyTrackDisposable?.Dispose();
        _adFreeTrackDisposable?.Dispose();
        _valueTrackDisposable = _currencyTrackDisposable = _adFreeTrackDisposable = null;
    }

    /// <summary>The rows' pool, under "UpgradeItem_Pool": a spawn shows (upgrade, currency, workshop row, parent).</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Upgrade, CurrencyType, bool, Transform, UpgradeItem>(scene, template, initialSize, nameof(UpgradeItem))
    {
        /// <summary>
        /// Binds the spawned row through Init, which throws if the item has not been given its
        /// services yet.
        /// </summary>
        protected override void Reinitialize(Upgrade upgrade, CurrencyType currencyType, bool isMeta, Transform parent, UpgradeItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(upgrade, currencyType, isMeta, parent);
        }
    }
}
