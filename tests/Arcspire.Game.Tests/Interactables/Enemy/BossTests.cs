/*
 * Tests when the wave director sends a boss, which one it picks and what holds it back. Each test
 * initialises only the manager, writes the static wave number directly instead of playing up to
 * that wave, and then lets the host run. The statics carry the wave type and the last boss type
 * from the director to the assertions.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Enemy;

[Collection(BattleStaticsCollection.Name)]
public sealed class BossTests
{
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(20, true)]
    [InlineData(150, true)]
    public void Boss_comes_every_tenth_wave(int wave, bool hasBoss)
    {
        using var fixture = new EnemyFixture();
        fixture.Manager.Init();
        GameStatsManager.CurrentWaveNumber.Value = wave;

        fixture.Host.RunSeconds(fixture.EnemySettings.WaveDuration * 0.25f + 0.5f);

        // Counting instead of stopping at the first boss makes a doubled boss fail as well.
        var bosses = 0;
        foreach (var enemy in fixture.Manager.SpawnedEnemies)
        {
            bosses += enemy.IsBoss ? 1 : 0;
        }

        Assert.Equal(hasBoss ? 1 : 0, bosses);
        Assert.Equal(hasBoss ? WaveType.Boss : WaveType.Normal, GameStatsManager.CurrentWaveInfo.Type);
    }

    [Fact]
    public void The_first_boss_is_the_turtle_and_later_ones_follow_the_rotation()
    {
        using var fixture = new EnemyFixture();
        fixture.Manager.Init();
        GameStatsManager.CurrentWaveNumber.Value = 10;
        fixture.Host.RunSeconds(8f);
        Assert.Equal(1, fixture.CountSpawned(EnemyType.BossTurtle));
        Assert.Equal(EnemyType.BossTurtle, GameStatsManager.LastSpawnedBossType);

        var rotation = fixture.Manager.BossesTypes;
        // The modulo wraps the rotation: in a list of three with the turtle at index 2, the next
        // is (2 + 1) % 3 = 0.
        var expected = rotation[(rotation.IndexOf(EnemyType.BossTurtle) + 1) % rotation.Count];
        GameStatsManager.CurrentWaveNumber.Value = 20;
        fixture.Host.RunSeconds(8f);

        Assert.Equal(expected, GameStatsManager.LastSpawnedBossType);
        // Nothing kills the first boss, so a rotation that led back to the turtle would leave two
        // of them spawned.
        Assert.Equal(expected == EnemyType.BossTurtle ? 2 : 1, fixture.CountSpawned(expected));
    }

    [Fact]
    public void The_boss_of_a_wave_never_comes_after_the_towers_mortal_hit()
    {
        using var fixture = new EnemyFixture();
        fixture.Manager.Init();
        GameStatsManager.CurrentWaveNumber.Value = 10;
        // One step lets the director see wave 10 before the mortal hit arrives, so the signal has
        // to stop a boss wave already set.
        fixture.Host.Step();

        fixture.Bus.Fire(new Game.Common.Signals.TowerMortalHitReceivedSignal());
        fixture.Host.RunSeconds(fixture.EnemySettings.WaveDuration);

        Assert.Equal(0, fixture.CountSpawned(EnemyType.BossTurtle));
    }
}
