using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.SocialServices.CloudSave;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Shop;

/// <summary>
/// Grants what a completed purchase buys and takes back what a refunded one bought. A purchase already in the
/// record of bought products (a store replay at start-up) is not granted again; a refund is taken back only for a
/// purchase in that record, once.
/// </summary>
public sealed class ShopPurchases
{
    private static readonly CardRarity[] EpicPackCards = [CardRarity.Regular, CardRarity.Regular, CardRarity.Regular, CardRarity.Rare];

    private readonly SignalBus _signalBus;
    private readonly IProductValidator _productValidator;
    private readonly CurrencyManager _currencyManager;
    private readonly CardsManager _cardsManager;
    private readonly IAdsProvider _adsProvider;
    private readonly CloudSaveManager _cloudSaveManager;
    private readonly SoundManager _soundManager;

    public ShopPurchases(
        SignalBus signalBus,
        IProductValidator productValidator,
        CurrencyManager currencyManager,
        CardsManager cardsManager,
        IAdsProvider adsProvider,
        CloudSaveManager cloudSaveManager,
        SoundManager soundManager)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(productValidator);
        ArgumentNullException.ThrowIfNull(currencyManager);
        ArgumentNullException.ThrowIfNull(cardsManager);
        ArgumentNullException.ThrowIfNull(adsProvider);
        ArgumentNullException.ThrowIfNull(cloudSaveManager);
        ArgumentNullException.ThrowIfNull(soundManager);
        _signalBus = signalBus;
        _productValidator = productValidator;
        _currencyManager = currencyManager;
        _cardsManager = cardsManager;
        _adsProvider = adsProvider;
        _cloudSaveManager = cloudSaveManager;
        _soundManager = soundManager;
    }

    /// <summary>The amounts a purchase grants, as last computed.</summary>
    public ShopAmounts Amounts { get; } = new();

    /// <summary>Recomputes <see cref="Amounts"/> from the current mean coin price of the next workshop level.</summary>
    public void RecomputeAmounts() => Amounts.Recompute(GameStatsManager.EnergyMetaArithmeticMean);

    /// <summary>
    /// Grants <paramref name="purchase"/>, records it, saves and fires <see cref="ProductPurchasedSignal"/>; the
    /// currency flies from <paramref name="origin"/>. Returns false when nothing was granted.
    /// </summary>
    public bool Grant(Purchase purchase, RectTransform? origin)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        if (purchase.Type == ProductType.Unknown)
        {
            AnalyticsFactory.Instance.ProblemDetected("Cancelling unknown product purchase.");
            return false;
        }

        if (IsAlreadyGranted(purchase))
        {
            Log.Info($"Already granted, not granted again: {purchase}");
            return false;
        }

        var type = purchase.Type;
        if (ShopAmounts.IsPack(type))
        {
            _currencyManager.PlayCurrencyAddAnimation(origin, CurrencyType.Coins, CurrencyType.Gems, CurrencyType.Fuel);
            _currencyManager.Add(Amounts.Coins(type), CurrencyType.Coins);
            _currencyManager.Add(ShopAmounts.Gems(type), CurrencyType.Gems);
            _currencyManager.Add(ShopAmounts.Fuel(type), CurrencyType.Fuel);
            if (type == ProductType.EpicPack)
            {
                GrantEpicPackCards();
            }
            else if (type == ProductType.NoAds)
            {
                _adsProvider.DisableRewarded();
            }
        }
        else if (ShopAmounts.CoinOfferTypes.Contains(type))
        {
            _currencyManager.PlayCurrencyAddAnimation(origin, CurrencyType.Coins);
            _currencyManager.Add(Amounts.Coins(type), CurrencyType.Coins);
        }
        else if (ShopAmounts.GemOfferTypes.Contains(type))
        {
            _currencyManager.PlayCurrencyAddAnimation(origin, CurrencyType.Gems);
            _currencyManager.Add(ShopAmounts.Gems(type), CurrencyType.Gems);
        }

        _productValidator.MarkPurchased(purchase);
        _soundManager.Play(SoundType.ShopPurchaseCompleted);
        _adsProvider.DisableInterstitials();
        _cloudSaveManager.Save();
        _signalBus.Fire(new ProductPurchasedSignal(type));
        return true;
    }

    /// <summary>
    /// Takes back what <paramref name="purchase"/> granted (the wallet may go negative), removes it from the record,
    /// saves and asks for a scene reload. Returns false, doing nothing, for a purchase the record does not hold.
    /// </summary>
    public bool Rollback(Purchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        if (purchase.Type == ProductType.Unknown)
        {
            AnalyticsFactory.Instance.ProblemDetected("Cancelling unknown product rollback.");
            return false;
        }

        if (!_productValidator.GetPurchased().Any(purchase.IsSameTransaction))
        {
            Log.Info($"Not in the record of bought products, nothing to take back: {purchase}");
            return false;
        }

        var type = purchase.Type;
        _currencyManager.Subtract(Amounts.Coins(type), CurrencyType.Coins, false);
        _currencyManager.Subtract(ShopAmounts.Gems(type), CurrencyType.Gems, false);
        _currencyManager.Subtract(ShopAmounts.Fuel(type), CurrencyType.Fuel, false);
        if (type == ProductType.EpicPack)
        {
            _cardsManager.DowngradeCard(EpicPackCards);
        }
        else if (type == ProductType.NoAds)
        {
            _adsProvider.EnableRewarded();
        }

        _productValidator.RollbackPurchased(purchase);
        AnalyticsFactory.Instance.PaymentRollback(purchase);
        if (_productValidator.GetPurchased().Count == 0)
        {
            _adsProvider.EnableInterstitials();
        }

        _cloudSaveManager.Save();
        _signalBus.Fire(new SceneReloadSignal());
        return true;
    }

    private bool IsAlreadyGranted(Purchase purchase) =>
        ShopAmounts.IsOwnedForGood(purchase.Type)
            ? _productValidator.IsPurchased(purchase.Type)
            : purchase.PurchaseId is not null && _productValidator.GetPurchased().Any(purchase.IsSameTransaction);

    private void GrantEpicPackCards()
    {
        var cards = new List<Card>();
        foreach (var rarity in EpicPackCards)
        {
            if (_cardsManager.GetCardForUnlock(rarity, out var card) && card is not null)
            {
                _cardsManager.UnlockCard(card);
                cards.Add(card);
            }
        }

        if (cards.Count > 0)
        {
            _cardsManager.ShowInfo([.. cards], null);
        }
    }
}
