/*
 * Signs a returning player in through the real shell, opens the leaderboard before any battle has
 * been played, and checks that the window shows its message for a period without rows.
 */
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;

namespace Arcspire.Game.Tests.SocialServices;

[Collection(GameScenarioCollection.Name)]
public sealed class LeaderboardWindowScenarioTests
{
    [Fact]
    public void A_period_without_rows_says_so_instead_of_an_empty_box()
    {
        using var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var shell = new ShellDriver(game);
        shell.Click(shell.SignIn.SignInButton);
        game.Host.Step();

        // The frames after the click give the window time to open and receive its answer.
        shell.Click(shell.Leaderboard.OpenButtons[0]);
        game.Host.RunFrames(30);

        Assert.True(shell.Leaderboard.Canvas.Enabled);
        Assert.True(shell.Leaderboard.EmptyText!.ActiveInHierarchy);
        Assert.Equal("No results yet for this period.", shell.Leaderboard.EmptyText.GetComponent<Arcspire.Engine.UI.Label>()!.Text);
    }
}
