/*
 * Checks which collision layers the default matrix lets shots and the tower's range trigger meet.
 * It only reads the matrix, so no arena or battle is set up.
 */
using Arcspire.Engine.Physics;

namespace Arcspire.Game.Tests.Interactables.Weapon;

public sealed class ShotLayerTests
{
    private static readonly CollisionMatrix Matrix = CollisionMatrix.CreateDefault();

    [Theory]
    [InlineData(Layers.TowerRange, false)]
    [InlineData(Layers.Tower, false)]
    [InlineData(Layers.TowerShots, false)]
    [InlineData(Layers.Probes, false)]
    [InlineData(Layers.Enemy, true)]
    [InlineData(Layers.EnemyBoss, true)]
    [InlineData(Layers.Ground, true)]
    [InlineData(Layers.Border, true)]
    public void Tower_shots_never_meet_the_tower_its_range_or_the_probes_that_fire_them(int layer, bool meets) =>
        Assert.Equal(meets, Matrix.Collides(Layers.TowerShots, layer));

    [Fact]
    public void Enemy_shots_meet_only_the_tower_and_the_border()
    {
        var met = new List<int>();
        // Going through all layers means that a newly added one which meets enemy shots also fails
        // the test. Hits are collected in ascending order, which the expected list has to follow.
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            if (Matrix.Collides(Layers.EnemyShots, layer))
            {
                met.Add(layer);
            }
        }

        Assert.Equal([Layers.Tower, Layers.Border], met);
    }

    [Fact]
    public void The_range_trigger_meets_only_enemies()
    {
        for (var layer = 0; layer < Layers.Count; layer++)
        {
            // The comparison works both ways: enemy layers must collide and all others must not.
            Assert.Equal(layer is Layers.Enemy or Layers.EnemyBoss, Matrix.Collides(Layers.TowerRange, layer));
        }
    }
}
