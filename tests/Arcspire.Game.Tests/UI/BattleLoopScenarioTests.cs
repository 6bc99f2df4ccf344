/*
 * Plays the full loop through the real windows: home, a lost battle, retry, a second battle left
 * by the exit popup, and home again. ShellDriver does the clicking and collects the signals raised
 * on the way, while the test checks the wallet, the saved best wave and the leaderboard between
 * the battles. Everything is done by mouse except the fatal hit, which is called directly so that
 * the loss does not depend on combat. The order matters, because the final signal list covers both
 * battles.
 */
using System.Text.Json;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.TimeControl;
using Arcspire.Game.UI.Screens;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class BattleLoopScenarioTests
{
    [Fact]
    public void A_player_goes_from_home_through_a_lost_battle_and_a_retry_back_home_by_mouse_alone()
    {
        using var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var shell = new ShellDriver(game);
        var ui = shell.UI;
        var currency = game.Scene<CurrencyManager>();
        Assert.True(ui.HomeScreensManager.IsOpen);
        Assert.Equal(HomeScreenType.Battle, ui.HomeScreensManager.CurrentScreen!.GetScreenType());

        shell.Click(shell.SignIn.SignInButton);
        game.Host.Step();
        Assert.True(shell.SignIn.LeaderboardButton.ActiveSelf);

        shell.Click(ui.StartBattleButton.RootRect);
        Assert.True(ui.BattleInfoWindowController.IsShown);
        Assert.True(game.Scene<TimeManager>().IsPaused.Value);
        shell.Click(ui.BattleInfoWindowController.ButtonStart.RootRect);
        game.RunUntil(() => ui.IsGameScreenShown, 1200);
        Assert.False(ui.HomeScreensManager.IsOpen);

        // The hit needs an attacker, so the test waits for the first spawned enemy.
        game.RunUntil(() => game.Scene<EnemyManager>().SpawnedEnemies.Count > 0, 1200);
        TowerManager.SpawnedTower!.MortalHitReceived(game.Scene<EnemyManager>().SpawnedEnemies[0]);
        Assert.True(shell.Resurrection.IsShown);
        // Declining the resurrection is what lets the first battle end; until then the end window
        // is not expected.
        shell.Click(shell.Resurrection.CancelButton);
        game.RunUntil(() => shell.EndGame.IsShown, 1200);

        // Wave, wallet and earnings are read while the end window is still open, because the Retry
        // click pays out and leaves the finished battle.
        var wave = GameStatsManager.CurrentWaveNumber.Value;
        var coinsBefore = currency.Coins.Value;
        var earned = currency.PerGameEarnedCoins.Value;
        shell.Click(shell.EndGame.RetryButton.RootRect);

        Assert.True(ui.HomeScreensManager.IsOpen);
        Assert.True(ui.BattleInfoWindowController.IsShown);
        // The earned coins reach the wallet through the click itself: with 50 in the wallet and 7
        // earned, 57 is expected right after it.
        Assert.Equal(coinsBefore + earned, currency.Coins.Value, 3);
        // The saved value maps difficulty tier to best wave, so key 1 is the tier this battle was
        // played at.
        var best = JsonSerializer.Deserialize<Dictionary<int, int>>(game.Project<ProtectedSettingsStore>().GetString(Constants.KeyHighestWave))!;
        Assert.Equal(wave, best[1]);
        // A new table over the same data folder shows that the result was stored there and not
        // just held by the running game.
        var rows = new LocalLeaderboardTable(game.DataFolder, LeaderboardManager.LeaderboardId, TimeProvider.System).Rank(LeaderboardTimeScope.AllTime);
        // Assert.Single is evaluated first, so an empty table fails with a clear message before
        // rows[0] is read.
        Assert.Equal((1L, (long)wave), (Assert.Single(rows).Row.Difficulty, rows[0].Row.Wave));

        shell.Click(ui.BattleInfoWindowController.ButtonStart.RootRect);
        game.RunUntil(() => ui.IsGameScreenShown, 1200);
        shell.OpenBattleMenu();
        shell.Click(shell.ExitPopup.ButtonOpen);
        shell.Click(shell.ExitPopup.ButtonExit.RootRect);
        game.RunUntil(() => shell.EndGame.IsShown, 1200);
        shell.Click(shell.EndGame.HomeButton.RootRect);

        Assert.False(ApplicationManager.IsInBattle.Value);
        Assert.True(ui.HomeScreensManager.IsOpen);
        Assert.False(ui.BattleInfoWindowController.IsShown);
        // The first six signals belong to the lost battle, where the prompt and its refusal come
        // before the mortal hit signal. The last four belong to the second battle: leaving by the
        // popup destroys the tower as well, but without a resurrection prompt.
        Assert.Equal(
            [
                "BattleStartedSignal", "ResurrectionPromptedSignal", "ResurrectionCancelledSignal", "TowerMortalHitReceivedSignal",
                "TowerDestroyedSignal", "BattleFinishedSignal", "BattleStartedSignal", "TowerMortalHitReceivedSignal",
                "TowerDestroyedSignal", "BattleFinishedSignal",
            ],
            shell.Signals);
    }
}
