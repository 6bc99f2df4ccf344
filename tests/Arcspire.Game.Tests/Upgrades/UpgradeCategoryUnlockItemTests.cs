/*
 * Checks the tile that unlocks an upgrade subcategory, either by watching adverts or by paying
 * coins. The constructor builds the whole scene: wallet, upgrades manager, services, pool and one
 * spawned tile, whose unlock event is collected in _unlocked. The tests then click the tile's
 * buttons and compare labels, wallet, saved statistics and events. xunit creates a new instance
 * for each test, so none of this state passes from one test to the next.
 */
using System.Numerics;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Shop;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.Upgrades;

/// <summary>
/// Test classes of one xunit collection do not run in parallel with each other, which keeps them
/// from disturbing shared static state.
/// </summary>
[Collection(BattleStaticsCollection.Name)]
public sealed class UpgradeCategoryUnlockItemTests : IDisposable
{
    private readonly HudFixture _hud = new();
    private readonly WalletFixture _wallet;
    private readonly FakeAdsProvider _ads = new();
    private readonly UpgradeCategoryUnlockItem.Pool _pool;
    private readonly UpgradeSubCategoryDescriptor _multishot;
    private readonly List<UpgradeSubCategory> _unlocked = [];
    private readonly UpgradeCategoryUnlockItem _tile;

    public UpgradeCategoryUnlockItemTests()
    {
        _wallet = new WalletFixture(_hud);
        // Init must come before the query below, which asks the manager for the next locked attack
        // subcategory.
        _hud.UpgradesManager.Init();
        _multishot = _hud.UpgradesManager.GetSubCategoryToUnlock(UpgradeCategory.Attack)!;
        var canvas = _hud.Canvas();
        // The services are registered in the scene before the pool and its tile are created.
        TestServices.Of(_hud.Scene).Add(new UpgradeItemServices(_hud.Bus, _hud.SoundManager, _hud.UpgradesManager, _hud.EntitiesTracker, _wallet.Currency, _ads, new CommonSettings(), _hud.Localization, _hud.Upgrades.Prefs)).Add(_hud.Bus);
        _pool = new UpgradeCategoryUnlockItem.Pool(_hud.Scene, UpgradeCategoryUnlockItemPrefab.Create(), 1);
        _tile = _pool.Spawn(_multishot, 600f, canvas.Transform);
        _tile.UpgradeSubCategoryClicked += _unlocked.Add;
        _hud.Frames(1);
    }

    public void Dispose()
    {
        _pool.Dispose();
        _ads.Dispose();
    }

    private RectTransform Free => _tile.ButtonFree.SceneObject.GetComponent<RectTransform>()!;

    [Fact]
    public void Each_finished_advert_counts_towards_the_unlock_and_the_count_is_saved()
    {
        Assert.Equal("0/3", _tile.FreeText.Text);

        _hud.Click(Free);
        _hud.Click(Free);
        Assert.Equal("2/3", _tile.FreeText.Text);
        Assert.Empty(_unlocked);

        // A new manager on the same store must find the count of 2, so progress is saved after
        // each advert and not just at the unlock.
        var reloaded = _hud.Upgrades.CreateManager();
        reloaded.Init();
        Assert.Equal(2, reloaded.SubCategoryAdsStatistics.Single(s => s.Type == _multishot.SubCategory).AdsViewsCount);

        _hud.Click(Free);
        Assert.Equal(new[] { _multishot.SubCategory }, _unlocked);
        Assert.Equal(new[] { "upgrade_category_unlock", "upgrade_category_unlock", "upgrade_category_unlock" }, _ads.Placements);
    }

    [Fact]
    public void Coins_buy_the_unlock_and_too_few_coins_lead_to_the_shop()
    {
        var redirects = new List<CurrencyType>();
        _tile.ShopRedirect += redirects.Add;
        // One coin short of the price. The click must then ask for the shop, and the cost label
        // must show the error colour.
        _wallet.Currency.Coins.Value = _multishot.UnlockCost - 1f;
        _hud.Frames(1);

        _hud.Click(_tile.ButtonPurchase.SceneObject.GetComponent<RectTransform>()!);
        Assert.Equal(new[] { CurrencyType.Coins }, redirects);
        Assert.Equal(Constants.ErrorTextColor, _tile.CostText.Color);

        // The price plus 10 leaves exactly 10 after the purchase, which proves that the full cost
        // is taken once.
        _wallet.Currency.Coins.Value = _multishot.UnlockCost + 10f;
        _hud.Frames(1);
        _hud.Click(_tile.ButtonPurchase.SceneObject.GetComponent<RectTransform>()!);

        Assert.Equal(new[] { _multishot.SubCategory }, _unlocked);
        Assert.Equal(10f, _wallet.Currency.Coins.Value, 3);
    }

    [Fact]
    public void The_no_adverts_purchase_removes_the_advert_button()
    {
        _hud.Bus.Fire(new ProductPurchasedSignal(ProductType.NoAds));

        Assert.False(_tile.ButtonFree.SceneObject.ActiveSelf);
    }
}
