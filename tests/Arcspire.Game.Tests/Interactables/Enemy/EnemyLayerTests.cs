/*
 * Pins down the physics setup of enemies: which layer a spawned kind gets, what the world's
 * collision matrix lets the two enemy layers meet, and that solid bodies keep apart. The layer and
 * crowding tests start a battle in an EnemyFixture and spawn into it, while the matrix test only
 * reads the PhysicsWorld of the fixture's world.
 */
using Arcspire.Engine.Physics;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Enemy;

[Collection(BattleStaticsCollection.Name)]
public sealed class EnemyLayerTests
{
    [Theory]
    [InlineData(EnemyType.Basic, Layers.Enemy)]
    [InlineData(EnemyType.ShooterHive, Layers.Enemy)]
    [InlineData(EnemyType.BossTurtle, Layers.EnemyBoss)]
    [InlineData(EnemyType.BossAmoeba, Layers.EnemyBoss)]
    public void Walkers_are_on_the_enemy_layer_and_bosses_on_the_boss_layer(EnemyType kind, int layer)
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();

        var enemy = fixture.Spawn(kind, 10);

        Assert.Equal(layer, enemy.SceneObject.Layer);
        // The expected flag is spelled out here apart from the layer column, so a row for a
        // further boss kind needs this pattern extended too.
        Assert.Equal(kind is EnemyType.BossTurtle or EnemyType.BossAmoeba, enemy.IsBoss);
    }

    [Theory]
    [InlineData(Layers.Enemy)]
    [InlineData(Layers.EnemyBoss)]
    public void Enemies_meet_the_tower_its_range_and_its_shots_but_never_enemy_shots(int layer)
    {
        using var fixture = new EnemyFixture();
        var matrix = PhysicsWorld.For(fixture.World).Matrix;

        Assert.True(matrix.Collides(layer, Layers.Tower));
        Assert.True(matrix.Collides(layer, Layers.TowerRange));
        Assert.True(matrix.Collides(layer, Layers.TowerShots));
        // Both rows ask about Layers.Enemy, so walkers meet walkers and bosses meet walkers; the
        // crowding test below depends on the first.
        Assert.True(matrix.Collides(layer, Layers.Enemy));
        Assert.False(matrix.Collides(layer, Layers.EnemyShots));
        Assert.False(matrix.Collides(layer, Layers.Border));
    }

    [Fact]
    public void Crowding_enemies_push_each_other_apart()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        // The tanks start 8 units apart, so a small gap after the ten seconds can only come from
        // their own walking.
        var first = fixture.Spawn(EnemyType.Tank, 1, x: -4f, z: 0f);
        var second = fixture.Spawn(EnemyType.Tank, 1, x: 4f, z: 0f);

        fixture.Host.RunSeconds(10f);

        var gap = System.Numerics.Vector3.Distance(first.Transform.Position, second.Transform.Position);
        Assert.True(gap >= 1.3f, $"the tanks overlap: {gap}");
    }
}
