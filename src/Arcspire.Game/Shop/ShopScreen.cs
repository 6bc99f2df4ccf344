/*
 * Runs the shop tab and links the store's events to ShopPurchases. Inject has to come before
 * enabling: without the services OnEnable subscribes nothing, and members that go through S throw.
 * Start hides the canvas and initialises the store, whose ready callback takes back refunds and
 * then replays owned products; Init shows the tab and refills labels, prices and pack visibility.
 * Reported purchases go through OnPurchaseSuccess to Grant, whose result decides whether pack
 * visibility is refreshed. Separately, ShowShopCommercials, run at start and when a battle
 * finishes, may arm a half-second timer that ends in a signal asking for the offer popup.
 */
using System.Globalization;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Farm;
using Arcspire.Game.Rating;
using Arcspire.Game.Shop.RewardedResources;
using Arcspire.Game.UI.Screens;
using Microsoft.Extensions.DependencyInjection;
using R3;

namespace Arcspire.Game.Shop;

/// <summary>
/// The Shop tab: four one-time packs and six coin and six gem offers for real money, with amounts that grow with
/// the player's progress. Purchases the store reports are granted, refunds taken back; owned packs are hidden.
/// Without a store the tab still opens: every buy shows the store-unavailable popup.
/// </summary>
public sealed class ShopScreen : HomeScreen
{
    /// <summary>
    /// Kept in a field so that OnDisable removes the very delegate that OnEnable added.
    /// </summary>
    private readonly Action<Purchase> _onPurchaseSuccess;
    private readonly Action _onResourceAvailabilityUpdate;
    private readonly CompositeDisposable _subscriptions = new();
    /// <summary>
    /// Null until Inject runs; OnEnable, OnDisable and UpdateNotification check for that, other
    /// members read it through S.
    /// </summary>
    private Services? _services;
    /// <summary>
    /// The pending half-second offer, or null when none is waiting.
    /// </summary>
    private IDisposable? _autoOfferTimer;

    public ShopScreen()
    {
        _onPurchaseSuccess = OnPurchaseSuccess;
        _onResourceAvailabilityUpdate = UpdateNotification;
    }

    public required Canvas Canvas { get; init; }

    public required ScrollView ScrollView { get; init; }

    /// <summary>The four packs in display order.</summary>
    public required IReadOnlyList<ShopProductView> Packs { get; init; }

    public required IReadOnlyList<ShopProductView> CoinOffers { get; init; }

    public required IReadOnlyList<ShopProductView> GemOffers { get; init; }

    /// <summary>The free coins and gems cards at the top of the list.</summary>
    public required RewardedResourcesController RewardedResources { get; init; }

    /// <summary>Shown above the packs while the store cannot be reached.</summary>
    public required Label StoreUnavailableNote { get; init; }

    /// <summary>The badge on the Shop tab: free coins or gems can be claimed.</summary>
    public Arcspire.Game.UI.Notification.Notification? Notification { get; set; }

    public void Inject(
        SignalBus signalBus,
        IShopProvider shopProvider,
        IProductValidator productValidator,
        ShopPurchases purchases,
        ShopSettings shopSettings,
        FarmManager farmManager,
        ProtectedSettingsStore prefs,
        [FromKeyedServices(GameRandom.CosmeticKey)] GameRandom random) =>
        _services = new Services(signalBus, shopProvider, productValidator, purchases, shopSettings, farmManager, prefs, random);

    /// <summary>
    /// Opens the tab and rewrites all it shows, since ownership, store state and amounts can change
    /// between openings. It also works before the store is ready: the note appears and PriceOf
    /// falls back to the configured prices.
    /// </summary>
    public override void Init(int tabIndex)
    {
        var s = S;
        if (!ApplicationManager.IsInBattle.Value)
        {
            s.FarmManager.HideFarm();
        }

        Notification?.Init(true);
        UpdateNotification();
        Canvas.Enabled = true;
        StoreUnavailableNote.SceneObject.SetActive(!s.Shop.IsInitialized());
        foreach (var view in Packs)
        {
            UpdatePack(view.Type, view.Amount, view.Gems, view.Fuel, view.Price);
        }

        foreach (var view in CoinOffers.Concat(GemOffers))
        {
            UpdateOffer(view);
        }

        UpdatePacksVisibility();
        ScrollView.VerticalNormalizedPosition = 0f;
    }

    /// <summary>
    /// Closes the tab but leaves the component and its subscriptions alone, so Init can open it
    /// again. A waiting automatic offer is dropped; its try has already been stamped, so the next
    /// one has to wait until that date has passed.
    /// </summary>
    public override void Dispose()
    {
        Canvas.Enabled = false;
        DisposeAutoOfferTimer();
    }

    public override bool IsActive() => Canvas.Enabled;

    public override void ShowScreenInfo(Action onDispose)
    {
    }

    public override HomeScreenType GetScreenType() => HomeScreenType.Shop;

    /// <summary>Asks the store to replay the owned products.</summary>
    public void RestorePurchases() => S.Shop.RestoreProducts();

    /// <summary>Recomputes what <paramref name="type"/> (a pack) grants and writes it and its price on the labels.</summary>
    public void UpdatePack(ProductType type, Label coins, Label? gems, Label? fuel, Label price)
    {
        ArgumentNullException.ThrowIfNull(coins);
        ArgumentNullException.ThrowIfNull(price);
        var s = S;
        // Amounts holds the last computed values, so it is refreshed before it is read; otherwise
        // the label could show less or more than a purchase would now grant.
        s.Purchases.RecomputeAmounts();
        coins.Text = Plus(s.Purchases.Amounts.Coins(type));
        gems?.Text = Plus(ShopAmounts.Gems(type));
        fuel?.Text = Plus(ShopAmounts.Fuel(type));
        price.Text = PriceOf(type);
    }

    /// <summary>Grants a purchase the store reports (once) and hides a pack that is now owned.</summary>
    public void OnPurchaseSuccess(Purchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        // Grant returns false for an unknown type or a replayed purchase that is already recorded,
        // and then ownership has not changed.
        if (S.Purchases.Grant(purchase, OriginOf(purchase.Type)))
        {
            UpdatePacksVisibility();
        }
    }

    /// <summary>Takes back a refunded purchase the record holds.</summary>
    public void OnPurchaseRollback(Purchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        if (S.Purchases.Rollback(purchase))
        {
            UpdatePacksVisibility();
        }
    }

    /// <summary>
    /// The automatic offer: with the store ready, the rating prompt answered once, no battle running, not yet tried
    /// in this run and an hour after the last try, a random pack of the catalogue's list is offered after 0.5 s.
    /// </summary>
    public void ShowShopCommercials()
    {
        var s = S;
        var now = World.WallClock.GetLocalNow().DateTime;
        // All conditions must hold at once. The trigger must be 1, and OnAutoOfferDue sets it to 0
        // just before it asks for the popup, which blocks later offers until something sets it to
        // 1 again.
        if (!s.Shop.IsInitialized()
            || !RateUsWindowController.WasRateUsPopupShownAtFistTime(s.Prefs)
            || ApplicationManager.IsInBattle.Value
            || s.Prefs.GetInt(Constants.KeyPackCommercialsTrigger) != 1
            || !ShopCommercialsWindow.IsAutoShowDatePassed(s.Prefs, now))
        {
            return;
        }

        var types = s.ShopSettings.GetProductsForCommercials();
        if (types.Count == 0)
        {
            Log.Warning("Packs commercials list is empty.");
            return;
        }

        // Stamped when the timer is armed, not when the popup is requested. If a battle starts or
        // the tab closes within the half second, the waiting period has begun although the trigger
        // is still 1.
        ShopCommercialsWindow.UpdateLastAutoShowDate(s.Prefs, now);
        // Cancels a timer from an earlier call, so at most one offer is pending.
        DisposeAutoOfferTimer();
        _autoOfferTimer = Observable.Timer(TimeSpan.FromSeconds(0.5), World.UnscaledTime).Subscribe((Self: this, Types: types), static (_, state) => state.Self.OnAutoOfferDue(state.Types));
    }

    protected override void Start()
    {
        Canvas.Enabled = false;
        S.Shop.Init(OnStoreReady);
        // Goes through here only if the store is already initialised by now; OnStoreReady does not
        // try again, but the end of a battle does.
        ShowShopCommercials();
    }

    protected override void OnDestroy() => DisposeAutoOfferTimer();

    protected override void OnEnable()
    {
        if (_services is not { } s)
        {
            return;
        }

        // These stay in place until OnDisable, not until the tab closes, so purchases reported
        // while the canvas is hidden are still granted.
        _subscriptions.Add(s.SignalBus.Subscribe<BattleFinishedSignal>(OnBattleFinished));
        s.Shop.OnPurchaseSuccess += _onPurchaseSuccess;
        RewardedResources.ResourceAvailabilityUpdate += _onResourceAvailabilityUpdate;
    }

    protected override void OnDisable()
    {
        // Clear disposes the subscriptions but keeps the container usable; after Dispose, anything
        // OnEnable added later would be disposed at once.
        _subscriptions.Clear();
        if (_services is { } s)
        {
            s.Shop.OnPurchaseSuccess -= _onPurchaseSuccess;
        }

        RewardedResources.ResourceAvailabilityUpdate -= _onResourceAvailabilityUpdate;
    }

    private Services S => _services ?? throw new InvalidOperationException("ShopScreen was not injected.");

    private static string Plus(float amount) => "+" + ValueUnits.Kilo(amount);

    private void OnBattleFinished()
    {
        UpdateNotification();
        ShowShopCommercials();
    }

    private void OnAutoOfferDue(List<ProductType> types)
    {
        DisposeAutoOfferTimer();
        // Checked again because a battle may have started during the half second. Returning here
        // leaves the trigger at 1, so a later try remains possible.
        if (ApplicationManager.IsInBattle.Value)
        {
            return;
        }

        var s = S;
        // Saved before the signal is fired, so the offer counts as made whatever the popup then
        // does.
        s.Prefs.SetInt(Constants.KeyPackCommercialsTrigger, 0);
        s.Prefs.Save();
        // ShowShopCommercials passes only a non-empty list, so there is an entry to pick.
        s.SignalBus.Fire(new ShopCommercialsWindowRequestedSignal(types[s.Random.Range(0, types.Count)], false));
    }

    private void DisposeAutoOfferTimer()
    {
        _autoOfferTimer?.Dispose();
        _autoOfferTimer = null;
    }

    /// <summary>
    /// The order matters: Rollback and Grant both use Amounts, so it is computed first. Refunds are
    /// then taken out of the record before the store is asked to replay what is owned.
    /// </summary>
    private void OnStoreReady()
    {
        S.Purchases.RecomputeAmounts();
        S.Shop.RollbackCancelledPurchases(OnPurchaseRollback);
        RestorePurchases();
    }

    private void UpdateOffer(ShopProductView view)
    {
        var s = S;
        s.Purchases.RecomputeAmounts();
        // A gem offer shows gems; any other type passed here is treated as a coin offer. Gem
        // amounts are static, while coin amounts come from the recomputed Amounts.
        var amount = ShopAmounts.GemOfferTypes.Contains(view.Type) ? ShopAmounts.Gems(view.Type) : s.Purchases.Amounts.Coins(view.Type);
        view.Amount.Text = Plus(amount);
        view.Price.Text = PriceOf(view.Type);
    }

    /// <summary>
    /// Uses the store's own price when it is initialised and knows the product, such as "4.99" and
    /// "USD" giving "4.99 USD"; otherwise the display price from ShopSettings.
    /// </summary>
    private string PriceOf(ProductType type)
    {
        var s = S;
        var product = s.Shop.IsInitialized() ? s.Shop.GetProduct(type) : null;
        return product is null
            ? s.ShopSettings.GetDisplayPrice(type)
            : string.Format(CultureInfo.CurrentCulture, "{0} {1}", product.LocalizedPrice, product.IsoCurrencyCode);
    }

    /// <summary>
    /// Finds where the currency animation starts: the price label for EnergyPack20, the whole tile
    /// for other packs, the amount label for offers. EnergyPack20 is tested first, so the pack rule
    /// does not apply to it. Null, when no view has the type, is accepted by Grant.
    /// </summary>
    private RectTransform? OriginOf(ProductType type)
    {
        foreach (var view in Packs.Concat(CoinOffers).Concat(GemOffers))
        {
            if (view.Type == type)
            {
                return type == ProductType.EnergyPack20 ? view.Price.SceneObject.GetComponent<RectTransform>() : ShopAmounts.IsPack(type) ? view.Root : view.Amount.SceneObject.GetComponent<RectTransform>();
            }
        }

        return null;
    }

    private void UpdatePacksVisibility()
    {
        foreach (var view in Packs)
        {
            view.Root.SceneObject.SetActive(!S.ProductValidator.IsPurchased(view.Type));
        }
    }

    private void UpdateNotification()
    {
        // The badge is optional, and the services check keeps S from throwing when this runs
        // before Inject.
        if (Notification is null || _services is null)
        {
            return;
        }

        var s = S;
        if (RewardedResourcesController.AreAnyAvailableToGet(s.Prefs, World.WallClock.GetLocalNow().DateTime))
        {
            Notification.Show();
        }
        else
        {
            Notification.Hide();
        }
    }

    /// <summary>
    /// Bundles the injected services so that a single null check on _services covers them all.
    /// </summary>
    private sealed record Services(
        SignalBus SignalBus,
        IShopProvider Shop,
        IProductValidator ProductValidator,
        ShopPurchases Purchases,
        ShopSettings ShopSettings,
        FarmManager FarmManager,
        ProtectedSettingsStore Prefs,
        GameRandom Random);
}
