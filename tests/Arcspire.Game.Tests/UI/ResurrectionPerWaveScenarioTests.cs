/*
 * Plays from the home screen into a battle and deals the tower three mortal hits, to check that
 * resurrection is offered once per wave. The first two hits fall in different waves and both
 * offers are accepted. The third falls in the same wave as the second, so no offer comes and the
 * battle ends.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class ResurrectionPerWaveScenarioTests
{
    [Fact]
    public void The_resurrection_is_offered_again_in_a_later_wave_but_not_twice_in_one()
    {
        using var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var shell = new ShellDriver(game);
        shell.Click(shell.UI.StartBattleButton.RootRect);
        shell.Click(shell.UI.BattleInfoWindowController.ButtonStart.RootRect);
        game.RunUntil(() => shell.UI.IsGameScreenShown, 1200);

        for (var round = 0; round < 2; round++)
        {
            // The hit needs an enemy as its source, so each round waits until one has spawned.
            game.RunUntil(() => game.Scene<EnemyManager>().SpawnedEnemies.Count > 0, 1200);
            TowerManager.SpawnedTower!.MortalHitReceived(game.Scene<EnemyManager>().SpawnedEnemies[0]);
            Assert.True(shell.Resurrection.IsShown, $"offer {round + 1}");
            shell.Click(shell.Resurrection.ResurrectButton.RootRect);
            game.RunUntil(() => !GameStatsManager.IsResurrecting.Value, 600);
            // The wave moves on only after the first round; raising it after the second as well
            // would earn the third hit an offer.
            if (round == 0)
            {
                GameStatsManager.CurrentWaveNumber.Value++;
            }
        }

        game.RunUntil(() => game.Scene<EnemyManager>().SpawnedEnemies.Count > 0, 1200);
        TowerManager.SpawnedTower!.MortalHitReceived(game.Scene<EnemyManager>().SpawnedEnemies[0]);
        Assert.False(shell.Resurrection.IsShown);
        game.RunUntil(() => shell.EndGame.IsShown, 1200);
    }
}
