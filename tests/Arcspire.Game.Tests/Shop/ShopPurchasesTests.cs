/*
 * Runs purchases, restores and refunds through ShopPurchases with a test store in place of a real
 * one. A buy or restore makes TestShopProvider raise OnPurchaseSuccess, which the constructor
 * connects to Grant; the results show up in the wallet, the validator's record, the ads provider
 * and the purchase signal. A refund takes the way back through RollbackCancelledPurchases and
 * Rollback, and its scene reloads are counted in _reloads. The validator and the cloud save share
 * _prefs, so a new validator over the same store shows what was really saved.
 */
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Private;
using Arcspire.Game.Shop;
using Arcspire.Game.SocialServices.CloudSave;
using Arcspire.Game.Tests.Cards;
using Arcspire.Game.Tests.SocialServices;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;

namespace Arcspire.Game.Tests.Shop;

public sealed class ShopPurchasesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HudFixture _hud = new();
    private readonly WalletFixture _wallet;
    private readonly CardsManager _cards;
    private readonly FakeAdsProvider _ads = new();
    private readonly ProtectedSettingsStore _prefs = new(new MemorySettingsStore(), "shop-tests"u8);
    /// <summary>
    /// The shipped catalogue supplies the SKUs, so a product without a row there would be bought as
    /// Unknown.
    /// </summary>
    private readonly ShopSettings _settings = SettingsFile.Load<ShopSettings>(SettingsFile.DefaultContentFolder, "shopSettings");
    private readonly TestShopProvider _store;
    private readonly List<ProductType> _purchased = [];
    private int _reloads;

    public ShopPurchasesTests()
    {
        _wallet = new WalletFixture(_hud);
        _cards = new CardsFixture().CreateInitializedManager();
        _hud.Bus.DeclareSignal<SceneReloadSignal>();
        _hud.Bus.Subscribe<ProductPurchasedSignal>(signal => _purchased.Add(signal.Type));
        _hud.Bus.Subscribe<SceneReloadSignal>(() => _reloads++);
        Validator = new ProductValidator(_prefs);
        Validator.Init();
        var cipher = new CipherSettings("TestPassPhrase", "TestSaltTestSalt", "TestVectorTestVe");
        var cloud = new CloudSaveManager(
            new PlatformCloudSaveProvider(_folder.Path, new World()),
            new FakeAuthProvider(),
            new LocalDataProvider(_hud.Bus, _prefs, new Cryptor(cipher), cipher));
        Purchases = new ShopPurchases(_hud.Bus, Validator, _wallet.Currency, _cards, _ads, cloud, _hud.SoundManager);
        // A mean of 1000 fixes the coin amounts expected below, such as 12600 for the starter pack
        // and 38220 for the epic pack.
        Purchases.Amounts.Recompute(1000f);
        _store = new TestShopProvider(_settings);
        // Purchases must exist before the store raises anything. Restores arrive by this same
        // event, so Grant itself has to recognise a purchase it already handled.
        _store.OnPurchaseSuccess += purchase => Purchases.Grant(purchase, null);
    }

    private ProductValidator Validator { get; }

    private ShopPurchases Purchases { get; }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ABoughtPackIsGrantedRecordedAndAnnounced()
    {
        _store.BuyProduct(ProductType.StarterPack);

        Assert.Equal(12600f, _wallet.Currency.Coins.Value);
        Assert.Equal(250f, _wallet.Currency.Gems.Value);
        Assert.Equal(50f, _wallet.Currency.Fuel.Value);
        Assert.True(Validator.IsPurchased(ProductType.StarterPack));
        Assert.True(_ads.InterstitialsSwitchedOff);
        Assert.Equal([ProductType.StarterPack], _purchased);
    }

    [Fact]
    public void ARestoredPurchaseIsNotGrantedTwiceAndTheRecordSurvivesAReload()
    {
        _store.BuyProduct(ProductType.NoAds);
        _store.BuyProduct(ProductType.GemsPack50);
        // Two restores replay both purchases with their old ids, four more calls of Grant. The
        // gems stay at 300 + 50 = 350 and no further signal is raised.
        _store.RestoreProducts();
        _store.RestoreProducts();

        Assert.Equal(19110f, _wallet.Currency.Coins.Value);
        Assert.Equal(350f, _wallet.Currency.Gems.Value);
        Assert.True(_ads.RewardedDisabled);
        Assert.Equal([ProductType.NoAds, ProductType.GemsPack50], _purchased);
        var reloaded = new ProductValidator(_prefs);
        reloaded.Init();
        Assert.Equal(2, reloaded.GetPurchased().Count);
        Assert.True(reloaded.IsPurchased(ProductType.NoAds));
    }

    [Fact]
    public void ARefundIsTakenBackOnceEvenBelowZeroAndOnlyForRecordedPurchases()
    {
        _store.BuyProduct(ProductType.EnergyPack30);
        _store.BuyProduct(ProductType.EpicPack);
        // Empties the 41600 + 38220 coins first, so that the refund has to push the balance below
        // zero instead of stopping there.
        _wallet.Currency.Subtract(_wallet.Currency.Coins.Value, Arcspire.Game.Currency.CurrencyType.Coins, false);
        _store.Refunded.Add(_store.Owned[1]);
        // This purchase was never recorded, so its rollback must take nothing away.
        _store.Refunded.Add(new Purchase(ProductType.StarterPack, "never-bought", "x", "y"));

        _store.RollbackCancelledPurchases(purchase => Purchases.Rollback(purchase));
        // The store reports the same refunds again; the epic pack has left the record by then, so
        // the second pass changes nothing and causes no reload.
        _store.RollbackCancelledPurchases(purchase => Purchases.Rollback(purchase));

        Assert.Equal(-38220f, _wallet.Currency.Coins.Value);
        Assert.Equal(0f, _wallet.Currency.Gems.Value);
        Assert.False(Validator.IsPurchased(ProductType.EpicPack));
        Assert.Equal(1, _reloads);
        // EnergyPack30 is still recorded, which keeps the interstitials off; they return below
        // once its refund empties the record.
        Assert.True(_ads.InterstitialsSwitchedOff);

        _store.Refunded.Add(_store.Owned[0]);
        _store.RollbackCancelledPurchases(purchase => Purchases.Rollback(purchase));

        // The store still lists the earlier refunds, yet just the 41600 of EnergyPack30 is taken,
        // for a balance of -79820.
        Assert.Equal(-38220f - 41600f, _wallet.Currency.Coins.Value);
        Assert.Empty(Validator.GetPurchased());
        Assert.False(_ads.InterstitialsSwitchedOff);
        Assert.Equal(2, _reloads);
    }

    [Fact]
    public void UnknownAndBoosterPurchasesGrantNoCurrency()
    {
        using var problems = new ProblemLog();

        // An unknown purchase is reported and dropped: it is missing from the announced list
        // below.
        Purchases.Grant(Purchase.Unknown(), null);
        // A booster is recorded and announced like a pack, but adds no coins.
        _store.BuyProduct(ProductType.BoosterWeapon);

        Assert.Equal(0f, _wallet.Currency.Coins.Value);
        Assert.True(Validator.IsPurchased(ProductType.BoosterWeapon));
        Assert.Equal([ProductType.BoosterWeapon], _purchased);
        Assert.True(problems.Contains("Cancelling unknown product purchase."));
    }

    [Fact]
    public void TheOlderOwnedItemListCountsAsBoughtAndADamagedRecordReadsEmpty()
    {
        // The older list and the purchase record are read independently. Damage to the record
        // therefore does not lose the items of the older list, which answer IsPurchased but do not
        // appear in GetPurchased.
        _prefs.SetString(ProductValidator.KeyRestoredShopItems, "[7,6]");
        _prefs.SetString(ProductValidator.KeyPurchasedProducts, "{broken");
        var validator = new ProductValidator(_prefs);
        validator.Init();

        Assert.True(validator.IsPurchased(ProductType.StarterPack));
        Assert.True(validator.IsPurchased(ProductType.NoAds));
        Assert.False(validator.IsPurchased(ProductType.EpicPack));
        Assert.Empty(validator.GetPurchased());
    }
}
