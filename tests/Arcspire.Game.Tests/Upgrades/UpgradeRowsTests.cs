/*
 * Checks the rows through which upgrades are bought, in the workshop for coins and in battle for
 * cash. The constructor sets up the HUD, wallet, services and a pool. Row then spawns and places a
 * row and runs a frame, and Buy clicks its purchase point. A test sets the wallet and research
 * values, spawns a row, acts on it and compares levels, coins, labels or events. When the wallet
 * changes after the spawn, a further frame is run before the row is read.
 */
using System.Numerics;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.Upgrades;

[Collection(BattleStaticsCollection.Name)]
public sealed class UpgradeRowsTests : IDisposable
{
    private readonly HudFixture _hud = new();
    private readonly WalletFixture _wallet;
    private readonly FakeAdsProvider _ads = new();
    private readonly UpgradeItem.Pool _pool;
    private readonly Canvas _canvas;

    public UpgradeRowsTests()
    {
        _wallet = new WalletFixture(_hud);
        _hud.UpgradesManager.Init();
        // With a multiplier of 1 a click buys one level, which is the starting point that the
        // other tests rely on.
        _hud.EntitiesTracker.ResearchBuyMultiplier.ReactiveValue.Value = 1f;
        _canvas = _hud.Canvas();
        TestServices.Of(_hud.Scene).Add(new UpgradeItemServices(_hud.Bus, _hud.SoundManager, _hud.UpgradesManager, _hud.EntitiesTracker, _wallet.Currency, _ads, new CommonSettings(), _hud.Localization, _hud.Upgrades.Prefs)).Add(_hud.Bus);
        _pool = new UpgradeItem.Pool(_hud.Scene, UpgradeItemPrefab.Create(), 2);
    }

    public void Dispose()
    {
        _pool.Dispose();
        _ads.Dispose();
    }

    private Upgrade Hard(UpgradeCategory category, UpgradeType type) => _hud.UpgradesManager.GetHardUpgrade(category, type)!;

    /// <summary>
    /// The meta flag selects workshop behaviour and prices, and the currency must fit it: coins
    /// with true, cash with false. The row is centred on the canvas at the prefab's size so that
    /// simulated clicks can hit it, and the frame lets it settle before the test reads it.
    /// </summary>
    private UpgradeItem Row(Upgrade upgrade, CurrencyType currency, bool meta)
    {
        var row = _pool.Spawn(upgrade, currency, meta, _canvas.Transform);
        row.Rect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, UpgradeItemPrefab.Size);
        _hud.Frames(1);
        return row;
    }

    private void Buy(UpgradeItem row) => _hud.Click(row.TutorialPoint);

    [Theory]
    [InlineData(3f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(1f, 1)]
    public void One_click_buys_as_many_levels_as_the_multiplier_allows_and_the_coins_cover(float multiplier, int levels)
    {
        _hud.EntitiesTracker.ResearchBuyMultiplier.ReactiveValue.Value = multiplier;
        var damage = Hard(UpgradeCategory.Attack, UpgradeType.Damage);
        var level = damage.Level.Value;
        // Prices are read before the purchase and for consecutive levels, because each bought
        // level raises the level that the next price is taken from.
        var first = Calculator.NextUpgradeMetaCost(level, UpgradeType.Damage);
        var second = Calculator.NextUpgradeMetaCost(level + 1, UpgradeType.Damage);
        // The coins cover two levels with half a coin left over. A multiplier of 3 therefore stops
        // at two levels, 2.5 also gives two, and 1 gives one and leaves the second price unspent.
        _wallet.Currency.Coins.Value = first + second + 0.5f;
        var row = Row(damage, CurrencyType.Coins, meta: true);
        var bought = new List<Upgrade>();
        row.UpgradePurchased += bought.Add;

        Buy(row);

        Assert.Equal(level + levels, damage.Level.Value);
        var spent = levels == 2 ? first + second : first;
        Assert.Equal(first + second + 0.5f - spent, _wallet.Currency.Coins.Value, 2);
        // The event is raised once per click, even when the click bought two levels.
        Assert.Single(bought);
    }

    [Fact]
    public void Workshop_prices_lose_the_category_discount_and_battle_prices_do_not()
    {
        _hud.EntitiesTracker.ResearchAttackDiscount.ReactiveValue.Value = 20f;
        _wallet.Currency.Coins.Value = 1_000_000f;
        _wallet.Currency.Cash.Value = 1_000_000f;
        var damage = Hard(UpgradeCategory.Attack, UpgradeType.Damage);
        var workshop = Row(damage, CurrencyType.Coins, meta: true);

        // A discount of 20 means 20 percent, so a price of 100 becomes 80. Cost keeps its
        // fraction, and just the label is rounded up: 80.2 would be shown as 81.
        Assert.Equal(Calculator.NextUpgradeMetaCost(damage.Level.Value, UpgradeType.Damage) * 0.8f, workshop.Cost, 2);
        Assert.Equal(MathF.Ceiling(workshop.Cost).ToString("0", System.Globalization.CultureInfo.InvariantCulture), workshop.CostText.Text);

        // A separate upgrade at level 1 plays the battle copy. It borrows the descriptor, so the
        // row has its texts and limit, but its level is independent of the workshop's.
        var soft = new Upgrade(UpgradeType.Damage, 1) { Descriptor = damage.Descriptor };
        var battle = Row(soft, CurrencyType.Cash, meta: false);
        Assert.Equal(Calculator.NextUpgradeCost(1, UpgradeType.Damage), battle.Cost, 3);
    }

    [Fact]
    public void A_row_the_wallet_does_not_cover_leads_to_the_shop_in_the_workshop_and_is_locked_in_battle()
    {
        _wallet.Currency.Coins.Value = 0f;
        _wallet.Currency.Cash.Value = 0f;
        var damage = Hard(UpgradeCategory.Attack, UpgradeType.Damage);
        var workshop = Row(damage, CurrencyType.Coins, meta: true);
        var redirects = new List<CurrencyType>();
        workshop.ShopRedirect += redirects.Add;

        // The workshop button still reacts without enough coins, because the click has to lead to
        // the shop. The battle row below has no such way out, so its button is disabled.
        Buy(workshop);

        Assert.Equal(new[] { CurrencyType.Coins }, redirects);
        Assert.Equal(Constants.ErrorTextColor, workshop.CostText.Color);

        var soft = new Upgrade(UpgradeType.Damage, 1) { Descriptor = damage.Descriptor };
        var battle = Row(soft, CurrencyType.Cash, meta: false);
        Assert.False(battle.PurchaseButton.Interactable);
        Assert.Equal(Constants.ErrorTextColor, battle.CostText.Color);

        // The price plus 0.01 avoids a comparison at exact equality. The row follows the wallet,
        // so one frame is enough to enable the button.
        _wallet.Currency.Cash.Value = battle.Cost + 0.01f;
        _hud.Frames(1);
        Assert.True(battle.PurchaseButton.Interactable);
    }

    [Fact]
    public void A_row_at_its_limit_shows_the_maximum_and_stops_following_the_wallet()
    {
        var speed = Hard(UpgradeCategory.Attack, UpgradeType.AttackSpeed);
        var level = 1;
        // Finds the lowest level whose next value is at the limit. The descriptor must set a limit
        // that attack speed can reach, as that is what ends the loop.
        while (!UpgradesManager.IsLimitReached(speed, Calculator.NextUpgradeValue(level, UpgradeType.AttackSpeed)))
        {
            level++;
        }

        speed.Level.Value = level;
        var row = Row(speed, CurrencyType.Coins, meta: true);
        // The coins arrive after the row is spawned. A row that still followed the wallet would
        // now enable its button and show a price.
        _wallet.Currency.Coins.Value = 1_000_000f;
        _hud.Frames(1);

        Assert.Equal(_hud.Localization.Get("Common/Maximum"), row.CostText.Text);
        Assert.False(row.PurchaseButton.Interactable);
        Assert.False(row.CostIcon.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_free_workshop_row_pays_thirty_percent_of_its_price_after_the_advert_and_gives_one_level()
    {
        _wallet.Currency.Coins.Value = 0f;
        var damage = Hard(UpgradeCategory.Attack, UpgradeType.Damage);
        var level = damage.Level.Value;
        damage.IsFree.Value = true;
        var row = Row(damage, CurrencyType.Coins, meta: true);
        // The price is read before the click, since the new level changes it. With the wallet at
        // 0, the coins afterwards are the reward alone: a price of 100 would give 30.
        var cost = damage.Cost.Value;
        Assert.False(row.CostText.SceneObject.ActiveSelf);

        Buy(row);

        Assert.Equal(new[] { "upgrade_purchased_meta" }, _ads.Placements);
        Assert.Equal(level + 1, damage.Level.Value);
        Assert.Equal(cost * 0.3f, _wallet.Currency.Coins.Value, 2);
    }

    [Fact]
    public void The_info_button_shows_the_description_with_the_maximum_in_one_page()
    {
        var pages = new List<InfoPopupRequestedSignal>();
        // The subscription comes before the click so that the request is caught. It must be a
        // single request holding a single page.
        _hud.Bus.Subscribe<InfoPopupRequestedSignal>(pages.Add);
        var row = Row(Hard(UpgradeCategory.Attack, UpgradeType.Damage), CurrencyType.Coins, meta: true);

        _hud.Click(row.InfoButton.SceneObject.GetComponent<RectTransform>()!);

        var page = Assert.Single(Assert.Single(pages).InfoQueue);
        Assert.Equal("Upgrade/Name/Damage", page.Title);
        Assert.Contains("<br><br>", page.Description, StringComparison.Ordinal);
        Assert.True(Assert.Single(pages).ShowIconFrame);
    }

    [Fact]
    public void A_returned_row_stops_following_the_wallet()
    {
        var row = Row(Hard(UpgradeCategory.Attack, UpgradeType.Damage), CurrencyType.Coins, meta: true);
        _wallet.Currency.Coins.Value = 0f;
        _hud.Frames(1);
        // The colour is kept before the row goes back to the pool. It must be the error colour,
        // otherwise an unchanged colour after the large deposit would prove nothing.
        var color = row.CostText.Color;

        _pool.Despawn(row);
        _wallet.Currency.Coins.Value = 1_000_000f;
        _hud.Frames(1);

        Assert.Equal(Constants.ErrorTextColor, color);
        Assert.Equal(color, row.CostText.Color);
    }
}
