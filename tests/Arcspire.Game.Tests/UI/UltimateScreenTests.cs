/*
 * Checks the ultimates screen from the player's side: buying a new ultimate through the two-offer
 * window and raising perks on a card. The tests set the fuel balance on the currency manager,
 * reach the screen by `Open`, click through `ShellDriver`, and compare what the screen shows with
 * the state of `UltimatesManager`. The balance and the unlock queue are shared by screen and
 * manager, so values needed for a later comparison are read before the click that changes them.
 */
using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Localisation;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI.Screens;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class UltimateScreenTests
{
    /// <summary>
    /// Opens the offer twice: once to dismiss it with a tap outside, once to buy. The dismissal
    /// must keep the fuel, the owned list and the pair on offer as they were.
    /// </summary>
    [Fact]
    public void A_background_tap_charges_nothing_and_the_pick_pays_the_price_shown_before_it()
    {
        using var game = ShellDriver.ReturningPlayer();
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        var fuel = game.Scene<CurrencyManager>().Fuel;
        fuel.Value = 50f;
        var ultimates = game.Scene<UltimatesManager>();
        var screen = Open(game, driver);
        var window = screen.UltimateSelectWindow;
        // The array fixes the first two queue entries now, because the purchase removes one of
        // them from the live queue.
        var offers = ultimates.UnlockQueue.Take(2).ToArray();

        driver.Click(screen.UnlockItem!.Button);
        Assert.True(window.IsShown);
        Assert.Equal(offers, [window.FirstItem.UltimateType, window.SecondItem.UltimateType]);
        TapAboveWindow(game, driver, window);
        // The window is given half a second to close before its state is read.
        game.Host.RunSeconds(0.5f);
        Assert.False(window.IsShown);
        Assert.Equal(50f, fuel.Value);
        Assert.Empty(ultimates.Ultimates);

        driver.Click(screen.UnlockItem!.Button);
        Assert.Equal(offers, [window.FirstItem.UltimateType, window.SecondItem.UltimateType]);
        // Read before the pick, since a purchase raises the price of the next unlock; reading it
        // afterwards would compare the balance with the wrong amount.
        var price = screen.UnlockItem.CostValue;
        driver.Click(window.SecondItem.Button);

        Assert.Equal(offers[1], Assert.Single(ultimates.Ultimates).Type);
        Assert.Equal(50f - price, fuel.Value);
        Assert.Equal(offers[1], Assert.Single(screen.Items).Ultimate!.Type);
        // `UnlockItem` is read from the screen again, so the check sees the tile as it stands
        // after the purchase.
        Assert.True(screen.UnlockItem!.CostValue > price);
        Assert.DoesNotContain(offers[1], ultimates.UnlockQueue);
    }

    [Fact]
    public void The_last_locked_ultimate_is_a_single_offer_and_after_it_the_button_is_gone()
    {
        using var game = ShellDriver.ReturningPlayer();
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        game.Scene<CurrencyManager>().Fuel.Value = 50f;
        var ultimates = game.Scene<UltimatesManager>();
        while (ultimates.UnlockQueue.Count > 1)
        {
            // The assertion also guards the loop: a refused unlock would leave the queue at its
            // length and the loop would never end.
            Assert.True(ultimates.Unlock(ultimates.UnlockQueue[0]));
        }

        var last = ultimates.UnlockQueue[0];
        // Opened only after the queue is down to one entry, so the offer window is filled for the
        // single-offer case.
        var screen = Open(game, driver);
        var window = screen.UltimateSelectWindow;
        driver.Click(screen.UnlockItem!.Button);

        Assert.True(window.FirstItem.Root.SceneObject.ActiveSelf);
        Assert.False(window.SecondItem.Root.SceneObject.ActiveSelf);
        Assert.False(window.OrText.ActiveSelf);
        driver.Click(window.FirstItem.Button);

        Assert.Equal(last, ultimates.Ultimates[^1].Type);
        // With nothing left to unlock the tile is gone altogether, and the cards match the
        // descriptors one for one.
        Assert.Null(screen.UnlockItem);
        Assert.Equal(ultimates.UltimateDescriptors.Count, screen.Items.Count);
    }

    [Fact]
    public void Perk_rows_follow_the_balance_every_frame_and_a_maximal_perk_shows_no_price()
    {
        // The saved ultimate has its first perk at level 99, to stand at its maximum, and the
        // other two at level 0, so one card holds both a finished and a buyable row.
        using var game = ShellDriver.ReturningPlayer(prefs => prefs.SetString(
            Constants.KeyUltimates, """[{"t":2,"p":[{"t":0,"l":{"Value":99}},{"t":3,"l":{"Value":0}},{"t":1,"l":{"Value":0}}]}]"""));
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        var fuel = game.Scene<CurrencyManager>().Fuel;
        fuel.Value = 0f;
        var screen = Open(game, driver);
        var card = Assert.Single(screen.Items);
        var maximal = card.Row(0);
        var cooldown = card.Row(1);

        Assert.Equal(game.Scene<Localization>().Get("Common/Maximum"), maximal.CostText.Text);
        Assert.False(maximal.CostIcon.SceneObject.ActiveSelf);
        Assert.False(maximal.Button.Interactable);
        Assert.Equal(Constants.ErrorTextColor, cooldown.CostText.Color);
        Assert.False(cooldown.Button.Interactable);

        fuel.Value = 50f;
        // Only the balance changed and no click was made, so the row has to pick up the new amount
        // within these frames by itself.
        game.Host.RunFrames(2);
        Assert.True(cooldown.Button.Interactable);
        Assert.NotEqual(Constants.ErrorTextColor, cooldown.CostText.Color);
        // The maximal row has no price to fail, so its colour serves as the reference for normal
        // text.
        Assert.Equal(maximal.CostText.Color, cooldown.CostText.Color);

        var perk = card.Ultimate!.Perks[1];
        var cost = perk.Cost.Value;
        var value = cooldown.ValueText.Text;
        driver.Click(cooldown.Button);
        Assert.Equal(1, perk.Level.Value);
        Assert.Equal(50f - cost, fuel.Value);
        Assert.NotEqual(value, cooldown.ValueText.Text);
        // The closing brace makes the match exact, so a level of 10 or 19 would not pass. The
        // saved text held no level 1 before the click.
        Assert.Contains("\"l\":{\"Value\":1}", game.Project<Arcspire.Engine.Storage.ProtectedSettingsStore>().GetString(Constants.KeyUltimates), StringComparison.Ordinal);
    }

    private static void TapAboveWindow(GameHarness game, ShellDriver driver, UltimateSelectWindow window)
    {
        driver.WaitForInput();
        var input = InputSystem.Of(game.Host.World);
        var top = window.Window.ScreenRect;
        // Y grows downwards, so half of the window's top edge lies midway between the screen's top
        // and the window: a window starting at 400 is tapped at 200.
        input.InjectMouseMove(new Vector2(top.Center.X, top.Y * 0.5f));
        game.Host.Step();
        // Move, press and release each get their own step. Put into one step, the press and
        // release could not be seen as separate states of the button.
        input.InjectMouseButton(MouseButton.Left, true);
        game.Host.Step();
        input.InjectMouseButton(MouseButton.Left, false);
        game.Host.Step();
    }

    private static UltimateScreen Open(GameHarness game, ShellDriver driver)
    {
        var manager = game.UI.HomeScreensManager;
        // The tab position is looked up by screen type, so a new order of tabs does not break the
        // tests.
        driver.Click(manager.Toggles.Buttons[manager.IndexOf(HomeScreenType.Ultimates)].Button);
        game.Host.RunFrames(3);
        var screen = manager.GetHomeScreen<UltimateScreen>(HomeScreenType.Ultimates)!;
        Assert.True(screen.IsActive());
        return screen;
    }
}
