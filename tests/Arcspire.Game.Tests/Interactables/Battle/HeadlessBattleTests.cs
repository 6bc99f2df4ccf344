using Arcspire.Game.Common;
using Arcspire.Game.Tests.Interactables.Tower;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Battle;

[Collection(BattleStaticsCollection.Name)]
public sealed class HeadlessBattleTests
{
    private const int MaxFrames = 60 * 60 * 12;

    // From wave 11 shooters fire from the edge of the range; a tower without upgrades is not meant to outlast them.
    [Fact]
    public void A_seeded_battle_without_upgrades_wins_the_ten_waves_before_the_shooters_and_meets_the_first_boss_once()
    {
        using var battle = new TowerFixture(seed: 2024);
        var tower = battle.StartBattle();

        var reached = battle.Arena.Host.RunUntil(() => GameStatsManager.CurrentWaveNumber.Value >= 11 || !tower.IsAlive, MaxFrames);

        var stats = GameStatsManager.BattleStatistics;
        Assert.True(reached, $"stopped at wave {GameStatsManager.CurrentWaveNumber.Value}");
        Assert.True(tower.IsAlive, $"the tower fell at wave {GameStatsManager.CurrentWaveNumber.Value}, killed by {stats.KilledBy}");
        Assert.Equal(11, GameStatsManager.CurrentWaveNumber.Value);
        Assert.Equal(1, stats.BossTurtleKills);
        Assert.Equal(0, stats.BossHiveKills + stats.BossAmoebaKills);
        Assert.True(stats.BasicKills > 200, $"{stats.BasicKills} basic kills");
        Assert.True(stats.FastKills > 0 && stats.TankKills > 0);
        Assert.Empty(battle.Enemies.SpawnedEnemies);
        Assert.Equal(battle.Arena.Stats.HealthCurrent.Value, battle.Arena.Tracker.UpgradeHealth.Value);
        Assert.True(battle.Arena.Currency.Cash.Value > 400f, $"cash {battle.Arena.Currency.Cash.Value}");
    }
}
