/*
 * Opens the shop tab of a running game by clicking its toggle, as a player would, and checks what
 * it offers when there is no store. One test reads the packs and offers and tries to buy; the
 * other claims the free coins and gems and follows them into the balance, the buttons and the
 * stored settings. Both start from a returning player's settings and wait for the main scene
 * before touching the interface.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Shop;
using Arcspire.Game.Shop.RewardedResources;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI.Screens;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class ShopScreenTests
{
    [Fact]
    public void WithoutAStoreTheTabShowsEveryPackAndOfferAndEachBuyTellsTheStoreIsUnavailable()
    {
        using var game = ShellDriver.ReturningPlayer();
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        var titles = new List<string>();
        // Subscribed before any click, so the list holds each popup title raised from here on and
        // the final comparison can demand exactly one.
        game.Project<SignalBus>().Subscribe<InfoPopupRequestedSignal>(s => titles.AddRange(s.InfoQueue.Select(p => p.Title)));
        var manager = game.UI.HomeScreensManager;
        // The toggle is looked up through the manager's own index for the shop, so the test does
        // not depend on the order of the tabs.
        driver.Click(manager.Toggles.Buttons[manager.IndexOf(HomeScreenType.Shop)].Button);
        game.Host.RunFrames(3);
        var screen = manager.GetHomeScreen<ShopScreen>(HomeScreenType.Shop)!;

        Assert.True(screen.IsActive());
        Assert.True(screen.StoreUnavailableNote.SceneObject.ActiveSelf);
        Assert.Equal(4, screen.Packs.Count(pack => pack.Root.SceneObject.ActiveSelf));
        Assert.Equal(6, screen.CoinOffers.Count);
        Assert.Equal(["+250", "+850", "+450", "+300"], screen.Packs.Select(pack => pack.Gems!.Text));
        Assert.Equal("2.99 USD", screen.Packs[0].Price.Text);
        // The expected amount goes through the same kilo formatter as the screen, so the test
        // fixes the value of 7000 and not the way it is written.
        Assert.Equal("+" + Arcspire.Game.Extensions.ValueUnits.Kilo(7000f), screen.GemOffers[5].Amount.Text);
        Assert.True(screen.Notification!.IsActive);

        driver.Click(screen.Packs[1].Button.Button);

        var title = game.Scene<Localization>().Get("Shop/IAPNotAvailable/Title");
        Assert.Equal([title], titles);
        // A refused purchase must leave no trace among the purchased products, besides showing the
        // popup.
        Assert.Empty(game.Scene<IProductValidator>().GetPurchased());
    }

    [Fact]
    public void FreeCoinsAndGemsAreClaimedAtOnceWithoutAdvertsAndThenCountDown()
    {
        using var game = ShellDriver.ReturningPlayer();
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        var manager = game.UI.HomeScreensManager;
        driver.Click(manager.Toggles.Buttons[manager.IndexOf(HomeScreenType.Shop)].Button);
        game.Host.RunFrames(3);
        var screen = manager.GetHomeScreen<ShopScreen>(HomeScreenType.Shop)!;
        var free = screen.RewardedResources;
        var currency = game.Scene<CurrencyManager>();
        // Amounts and balances are read before the clicks, so that the checks below compare the
        // gain against values the claims cannot have changed.
        var coins = free.FreeEnergyValue;
        var gems = free.FreeGemsValue;
        var coinsBefore = currency.Coins.Value;
        var gemsBefore = currency.Gems.Value;
        // The gem amount is checked as a range, both ends included, so 5 and 9 pass.
        Assert.InRange(gems, 5f, 9f);
        Assert.True(free.Energy[0].GetButton.Interactable);
        Assert.False(free.Energy[0].AdsIcon.SceneObject.ActiveSelf);

        driver.Click(free.Energy[0].GetButton);
        driver.Click(free.Gems[0].GetButton);

        // Coins are compared with a tolerance of 0.01, gems exactly.
        Assert.Equal(coinsBefore + coins, currency.Coins.Value, 0.01f);
        Assert.Equal(gemsBefore + gems, currency.Gems.Value);
        Assert.False(free.Energy[0].GetButton.Interactable);
        Assert.False(free.Gems[0].GetButton.Interactable);
        Assert.NotEqual(game.Scene<Localization>().Get("Shop/Items/NowAvailable"), free.Energy[0].AvailableText.Text);
        var prefs = game.Scene<ProtectedSettingsStore>();
        // Availability is read back from the settings store through the controller's static
        // loader, not from the live screen. Both keys must give two entries, although only the
        // first slot of each was claimed.
        Assert.Equal(2, RewardedResourcesController.LoadNextFreeAvailability(prefs, Constants.KeyShopFreeCoins, DateTime.Now).Count);
        Assert.Equal(2, RewardedResourcesController.LoadNextFreeAvailability(prefs, Constants.KeyShopFreeGems, DateTime.Now).Count);
        // With both first slots claimed the badge goes out; the test above sees it lit before any
        // claim.
        Assert.False(screen.Notification!.IsActive);
    }
}
