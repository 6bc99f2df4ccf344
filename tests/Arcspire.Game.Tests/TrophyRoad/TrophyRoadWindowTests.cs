/*
 * Plays the trophy road window inside the full game: claiming the free side, being offered the
 * premium product, buying it, and the notification that draws the player to the window. Home seeds
 * the store and brings the game to the main scene, Window finds the component there, and
 * ShellDriver clicks the buttons. Tests read the coin balance just before the action they measure,
 * so that earlier payments do not count.
 */
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Lab;
using Arcspire.Game.PushNotifications;
using Arcspire.Game.Shop;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.TimeControl;
using Arcspire.Game.TrophyRoad;

namespace Arcspire.Game.Tests.TrophyRoad;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because game scenarios
/// share static state.
/// </summary>
[Collection(GameScenarioCollection.Name)]
public sealed class TrophyRoadWindowTests
{
    [Fact]
    public void The_free_reward_is_paid_while_the_premium_one_stays_locked_and_offers_the_product_once_per_opening()
    {
        using var game = Home(highestWave: 5);
        var window = Window(game);
        var shell = new ShellDriver(game);
        var offers = 0;
        // Subscribes before the window opens, so that an offer raised by the opening itself would
        // be counted too.
        game.Project<SignalBus>().Subscribe<ShopCommercialsWindowRequestedSignal>(() => offers++);
        Assert.True(window.IsTrophyNotificationActive);
        Assert.Contains(PushNotificationsManager.TrophyRoadId, game.Scene<PushNotificationsManager>().PendingIds);

        shell.Click(window.OpenButton);
        Assert.True(window.IsOpen);
        Assert.True(game.Scene<TimeManager>().IsPausedBy(window));
        var row = window.TrophyItems[0];
        Assert.Equal(5, row.WaveGoal);
        Assert.False(row.Free.IconLocked.ActiveSelf);
        Assert.True(row.Premium.IconLocked.ActiveSelf);
        // The second row lies beyond wave 5, so even its free side is locked.
        Assert.True(window.TrophyItems[1].Free.IconLocked.ActiveSelf);
        var coins = game.Scene<CurrencyManager>().Coins.Value;

        shell.Click(row.Free.Button);

        Assert.Equal(coins + 50f, game.Scene<CurrencyManager>().Coins.Value);
        Assert.True(row.Free.IconClaimed.ActiveSelf);
        Assert.Equal("[{\"w\":5,\"fc\":true,\"pc\":false}]", game.Scene<ProtectedSettingsStore>().GetString(Constants.KeyTrophyRoadItems));

        // An automatic press must not raise the offer; only the player's own click may.
        row.Premium.Press(isAutomatic: true);
        Assert.Equal(0, offers);
        shell.Click(row.Premium.Button);
        Assert.Equal(1, offers);
        // The click also brings up the info popup, which has to be closed before the premium
        // button is clicked again.
        game.RunUntil(() => shell.Info.IsShown);
        shell.Click(shell.Info.Background);
        shell.Click(row.Premium.Button);
        // The second click in the same opening adds no offer, so the count stays at 1 until the
        // window has been closed and opened again.
        Assert.Equal(1, offers);
        Assert.False(row.Premium.IsClaimed);

        shell.Click(window.CloseButton);
        game.RunUntil(() => !window.IsOpen);
        game.Host.RunFrames(3);
        // The premium side is still unclaimed here, but without the product it cannot be claimed,
        // so neither the pulse nor the push notification may remain.
        Assert.False(window.IsTrophyNotificationActive);
        Assert.DoesNotContain(PushNotificationsManager.TrophyRoadId, game.Scene<PushNotificationsManager>().PendingIds);
        Assert.False(game.Scene<TimeManager>().IsPausedBy(window));

        shell.Click(window.OpenButton);
        shell.Click(row.Premium.Button);
        Assert.Equal(2, offers);
    }

    /// <summary>
    /// At wave 5 with the free side claimed nothing is left for a player without the product. At
    /// wave 20 the same claims leave later rows waiting, although the store has no entry for them.
    /// </summary>
    [Theory]
    [InlineData(4, "", false)]
    [InlineData(5, "", true)]
    [InlineData(5, "[{\"w\":5,\"fc\":true,\"pc\":false}]", false)]
    [InlineData(20, "[{\"w\":5,\"fc\":true,\"pc\":false}]", true)]
    public void The_open_button_pulses_while_a_reached_reward_waits(int highestWave, string road, bool pulses)
    {
        using var game = Home(highestWave, road);

        Assert.Equal(pulses, Window(game).IsTrophyNotificationActive);
    }

    [Fact]
    public void A_research_reward_with_no_idle_research_pays_coins()
    {
        using var game = Home(highestWave: 40);
        var lab = game.Scene<LabManager>();
        // Starts the researches that are still idle, so that GetShortestResearch has nothing to
        // return and the reward must take its coin fallback. The null check below proves this
        // precondition before the claim is made.
        foreach (var research in lab.Researches)
        {
            if (!research.IsRunning)
            {
                lab.StartResearch(research, 3600f);
            }
        }

        Assert.Null(lab.GetShortestResearch());
        var window = Window(game);
        var shell = new ShellDriver(game);
        shell.Click(window.OpenButton);
        // Read after the researches have started and the window is open, so only the claim can
        // change the balance.
        var coins = game.Scene<CurrencyManager>().Coins.Value;

        shell.Click(window.TrophyItems.Single(r => r.WaveGoal == 40).Free.Button);

        Assert.Equal(coins + game.Project<TrophyRoadSettings>().ResearchFallbackCoins, game.Scene<CurrencyManager>().Coins.Value);
    }

    [Fact]
    public void A_pressed_premium_button_claims_itself_when_the_product_is_bought()
    {
        using var game = Home(highestWave: 5);
        var window = Window(game);
        var shell = new ShellDriver(game);
        shell.Click(window.OpenButton);
        var premium = window.TrophyItems[0].Premium;
        // This first press only asks for the product. The test never presses the button again, so
        // the later claim has to come from the purchase signal.
        shell.Click(premium.Button);
        game.RunUntil(() => shell.Info.IsShown);
        shell.Click(shell.Info.Background);
        var coins = game.Scene<CurrencyManager>().Coins.Value;

        // Ownership is recorded before the signal is fired, so a listener that asks the validator
        // finds the product already owned.
        game.Scene<IProductValidator>().MarkPurchased(new Purchase(ProductType.TrophyRoadPremium, "trophy_road_premium"));
        game.Project<SignalBus>().Fire(new ProductPurchasedSignal(ProductType.TrophyRoadPremium));

        Assert.True(premium.IsClaimed);
        Assert.False(premium.IconLocked.ActiveSelf);
        Assert.Contains(game.Scene<TowerSelectionController>().Statistics, s => s.Type == TowerType.Angel);
        // The premium side of wave 5 pays a tower, so the coins must not move.
        Assert.Equal(coins, game.Scene<CurrencyManager>().Coins.Value);
        var entity = Assert.Single(window.TrophyEntities);
        Assert.True(entity.IsPremiumClaimed);
    }

    [Fact]
    public void A_road_of_one_row_opens_with_its_slider_at_the_start()
    {
        // Declared before the game because using variables are disposed in reverse order: the game
        // shuts down first and the content folder it reads goes last.
        using var content = new ContentCopy();
        content.Write("settings/trophyRoadSettings.json", "{ \"rows\": [ { \"waveGoal\": 5, \"freeAutoClaim\": false, \"premiumAutoClaim\": false } ] }");
        using var game = Home(highestWave: 30, contentFolder: content.Path);
        var window = Window(game);
        var shell = new ShellDriver(game);

        shell.Click(window.OpenButton);
        game.Host.RunSeconds(0.6f);

        Assert.Single(window.TrophyItems);
        // With a single row the slider has no distance to divide by. The value must be a plain 0,
        // and the scroll position must be finite as well.
        Assert.Equal(0f, window.Slider.Value);
        Assert.True(float.IsFinite(window.Scroll.VerticalNormalizedPosition));
        shell.Click(window.TrophyItems[0].Free.Button);
        Assert.True(window.TrophyItems[0].Free.IsClaimed);
    }

    /// <summary>
    /// Seeds the stores before the game starts, then waits for the main scene and runs three more
    /// frames so that the scene can settle. The highest wave is stored as a map, so wave 5 becomes
    /// {"1":5}. An empty road leaves its key unwritten, as for a player who has claimed nothing.
    /// The caller must dispose the result.
    /// </summary>
    private static GameHarness Home(int highestWave, string road = "", string? contentFolder = null)
    {
        var game = new GameHarness(
            (plain, prefs) =>
            {
                plain.SetInt(Constants.KeyTermsAccepted, 1);
                plain.SetInt(Constants.KeyFirstLaunch, 1);
                prefs.SetInt(Constants.KeyAttemptsCount, 1);
                prefs.SetString(Constants.KeyHighestWave, $"{{\"1\":{highestWave}}}");
                if (road.Length > 0)
                {
                    prefs.SetString(Constants.KeyTrophyRoadItems, road);
                }
            },
            contentFolder: contentFolder);
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        return game;
    }

    /// <summary>
    /// Looks the window up by object name, so the scene object must carry the class name; a missing
    /// one ends in a null reference error here.
    /// </summary>
    private static TrophyRoadWindow Window(GameHarness game) =>
        game.Host.World.Scenes.ActiveScene!.Find(nameof(TrophyRoadWindow))!.GetComponent<TrophyRoadWindow>()!;
}
