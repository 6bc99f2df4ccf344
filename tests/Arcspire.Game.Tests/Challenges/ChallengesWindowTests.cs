/*
 * Plays one full round through the running game: finish a challenge, open the home window, collect
 * the reward and see the weekly strip move. Progress is reported before the window opens, then
 * time runs so that the board takes it in and the row can be collected when it appears. Clicks go
 * through the shell driver instead of calling the window's methods.
 */
using Arcspire.Game.Challenges;
using Arcspire.Game.Currency;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;
using Arcspire.Game.TimeControl;

namespace Arcspire.Game.Tests.Challenges;

[Collection(GameScenarioCollection.Name)]
public sealed class ChallengesWindowTests
{
    [Fact]
    public void A_finished_challenge_is_collected_from_the_home_window_and_the_weekly_strip_advances()
    {
        using var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var board = game.Scene<ChallengesManager>();
        var window = game.Host.World.Scenes.ActiveScene!.Find("HomeChallengesWindow")!.GetComponent<ChallengesWindowController>()!;
        var shell = new ShellDriver(game);
        var count = board.GetActiveChallengesCount();
        Assert.True(count > 0);
        var finished = board.GetActiveChallenges()[0];
        ChallengesManager.IncrementStat(finished.GetChallengeType(), finished.GoalCount);
        game.Host.RunSeconds(1.2f);

        shell.Click(window.ButtonOpen);
        Assert.True(window.IsOpen);
        Assert.True(game.Scene<TimeManager>().IsPausedBy(window));
        Assert.Equal(count, window.SpawnedItems.Count);
        Assert.Equal("0/25", window.TotalCompletedText.Text);
        var row = window.SpawnedItems.Single(i => i.Type == finished.GetChallengeType());
        // Read before the click, because the reward is judged by a rise in Coins and not by a
        // fixed sum.
        var energy = game.Scene<CurrencyManager>().Coins.Value;
        game.Host.RunFrames(2);

        shell.Click(row.CollectRewardedButton.Button);

        Assert.True(game.Scene<CurrencyManager>().Coins.Value > energy);
        Assert.Equal("1/25", window.TotalCompletedText.Text);
        Assert.Equal(count - 1, window.SpawnedItems.Count);
        Assert.DoesNotContain(window.SpawnedItems, i => i.Type == finished.GetChallengeType());
        Assert.False(window.IsPulsing);
        // The board's own count is checked apart from the window's text, so a label that moved
        // without the data would be caught.
        Assert.Equal(1, board.GetGiftsData().CurrentAmount);
    }
}
