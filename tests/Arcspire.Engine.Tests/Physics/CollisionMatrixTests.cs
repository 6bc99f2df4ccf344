/*
 * Checks which layers may touch, first on the matrix alone and then through a stepped scene. The
 * scene tests place overlapping spheres, attach a recorder to one of them, step, and compare the
 * recorded events in order. Since the shapes overlap from the start, a missing event can only come
 * from the layer filter. The last test covers masks, where each layer number is one bit of an int.
 */
using System.Numerics;
using Arcspire.Engine.Physics;

namespace Arcspire.Engine.Tests.Physics;

public sealed class CollisionMatrixTests
{
    [Theory]
    [InlineData("TowerShots", "Enemy", true)]
    [InlineData("TowerShots", "EnemyBoss", true)]
    [InlineData("TowerShots", "Ground", true)]
    [InlineData("TowerShots", "Border", true)]
    [InlineData("TowerShots", "Gift", true)]
    [InlineData("TowerShots", "Tower", false)]
    [InlineData("TowerShots", "TowerRange", false)]
    [InlineData("TowerShots", "TowerShots", false)]
    [InlineData("TowerShots", "Trackers", false)]
    [InlineData("EnemyShots", "Tower", true)]
    [InlineData("EnemyShots", "Border", true)]
    [InlineData("EnemyShots", "Enemy", false)]
    [InlineData("EnemyShots", "TowerRange", false)]
    [InlineData("EnemyShots", "Ground", false)]
    [InlineData("TowerRange", "Enemy", true)]
    [InlineData("TowerRange", "EnemyBoss", true)]
    [InlineData("TowerRange", "Trackers", false)]
    [InlineData("Trackers", "Enemy", true)]
    [InlineData("AreaWeapons", "Enemy", true)]
    [InlineData("AreaWeapons", "Tower", false)]
    [InlineData("Enemy", "Enemy", true)]
    [InlineData("Enemy", "Tower", true)]
    [InlineData("Enemy", "Border", false)]
    [InlineData("Pickups", "Ground", true)]
    [InlineData("Pickups", "Enemy", false)]
    [InlineData("UI", "Default", false)]
    [InlineData("UI", "UI", false)]
    public void The_default_matrix_keeps_battle_layers_apart(string a, string b, bool meets)
    {
        var matrix = CollisionMatrix.CreateDefault();
        var la = Layers.NameToLayer(a);
        var lb = Layers.NameToLayer(b);

        // Asked both ways round, since the order in which a pair of colliders is met must not
        // change the answer.
        Assert.Equal(meets, matrix.Collides(la, lb));
        Assert.Equal(meets, matrix.Collides(lb, la));
    }

    [Fact]
    public void A_shot_spawned_inside_the_tower_range_hears_only_the_enemy()
    {
        var s = new PhysicsScene();
        s.Sphere("range", Vector3.Zero, radius: 10f, layer: Layers.TowerRange, trigger: true);
        s.Sphere("tower", Vector3.Zero, radius: 1f, layer: Layers.Tower);
        s.Sphere("enemy", new Vector3(0.5f, 0f, 0f), layer: Layers.Enemy, body: true);
        // The shot's centre lies within the range and the tower and 0.5 from the enemy's centre,
        // so it overlaps all three and only its layer can silence the first two.
        var shot = s.Sphere("shot", Vector3.Zero, radius: 0.5f, layer: Layers.TowerShots, trigger: true, body: true);
        var log = PhysicsScene.Record(shot);

        s.Step();

        Assert.Equal(["enter:enemy"], log.Events);
    }

    [Fact]
    public void A_matrix_set_on_the_world_filters_its_pairs()
    {
        var s = new PhysicsScene();
        var range = s.Sphere("range", Vector3.Zero, radius: 2f, layer: Layers.TowerRange, trigger: true);
        var log = PhysicsScene.Record(range);
        s.Sphere("probe", Vector3.Zero, layer: Layers.Probes, body: true);
        s.Step();
        // Both centres coincide, so the empty log shows that the default matrix keeps these two
        // layers apart.
        Assert.Empty(log.Events);

        // The new matrix meets nothing except the pair set here. No object moves between the
        // steps, so the enter that follows comes from the swapped matrix alone.
        var matrix = CollisionMatrix.CreateEmpty();
        matrix.Set(Layers.TowerRange, Layers.Probes, true);
        s.Physics.Matrix = matrix;
        s.Step();

        Assert.Equal(["enter:probe"], log.Events);
    }

    [Fact]
    public void Moving_an_object_to_a_layer_that_does_not_meet_ends_the_overlap()
    {
        var s = new PhysicsScene();
        var range = s.Sphere("range", Vector3.Zero, radius: 2f, layer: Layers.TowerRange, trigger: true);
        var log = PhysicsScene.Record(range);
        var enemy = s.Sphere("enemy", Vector3.Zero, layer: Layers.Enemy, body: true);
        s.Step();

        // The enemy stays where it is; only its layer changes, and the step must turn that into an
        // exit instead of silently forgetting the pair.
        enemy.SceneObject.Layer = Layers.UI;
        s.Step();

        Assert.Equal(["enter:enemy", "exit:enemy"], log.Events);
    }

    [Fact]
    public void Layer_masks_are_built_from_names()
    {
        var mask = LayerMask.GetMask("Enemy", "EnemyBoss");

        Assert.Equal((1 << Layers.Enemy) | (1 << Layers.EnemyBoss), mask.Value);
        Assert.True(mask.Contains(Layers.EnemyBoss));
        Assert.False(mask.Contains(Layers.Default));
        // A layer number past the 32 bits must give false. C# takes an int shift count modulo 32,
        // so a plain 1 << 40 would test the bit of layer 8.
        Assert.False(mask.Contains(40));
        Assert.Equal(Layers.Ground, LayerMask.NameToLayer("Ground"));
        Assert.Equal(-1, LayerMask.NameToLayer("Water"));
        Assert.Equal("Gift", LayerMask.LayerToName(Layers.Gift));
        // The lookup answers -1 for an unknown name, but building a mask throws, so a misspelt
        // layer cannot quietly drop out of a mask.
        Assert.Throws<ArgumentException>(() => LayerMask.GetMask("Enemy", "Enemies"));
    }
}
