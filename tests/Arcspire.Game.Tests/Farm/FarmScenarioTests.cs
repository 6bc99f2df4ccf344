/*
 * Checks the farm's money on a whole headless game: what a crystal earns while the game is closed,
 * how that is collected, and how buying, upgrading and selling move the wallet. Settings are
 * seeded before the game starts, the harness runs until the main scene is up, and the tests then
 * work on FarmManager and read the balances from CurrencyManager. The two money tests end by
 * loading the saved entities, so the store is checked along with the live farm.
 */
using System.Numerics;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Farm;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;

namespace Arcspire.Game.Tests.Farm;

[Collection(GameScenarioCollection.Name)]
public sealed class FarmScenarioTests
{
    [Fact]
    public void A_farm_saved_in_the_past_produces_for_the_closed_hours_and_pays_them_in_its_currencies()
    {
        var now = new DateTimeOffset(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);
        // The farm closes at 01:40 for a start at 12:00, which is 10 hours 20 minutes: ten whole
        // hours to pay and 20 minutes to carry over.
        var closedAt = now.DateTime.AddHours(-10).AddMinutes(-20);
        var clock = new TestClock(now);
        using var game = new GameHarness(
            (plain, prefs) =>
            {
                plain.SetInt(Constants.KeyTermsAccepted, 1);
                plain.SetInt(Constants.KeyFirstLaunch, 1);
                FarmManager.SaveFarmEntities(prefs, [new FarmEntity(new FarmCoordinates(0, 0), Vector3.Zero, CrystalType.Energy, 0, closedAt, 0f, closedAt)]);
            },
            clock: clock);
        game.RunUntil(() => game.InMainScene);
        var farm = game.Scene<FarmManager>();
        var currency = game.Scene<CurrencyManager>();
        Assert.True(farm.Settings.TryGetDescriptor(CrystalType.Energy, out var energy));
        // Income covers one interval, so dividing by the interval's hours gives the hourly rate of
        // level 0.
        var perHour = energy.Levels[0].Income / farm.Settings.ResourceIncomeIntervalHours;

        // The battle tab shows the farm at start: the closed hours are counted, the remainder kept for later.
        var entity = Assert.Single(farm.Entities);
        Assert.True(farm.IsShown);
        Assert.Equal(10f * perHour, entity.CheckpointAmount.Value, 2);
        // The checkpoint moves to 11:40 and not to 12:00; setting it to the present would lose the
        // 20 minutes.
        Assert.Equal(closedAt.AddHours(10), entity.CheckpointDate);
        Assert.Equal(10f * perHour, farm.FarmInfo.EnergyProduced, 2);
        Assert.Equal(1f, farm.FarmInfo.GemsEfficiency);

        var preview = farm.PreviewFarm();
        var show = farm.ShowFarm();
        // Disposing what the two calls return does not hide the farm; that takes HideFarm.
        preview.Dispose();
        show.Dispose();
        Assert.True(farm.IsShown);
        farm.HideFarm();
        Assert.False(farm.IsShown);
        // 20 minutes carried over plus these 45 make 65, so an eleventh hour is due. Saving a
        // checkpoint while the farm is hidden does not count it; the next ShowFarm does.
        clock.Now += TimeSpan.FromMinutes(45);
        farm.SaveCheckpoint();
        Assert.Equal(10f * perHour, entity.CheckpointAmount.Value, 2);

        farm.ShowFarm().Dispose();
        Assert.Equal(11f * perHour, entity.CheckpointAmount.Value, 2);

        var coins = currency.Coins.Value;
        Assert.Equal(11f * perHour, farm.Collect(entity), 2);
        Assert.Equal(coins + (11f * perHour), currency.Coins.Value, 1);
        // The first collect emptied the checkpoint, so a second one pays nothing.
        Assert.Equal(0f, farm.Collect(entity));
        Assert.Equal(0f, Assert.Single(FarmManager.LoadFarmEntities(game.Project<ProtectedSettingsStore>())).CheckpointAmount.Value);
    }

    [Fact]
    public void The_battle_tab_shows_the_farm_behind_its_menu()
    {
        using var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        Assert.True(game.Scene<FarmManager>().IsShown);
    }

    [Fact]
    public void Purchase_upgrade_and_sale_move_the_wallet_by_each_level_in_its_currency()
    {
        using var game = new GameHarness((plain, prefs) =>
        {
            plain.SetInt(Constants.KeyTermsAccepted, 1);
            plain.SetInt(Constants.KeyFirstLaunch, 1);
            // The balances must cover the purchase and all upgrades: the loop below stops when
            // Upgrade returns false, and running out of money early would leave the crystal under
            // its last level.
            CurrencyManager.SaveCoins(prefs, 100_000f);
            CurrencyManager.SaveGems(prefs, 1_000f);
        });
        game.RunUntil(() => game.InMainScene);
        var farm = game.Scene<FarmManager>();
        var currency = game.Scene<CurrencyManager>();
        Assert.True(farm.Settings.TryGetDescriptor(CrystalType.Energy, out var energy));
        var coins = currency.Coins.Value;
        var gems = currency.Gems.Value;

        var entity = farm.Purchase(new FarmCoordinates(1, 0), CrystalType.Energy);
        Assert.NotNull(entity);
        // The bed is taken, so the purchase returns null even for another crystal type.
        Assert.Null(farm.Purchase(new FarmCoordinates(1, 0), CrystalType.Gem));
        while (farm.Upgrade(entity))
        {
        }

        Assert.Equal(energy.Levels.Count - 1, entity.Level.Value);
        var refund = farm.Sell(entity);
        // A gem entry in the refund shows that gems were charged on the way up; both balances must
        // then return to where they stood before the purchase.
        Assert.Contains(CurrencyType.Gems, refund.Keys);
        Assert.Equal(coins, currency.Coins.Value, 1);
        Assert.Equal(gems, currency.Gems.Value, 1);
        Assert.Empty(farm.Entities);
        Assert.Empty(FarmManager.LoadFarmEntities(game.Project<ProtectedSettingsStore>()));
    }
}
