using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Shop;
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
        game.Project<SignalBus>().Subscribe<InfoPopupRequestedSignal>(s => titles.AddRange(s.InfoQueue.Select(p => p.Title)));
        var manager = game.UI.HomeScreensManager;
        driver.Click(manager.Toggles.Buttons[manager.IndexOf(HomeScreenType.Shop)].Button);
        game.Host.RunFrames(3);
        var screen = manager.GetHomeScreen<ShopScreen>(HomeScreenType.Shop)!;

        Assert.True(screen.IsActive());
        Assert.True(screen.StoreUnavailableNote.SceneObject.ActiveSelf);
        Assert.Equal(4, screen.Packs.Count(pack => pack.Root.SceneObject.ActiveSelf));
        Assert.Equal(6, screen.CoinOffers.Count);
        Assert.Equal(["+250", "+850", "+450", "+300"], screen.Packs.Select(pack => pack.Gems!.Text));
        Assert.Equal("2.99 USD", screen.Packs[0].Price.Text);
        Assert.Equal("+" + Arcspire.Game.Extensions.ValueUnits.Kilo(7000f), screen.GemOffers[5].Amount.Text);
        Assert.True(screen.Notification!.IsActive);

        driver.Click(screen.Packs[1].Button.Button);

        var title = game.Scene<Localization>().Get("Shop/IAPNotAvailable/Title");
        Assert.Equal([title], titles);
        Assert.Empty(game.Scene<IProductValidator>().GetPurchased());
    }
}
