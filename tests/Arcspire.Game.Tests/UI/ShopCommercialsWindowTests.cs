/*
 * Runs the whole game to its main scene and checks the pack offer window from two sides. The first
 * test fires the request signal with no store present and expects a popup and a logged problem
 * instead of the window. The second opens the window directly, then follows it through pausing the
 * game, closing by the cross and calling the continuation.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Signals;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Shop;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.TimeControl;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class ShopCommercialsWindowTests
{
    [Fact]
    public void WithoutAStoreARequestOnlyTellsTheStoreIsUnavailable()
    {
        using var game = ShellDriver.ReturningPlayer();
        // Opened before the request is fired, so the message that the request logs is caught.
        using var problems = new ProblemLog();
        game.RunUntil(() => game.InMainScene);
        var titles = new List<string>();
        var bus = game.Project<SignalBus>();
        // One signal carries a queue of popups, so the titles are flattened; the exact list
        // comparison below also proves that only one popup was asked for.
        bus.Subscribe<InfoPopupRequestedSignal>(s => titles.AddRange(s.InfoQueue.Select(p => p.Title)));
        game.Host.RunFrames(2);

        bus.Fire(new ShopCommercialsWindowRequestedSignal(ProductType.StarterPack, true));
        game.Host.RunFrames(2);

        Assert.Equal([game.Scene<Localization>().Get("Shop/IAPNotAvailable/Title")], titles);
        Assert.True(problems.Contains("Unable to show commercials: IAP not initialized."));
        Assert.False(Window(game).IsShown);
    }

    [Fact]
    public void AShownPackPausesTheGameAndTheCrossClosesItAndRunsTheContinuation()
    {
        using var game = ShellDriver.ReturningPlayer();
        var driver = new ShellDriver(game);
        game.RunUntil(() => game.InMainScene);
        var window = Window(game);
        var closed = 0;

        // Init is called directly because, as the test above shows, a request signal does not open
        // the window while there is no store.
        window.Init(ProductType.EpicPack, () => closed++, false);
        game.Host.RunSeconds(0.5f);

        Assert.True(window.IsShown);
        Assert.Equal("+850", window.Gems.Text);
        Assert.Equal("+250", window.Fuel.Text);
        Assert.Equal(ProductType.EpicPack, window.BuyButton.ProductType);
        Assert.True(game.Scene<TimeManager>().IsPausedBy(window));

        driver.Click(window.CrossButton);
        game.Host.RunSeconds(0.5f);

        Assert.False(window.IsShown);
        Assert.False(window.Canvas.Enabled);
        Assert.False(game.Scene<TimeManager>().IsPausedBy(window));
        // The count, rather than a flag, proves the continuation ran once and not twice.
        Assert.Equal(1, closed);
    }

    private static ShopCommercialsWindow Window(GameHarness game)
    {
        // Inactive children are searched too, so the window is found while it is hidden.
        foreach (var root in game.Host.World.Scenes.ActiveScene!.RootObjects)
        {
            if (root.GetComponentInChildren<ShopCommercialsWindow>(includeInactive: true) is { } found)
            {
                return found;
            }
        }

        throw new InvalidOperationException("No offer window in the scene.");
    }
}
