/*
 * Starts the whole game headless, waits for wave 1 and then kills enemies as they appear until
 * wave 3 is reached. With the fighting taken out of the question, a stall points to the wave clock
 * or the spawning and not to a weak tower.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Battle;

[Collection(GameScenarioCollection.Name)]
public sealed class GameBattleTests
{
    [Fact]
    public void The_whole_game_plays_its_waves_headless_while_the_enemies_die()
    {
        using var game = new GameHarness(static (plain, _) =>
        {
            plain.SetInt(Constants.KeyTermsAccepted, 1);
            plain.SetInt(Constants.KeyFirstLaunch, 1);
        });
        game.RunUntil(() => GameStatsManager.CurrentWaveNumber.Value == 1, 60 * 30);
        var enemies = game.Scene<EnemyManager>();

        // Whatever fights them, every enemy dies as it comes; the clock and the director alone move the battle on.
        var reached = game.Host.RunUntil(
            () =>
            {
                // Runs at each check of the condition. It ends because Kill takes the enemy out of
                // SpawnedEnemies; working from the last entry needs no index that the shrinking
                // list could upset.
                while (enemies.SpawnedEnemies.Count > 0)
                {
                    enemies.SpawnedEnemies[^1].Kill(1f);
                }

                return GameStatsManager.CurrentWaveNumber.Value >= 3;
            },
            60 * 60 * 2);

        Assert.True(reached, $"stuck at wave {GameStatsManager.CurrentWaveNumber.Value}");
        Assert.True(enemies.WaveClock.IsRunning);
        Assert.True(GameStatsManager.BattleStatistics.BasicKills >= 40, $"{GameStatsManager.BattleStatistics.BasicKills} kills");
        Assert.DoesNotContain(game.Problems, p => p.Contains("already initialized", StringComparison.Ordinal));
    }
}
