using Arcspire.Game.Common;
using Arcspire.Game.Tests.Interactables.Tower;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Battle;

[Collection(BattleStaticsCollection.Name)]
public sealed class HeadlessBattleTests
{
    private const int MaxFrames = 60 * 60 * 20;

    // Walkers never reach a tower without upgrades in the first ten waves; from wave 11 a shooter fires from the edge
    // of the range, and the crowd outgrows the tower's one shot a second soon after.
    [Fact]
    public void A_seeded_battle_without_upgrades_wins_the_first_ten_waves_unhurt_and_falls_at_about_wave_twelve()
    {
        using var battle = new TowerFixture(seed: 2024);
        var tower = battle.StartBattle();

        var reached = battle.Arena.Host.RunUntil(() => GameStatsManager.CurrentWaveNumber.Value >= 11 || !tower.IsAlive, MaxFrames);

        var stats = GameStatsManager.BattleStatistics;
        Assert.True(reached, $"stopped at wave {GameStatsManager.CurrentWaveNumber.Value}");
        Assert.True(tower.IsAlive, $"the tower fell at wave {GameStatsManager.CurrentWaveNumber.Value}, killed by {stats.KilledBy}");
        Assert.Equal(1, stats.BossTurtleKills);
        Assert.Equal(0, stats.BossHiveKills + stats.BossAmoebaKills);
        Assert.True(stats.BasicKills > 200, $"{stats.BasicKills} basic kills");
        Assert.True(stats.FastKills > 0 && stats.TankKills > 0);
        Assert.Empty(battle.Enemies.SpawnedEnemies);
        Assert.Equal(battle.Arena.Stats.HealthCurrent.Value, battle.Arena.Tracker.UpgradeHealth.Value);
        Assert.True(battle.Arena.Currency.Cash.Value > 400f, $"cash {battle.Arena.Currency.Cash.Value}");

        var fell = battle.Arena.Host.RunUntil(() => !tower.IsAlive, MaxFrames);

        Assert.True(fell, $"still standing at wave {GameStatsManager.CurrentWaveNumber.Value}");
        Assert.InRange(GameStatsManager.CurrentWaveNumber.Value, 11, 14);
    }
}
