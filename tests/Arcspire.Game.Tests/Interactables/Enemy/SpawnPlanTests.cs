/*
 * Verifies how many enemies of each kind a wave plans, that a running wave spawns just that plan,
 * and where the enemies appear. The plan is read directly through CalculateEnemySpawnChances and
 * GetSpawnSlots, or played out by calling Init, setting the static wave number and running the
 * host.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Enemy;

/// <summary>
/// GameStatsManager holds the wave number statically, so these tests share a collection, which
/// xUnit does not run in parallel with itself.
/// </summary>
[Collection(BattleStaticsCollection.Name)]
public sealed class SpawnPlanTests
{
    // A 30 s wave: the interval is 1 - 0.01 w seconds (at least 0.15), ticks = 30 / interval, and a kind's count is
    // its chance of the ticks, halves to even, raised to 1 when the chance is positive.
    [Theory]
    [InlineData(1, 30, EnemyType.Basic, 24)]
    [InlineData(1, 30, EnemyType.Fast, 1)]
    [InlineData(1, 30, EnemyType.Tank, 0)]
    [InlineData(10, 33, EnemyType.Basic, 29)]
    [InlineData(10, 33, EnemyType.Fast, 2)]
    [InlineData(10, 33, EnemyType.Tank, 1)]
    [InlineData(10, 33, EnemyType.Shooter, 0)]
    [InlineData(11, 34, EnemyType.Shooter, 1)]
    [InlineData(50, 60, EnemyType.Basic, 60)]
    [InlineData(50, 60, EnemyType.Fast, 22)]
    [InlineData(50, 60, EnemyType.Healer, 4)]
    [InlineData(50, 60, EnemyType.Amplifier, 3)]
    [InlineData(50, 60, EnemyType.BasicHive, 2)]
    [InlineData(50, 60, EnemyType.FastHive, 0)]
    [InlineData(100, 200, EnemyType.ShooterHive, 26)]
    public void The_spawn_plan_spreads_each_kind_over_the_wave_ticks(int wave, int ticks, EnemyType kind, int count)
    {
        using var fixture = new EnemyFixture(enemySettings: EnemyFixture.ShippedSettings(30));

        fixture.Manager.CalculateEnemySpawnChances(wave);

        // One flag per tick of the wave: the array's length is the tick count and the true entries
        // are the spawns of this kind.
        var slots = fixture.Manager.GetSpawnSlots(kind);
        Assert.Equal(ticks, slots.Length);
        Assert.Equal(count, slots.Count(true));
    }

    [Fact]
    public void A_wave_spawns_its_plan_and_then_nothing_more()
    {
        using var fixture = new EnemyFixture(enemySettings: EnemyFixture.ShippedSettings(30));
        fixture.Manager.Init();
        // Setting the number after Init is the only thing the test does to start the wave.
        GameStatsManager.CurrentWaveNumber.Value = 4;

        // The wave lasts 30 seconds, so the ten extra seconds would reveal any spawn beyond the
        // plan.
        fixture.Host.RunSeconds(40f);

        // Wave 4: 31 ticks; Basic 83 % of them, Fast 3 % and Tank 0.5 % round to 26, 1 and (raised) 1.
        Assert.Equal(26, fixture.CountSpawned(EnemyType.Basic));
        Assert.Equal(1, fixture.CountSpawned(EnemyType.Fast));
        Assert.Equal(1, fixture.CountSpawned(EnemyType.Tank));
        Assert.Equal(28, fixture.Manager.SpawnedEnemies.Count);
    }

    [Fact]
    public void Spawns_come_on_the_circle_around_the_tower()
    {
        using var fixture = new EnemyFixture(enemySettings: EnemyFixture.ShippedSettings(30));
        fixture.Manager.Init();
        GameStatsManager.CurrentWaveNumber.Value = 1;

        // Wave 1 has an interval of 0.99 seconds, so this is just past one interval and well short
        // of two, and exactly one enemy is expected.
        fixture.Host.RunSeconds(1.05f);

        var enemy = Assert.Single(fixture.Manager.SpawnedEnemies);
        // The helper's result is a squared distance in spite of its name, hence the square root in
        // the range check.
        var distance = HelperMethods.SqrtDistanceXZ(enemy.Transform.Position, fixture.Camera.RotationPivot);
        // The lower bound leaves 0.2 for the steps walked inward since the spawn; the upper bound
        // is the radius itself.
        Assert.InRange(MathF.Sqrt(distance), fixture.EnemySettings.EnemiesSpawnRadius - 0.2f, fixture.EnemySettings.EnemiesSpawnRadius);
    }
}
