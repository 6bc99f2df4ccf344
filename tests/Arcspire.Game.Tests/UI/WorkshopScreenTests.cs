/*
 * Tests the workshop screen, where coins buy permanent upgrade levels, together with its free
 * upgrades, its unlock tile and the row count behind the tile's position. The scenarios open the
 * tab with `Open`, pick rows with `Row` or `IsFree` and click them, then check the permanent
 * upgrade through `Hard`, the balance or the stored text. `PlayBattle` starts a battle and leaves
 * it running, so a test that needs the home screens again has to call `FinishBattle` itself. The
 * last two tests need no running game.
 */
using System.Numerics;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Engine.UI;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI.Screens;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class WorkshopScreenTests
{
    /// <summary>
    /// Follows the full loop: a battle earns coins, the coins buy one damage level, and the next
    /// battle starts with more damage than the first.
    /// </summary>
    [Fact]
    public void Energy_from_a_battle_buys_workshop_levels_that_the_next_battle_fights_with()
    {
        using var game = ShellDriver.ReturningPlayer();
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        var coins = game.Scene<CurrencyManager>().Coins;
        var before = coins.Value;
        PlayBattle(game, 40f);
        // Taken while the first battle is still running, as the figure that the second battle has
        // to beat.
        var firstDamage = game.Scene<EntitiesTracker>().UpgradeDamage.Value;
        game.UI.FinishBattle();
        Assert.True(coins.Value > before, $"A battle of 40 s earned no energy ({coins.Value}).");

        var screen = Open(game, driver);
        var damage = Row(screen, UpgradeType.Damage);
        // Read before the click, because the row moves on to its next level afterwards. The last
        // check uses it to show that the level was paid for and not given free.
        var price = damage.Cost;
        driver.Click(damage.PurchaseButton);

        var upgrade = game.Scene<UpgradesManager>().GetHardUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!;
        // One purchase leads to level 2, so permanent levels start at 1.
        Assert.Equal(2, upgrade.Level.Value);
        Assert.Contains("\"t\":0,\"l\":{\"Value\":2}", game.Project<ProtectedSettingsStore>().GetString(Constants.KeyUpgradesAttack), StringComparison.Ordinal);
        PlayBattle(game, 1f);
        Assert.True(game.Scene<EntitiesTracker>().UpgradeDamage.Value > firstDamage);
        Assert.True(price > 0f);
    }

    [Fact]
    public void With_nothing_affordable_the_two_cheapest_rows_are_free_once_per_battle_and_the_count_survives_a_restart()
    {
        using var game = ShellDriver.ReturningPlayer();
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        // The balance is emptied before the screen opens, so no row can be bought and the free
        // offer applies.
        game.Scene<CurrencyManager>().Coins.Value = 0f;
        var screen = Open(game, driver);

        // `ToList` fixes the result; a lazy query would be evaluated again after the click, when
        // the flags have changed.
        var free = screen.Rows.Where(r => IsFree(game, r)).ToList();
        Assert.Equal(2, free.Count);
        driver.Click(free[0].PurchaseButton);
        Assert.Equal(1, screen.FreeUpgrades.Left(UpgradeCategory.Attack));
        // The free row is searched for again and not taken from the earlier list, since the first
        // free purchase may have changed which rows are on offer.
        driver.Click(screen.Rows.First(r => IsFree(game, r)).PurchaseButton);

        Assert.Equal(0, screen.FreeUpgrades.Left(UpgradeCategory.Attack));
        Assert.DoesNotContain(screen.Rows, r => IsFree(game, r));
        // The allowance is counted per category: using up attack leaves both of defence.
        Assert.Equal(2, screen.FreeUpgrades.Left(UpgradeCategory.Defense));
        // A second counter built on the same store stands in for a restart: it can know the 0 only
        // from what was saved.
        Assert.Equal(0, new WorkshopFreeUpgrades(game.Project<ProtectedSettingsStore>()).Left(UpgradeCategory.Attack));

        // The sum over all rows shows that the click raised no level anywhere, not just on the
        // clicked row.
        var levels = screen.Rows.Sum(r => Hard(game, r).Level.Value);
        driver.Click(screen.Rows[0].PurchaseButton);
        Assert.Equal(levels, screen.Rows.Sum(r => Hard(game, r).Level.Value));
        Assert.Same(screen, game.UI.HomeScreensManager.CurrentScreen);

        // A battle that is started and ended at once is enough to renew the allowance.
        game.UI.StartBattle();
        game.UI.FinishBattle();
        Assert.Equal(2, screen.FreeUpgrades.Left(UpgradeCategory.Attack));
    }

    [Fact]
    public void The_unlock_tile_sits_under_the_last_row_and_unlocking_adds_the_new_rows()
    {
        using var game = ShellDriver.ReturningPlayer();
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        game.Scene<CurrencyManager>().Coins.Value = 5000f;
        var pages = 0;
        // Subscribed before the purchase, so that no popup request is missed; it adds up pages, as
        // one signal can carry several.
        game.Project<SignalBus>().Subscribe<InfoPopupRequestedSignal>(s => pages += s.InfoQueue.Count);
        var screen = Open(game, driver);
        var rows = screen.Rows.Count;
        var tile = screen.UnlockTile!;
        var cost = game.Scene<UpgradesManager>().GetSubCategoryToUnlock(UpgradeCategory.Attack)!.UnlockCost;
        var lastRow = screen.Rows[^1].Rect.ScreenRect;
        // Y grows downwards, so the tile has to begin at or below the bottom edge of the last row.
        Assert.True(tile.RectTransform.ScreenRect.Y >= lastRow.Y + lastRow.Height, "The tile overlaps the rows.");

        driver.Click(tile.ButtonPurchase);

        Assert.True(screen.Rows.Count > rows);
        // Each row that the unlock adds brings exactly one page of information.
        Assert.Equal(screen.Rows.Count - rows, pages);
        Assert.Equal(5000f - cost, game.Scene<CurrencyManager>().Coins.Value, 1f);
    }

    /// <summary>
    /// A column fits only if its cell and the gap before it do. With 1028 wide and 12 of padding,
    /// 1016 holds 500 + 16 + 500, so two columns, and 6 items make 3 rows. One unit less leaves a
    /// single column, and 5 items make 5 rows. In the first case 1050 / 300 gives 3 whole columns,
    /// and 7 items round up to 3 rows.
    /// </summary>
    [Theory]
    [InlineData(7, 1050f, 300f, 0f, 0f, 3)]
    [InlineData(6, 1050f, 300f, 0f, 0f, 2)]
    [InlineData(6, 1028f, 500f, 16f, 12f, 3)]
    [InlineData(5, 1027f, 500f, 16f, 12f, 5)]
    [InlineData(0, 1028f, 500f, 16f, 12f, 0)]
    public void The_tile_counts_only_whole_columns(int count, float width, float cell, float spacing, float padding, int rows)
    {
        // The padding is split over two sides, so the parameter is the total taken from the width.
        var grid = new GridLayoutGroup
        {
            CellSize = new Vector2(cell, 150f),
            Spacing = new Vector2(spacing, 14f),
            Padding = new RectOffset(padding / 2f, padding / 2f, 0f, 0f),
        };

        Assert.Equal(rows, WorkshopScreen.GridRows(count, width, grid));
    }

    [Fact]
    public void Unreadable_free_upgrade_counts_give_every_category_its_two()
    {
        // Has to exist before the counter is built, because the constructor is what reads the
        // store and reports the problem.
        using var problems = new ProblemLog();
        var prefs = new ProtectedSettingsStore(new MemorySettingsStore(), "workshop"u8);
        // The text breaks off after the first key, so it cannot be parsed as JSON.
        prefs.SetString(Constants.KeyWorkshopFreeUpgrades, "{\"Attack\":");

        var counts = new WorkshopFreeUpgrades(prefs);

        Assert.Equal(2, counts.Left(UpgradeCategory.Attack));
        Assert.True(problems.Contains("Unable to read saved workshop free upgrades"));
        counts.Spend(UpgradeCategory.Utils);
        // The next spend writes all categories anew, which replaces the broken text with a valid
        // one.
        Assert.Equal("{\"Attack\":2,\"Defense\":2,\"Utils\":1}", prefs.GetString(Constants.KeyWorkshopFreeUpgrades));
    }

    private static WorkshopScreen Open(GameHarness game, ShellDriver driver)
    {
        var manager = game.UI.HomeScreensManager;
        driver.Click(manager.Toggles.Buttons[manager.IndexOf(HomeScreenType.Workshop)].Button);
        game.Host.RunFrames(3);
        var screen = manager.GetHomeScreen<WorkshopScreen>(HomeScreenType.Workshop)!;
        Assert.True(screen.IsActive());
        return screen;
    }

    private static void PlayBattle(GameHarness game, float seconds)
    {
        game.UI.StartBattle();
        // Waits until the weapons are ready, so the given seconds are spent in actual battle and
        // the tracker's values are filled.
        game.RunUntil(() => game.Scene<WeaponsManager>().IsInitialized);
        game.Host.RunSeconds(seconds);
    }

    private static UpgradeItem Row(WorkshopScreen screen, UpgradeType type) => screen.Rows.First(r => r.UpgradeType == type);

    private static Upgrade Hard(GameHarness game, UpgradeItem row) => game.Scene<UpgradesManager>().GetHardUpgrade(row.UpgradeCategory, row.UpgradeType)!;

    /// <summary>
    /// The free flag belongs to the permanent upgrade and not to the row, so the row's category and
    /// type lead to it.
    /// </summary>
    private static bool IsFree(GameHarness game, UpgradeItem row) => Hard(game, row).IsFree.Value;
}
