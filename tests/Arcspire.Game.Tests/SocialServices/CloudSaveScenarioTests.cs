/*
 * Runs a returning player's game in which the cloud save record cannot be written, from sign-in to
 * the first spawned enemy, and checks that the failure ends up as a logged problem while the
 * battle goes on.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.SocialServices.CloudSave;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Tests.UI;

namespace Arcspire.Game.Tests.SocialServices;

[Collection(GameScenarioCollection.Name)]
public sealed class CloudSaveScenarioTests
{
    [Fact]
    public void A_cloud_record_that_cannot_be_written_is_reported_and_the_battle_is_played_all_the_same()
    {
        using var game = ShellDriver.ReturningPlayer();
        // A directory standing at the record's own path makes the write fail, because a file
        // cannot take the place of a directory. It has to exist before sign-in starts the cloud
        // save.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, CloudSaveManager.SaveName));
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var shell = new ShellDriver(game);
        shell.Click(shell.SignIn.SignInButton);
        game.Host.Step();
        Assert.True(game.Scene<CloudSaveManager>().IsInitialized);

        shell.Click(shell.UI.StartBattleButton.RootRect);
        shell.Click(shell.UI.BattleInfoWindowController.ButtonStart.RootRect);
        game.RunUntil(() => shell.UI.IsGameScreenShown, 1200);
        game.RunUntil(() => game.Scene<EnemyManager>().SpawnedEnemies.Count > 0, 1200);

        Assert.Contains(game.Problems, p => p.Contains("Unable to write the cloud save record", StringComparison.Ordinal));
        // The failed write must not leave its temporary file behind either.
        Assert.DoesNotContain(Directory.GetFiles(game.DataFolder), f => f.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.True(GameStatsManager.CurrentWaveNumber.Value >= 1);
    }
}
