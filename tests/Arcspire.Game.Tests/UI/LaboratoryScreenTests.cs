/*
 * Plays the laboratory screen inside a whole game, clicking its controls and comparing what the
 * screen shows with the lab and the wallet. Each test saves a table count, waits for the main
 * scene, and only then fetches the managers and sets balances. Open switches to the laboratory tab
 * and returns the active screen. Prices and refunds are read from the game while it runs, so the
 * checks hold when the settings change.
 */
using Arcspire.Engine.Signals;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Lab;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI.Screens;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class LaboratoryScreenTests
{
    [Fact]
    public void A_started_research_takes_a_table_and_cancelling_refunds_what_the_window_offered()
    {
        // The table count is written to the preferences by the callback given to the harness, and
        // the two empty tables counted below come from it.
        using var game = ShellDriver.ReturningPlayer(prefs => prefs.SetInt(Constants.KeyTablesCount, 2));
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        var lab = game.Scene<LabManager>();
        var energy = game.Scene<CurrencyManager>().GetCurrencyProperty(lab.Settings.ResearchCurrency);
        energy.Value = 1000f;
        var screen = Open(game, driver);
        Assert.Equal(2, screen.EmptyTableItems.Count);
        Assert.NotNull(screen.TableUnlockButton);

        driver.Click(Card(screen, ResearchType.StartingCash).Button);
        Assert.True(screen.ResearchConfirmationWindow.IsShown);
        driver.Click(screen.ResearchConfirmationWindow.ButtonResearch);
        game.Host.RunSeconds(0.5f);
        // The price is measured as the drop from 1000, after half a second for the window to
        // finish.
        var paid = 1000f - energy.Value;

        Assert.True(paid > 0f);
        Assert.Single(screen.TableItems);
        Assert.Single(screen.EmptyTableItems);
        Assert.Equal(ResearchType.StartingCash, Assert.Single(lab.GetResearchesInProgress()).Type);

        driver.Click(screen.TableItems[0].CancelButton);
        // The refund has to be read while the window still offers it. If 100 was paid and 40 is
        // offered, the balance must end at 1000 - 100 + 40 = 940.
        var refund = screen.ResearchCancellationWindow.Refund;
        driver.Click(screen.ResearchCancellationWindow.ButtonCancel);
        game.Host.RunSeconds(0.5f);

        Assert.Equal(1000f - paid + refund, energy.Value, 0.01f);
        Assert.Empty(lab.GetResearchesInProgress());
        Assert.Equal(2, screen.EmptyTableItems.Count);
    }

    [Fact]
    public void A_research_ending_while_the_screen_is_open_is_announced_at_once_and_one_ending_while_closed_lights_the_badges()
    {
        using var game = ShellDriver.ReturningPlayer(prefs => prefs.SetInt(Constants.KeyTablesCount, 3));
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        var lab = game.Scene<LabManager>();
        var pages = new List<string>();
        game.Project<SignalBus>().Subscribe<InfoPopupRequestedSignal>(s => pages.AddRange(s.InfoQueue.Select(p => p.Description)));
        var screen = Open(game, driver);
        Assert.Null(screen.TableUnlockButton);

        // The research starts on the lab directly, not through the confirmation window, so the
        // screen is refreshed by hand. It lasts 2 seconds and the run below covers 3.
        lab.StartResearch(lab.GetResearch(ResearchType.StartingCash)!, 2f);
        screen.Refresh();
        game.Host.RunSeconds(3f);
        Assert.Single(pages);
        // An announced research leaves nothing waiting, so the list of completed notifications is
        // empty.
        Assert.Empty(lab.CompletedNotifications);
        Assert.Equal(2, lab.GetResearch(ResearchType.StartingCash)!.Level.Value);

        // The popup is taken down and given time before the next click on the tab bar.
        driver.Info.Dispose();
        game.Host.RunSeconds(0.5f);
        var battle = game.UI.HomeScreensManager;
        driver.Click(battle.Toggles.Buttons[battle.IndexOf(HomeScreenType.Battle)].Button);
        game.Host.RunFrames(3);
        Assert.False(screen.IsActive());
        // This one ends while the battle tab is shown, so the page count stays at 1 and the badges
        // light instead. Opening the laboratory again announces it and brings the count to 2.
        lab.StartResearch(lab.GetResearch(ResearchType.Damage)!, 2f);
        game.Host.RunSeconds(3f);

        Assert.Single(pages);
        Assert.True(screen.HomeMenuNotification!.IsActive);
        Assert.True(screen.GameMenuNotification!.IsActive);
        Open(game, driver);
        Assert.Equal(2, pages.Count);
        driver.Info.Dispose();
        game.Host.RunSeconds(0.5f);
        // The badges are checked after leaving the tab again, which shows that the announcement
        // cleared them for good and not just while the screen was open.
        driver.Click(battle.Toggles.Buttons[battle.IndexOf(HomeScreenType.Battle)].Button);
        Assert.False(screen.HomeMenuNotification.IsActive);
        Assert.False(screen.GameMenuNotification.IsActive);
    }

    [Fact]
    public void A_table_costs_its_price_and_the_button_stays_only_while_tables_are_left_to_buy()
    {
        using var game = ShellDriver.ReturningPlayer(prefs => prefs.SetInt(Constants.KeyTablesCount, 2));
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        var lab = game.Scene<LabManager>();
        var gems = game.Scene<CurrencyManager>().GetCurrencyProperty(lab.Settings.TableUnlockCurrency);
        // One below the price keeps the button off. The later balance of price plus 5 turns it on
        // and leaves exactly 5 after the purchase.
        gems.Value = lab.Settings.TableUnlockCost - 1f;
        var screen = Open(game, driver);
        Assert.False(screen.TableUnlockButton!.Button.Interactable);

        gems.Value = lab.Settings.TableUnlockCost + 5f;
        game.Host.RunFrames(2);
        Assert.True(screen.TableUnlockButton!.Button.Interactable);
        driver.Click(screen.TableUnlockButton.Button);

        Assert.Equal(5f, gems.Value, 0.01f);
        Assert.Equal(3, lab.GetTablesCount());
        Assert.Equal(3, screen.EmptyTableItems.Count);
        // With three tables owned, the button must remain only if the settings allow a fourth.
        Assert.Equal(lab.Settings.MaxTablesCount > 3, screen.TableUnlockButton is not null);
    }

    /// <summary>
    /// An item without a research compares as unequal and is skipped. First throws if no card has
    /// the type, so a missing card fails the test here.
    /// </summary>
    private static LabResearchItem Card(LaboratoryScreen screen, ResearchType type) =>
        screen.ResearchGroups.SelectMany(g => g.ResearchItems).First(i => i.Research?.Type == type);

    /// <summary>
    /// The three frames let the tab switch take effect before the screen is looked up and checked
    /// as active.
    /// </summary>
    private static LaboratoryScreen Open(GameHarness game, ShellDriver driver)
    {
        var manager = game.UI.HomeScreensManager;
        driver.Click(manager.Toggles.Buttons[manager.IndexOf(HomeScreenType.Laboratory)].Button);
        game.Host.RunFrames(3);
        var screen = manager.GetHomeScreen<LaboratoryScreen>(HomeScreenType.Laboratory)!;
        Assert.True(screen.IsActive());
        return screen;
    }
}
