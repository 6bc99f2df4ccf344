/*
 * Checks how colliders derive their world shape from their own dimensions, their object's scale
 * and their parents, and how they find the body they belong to. PhysicsScene supplies the objects
 * and the stepping, and its Record logs trigger events as "enter:name" and "exit:name". Those
 * events are raised by a step, so the tests change something, step and then read the log.
 */
using System.Numerics;
using Arcspire.Engine.Physics;

namespace Arcspire.Engine.Tests.Physics;

public sealed class ColliderShapeTests
{
    [Fact]
    public void A_sphere_follows_the_uniform_scale_of_its_object_and_its_parent()
    {
        var s = new PhysicsScene();
        var parent = s.Object("parent", Vector3.Zero);
        parent.Transform.LocalScale = new Vector3(2f);
        var child = parent.CreateChild("child");
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        child.Transform.LocalScale = new Vector3(1.5f);
        var sphere = child.AddComponent(new SphereCollider { Radius = 1f, Center = new Vector3(0f, 1f, 0f) });

        // The centre is 2 * ((1, 0, 0) + 1.5 * (0, 1, 0)) = (2, 3, 0) and the radius is 1 * 1.5 *
        // 2 = 3, which gives the box from (-1, 0, -3) to (5, 6, 3).
        Assert.Equal(Bounds.FromMinMax(new Vector3(-1f, 0f, -3f), new Vector3(5f, 6f, 3f)), sphere.Bounds);
    }

    [Theory]
    [InlineData("parent moved")]
    [InlineData("own move")]
    [InlineData("radius")]
    public void Built_bounds_are_refused_while_a_change_waits_for_a_rebuild_and_then_equal_the_bounds(string change)
    {
        var s = new PhysicsScene();
        var parent = s.Object("parent", Vector3.Zero);
        var child = parent.CreateChild("child");
        child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var sphere = child.AddComponent(new SphereCollider { Radius = 1f });
        // Reading Bounds builds the shape. TryGetBuiltBounds only hands out what is already built,
        // so this read has to come first.
        _ = sphere.Bounds;
        Assert.True(sphere.TryGetBuiltBounds(out var built));
        Assert.Equal(sphere.Bounds, built);

        // Each case makes the built shape stale by another route: the parent's transform, the
        // collider's own transform, or one of its dimensions.
        switch (change)
        {
            case "parent moved":
                parent.Transform.Position = new Vector3(0f, 0f, 3f);
                break;
            case "own move":
                child.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
                break;
            default:
                sphere.Radius = 2f;
                break;
        }

        // Has to be asked before Bounds is read again, because that read rebuilds the shape and
        // makes the next call succeed.
        Assert.False(sphere.TryGetBuiltBounds(out _));
        var bounds = sphere.Bounds;
        Assert.True(sphere.TryGetBuiltBounds(out built));
        Assert.Equal(bounds, built);
    }

    [Fact]
    public void A_ring_grown_by_its_xz_scale_reaches_enemies_further_out()
    {
        var s = new PhysicsScene();
        var wave = s.Object("wave", Vector3.Zero, Layers.AreaWeapons);
        wave.AddComponent(new Rigidbody { IsKinematic = true });
        var ring = wave.AddComponent(new CylinderCollider { Radius = 0.5f, Height = 1f, IsTrigger = true });
        var log = PhysicsScene.Record(ring);
        s.Sphere("enemy", new Vector3(0f, 0f, 4f), layer: Layers.Enemy, body: true);

        s.Step();
        Assert.Empty(log.Events);

        // Scaling X and Z by 8 turns the radius of 0.5 into 4, which reaches the enemy at z = 4. Y
        // stays at 1, so the height does not change and the bounds measure 8 by 1 by 8.
        wave.Transform.LocalScale = new Vector3(8f, 1f, 8f);
        s.Step();
        Assert.Equal(["enter:enemy"], log.Events);
        Assert.Equal(new Vector3(8f, 1f, 8f), ring.Bounds.Size);
    }

    [Fact]
    public void Changing_a_trigger_radius_at_run_time_enters_and_exits_enemies()
    {
        var s = new PhysicsScene();
        var range = s.Object("range", Vector3.Zero, Layers.TowerRange).AddComponent(new CapsuleCollider { Radius = 1f, Height = 10f, IsTrigger = true });
        var log = PhysicsScene.Record(range);
        s.Sphere("enemy", new Vector3(5f, 0f, 0f), layer: Layers.Enemy, body: true);

        s.Step();
        // The enemy stands at x = 5, so a radius of 5 reaches it and 2 no longer does. The step
        // after each change is what raises the enter and the exit.
        range.Radius = 5f;
        s.Step();
        range.Radius = 2f;
        s.Step();

        Assert.Equal(["enter:enemy", "exit:enemy"], log.Events);
    }

    [Fact]
    public void A_child_collider_moves_with_its_parent_body_and_belongs_to_it()
    {
        var s = new PhysicsScene();
        var enemy = s.Object("enemy", Vector3.Zero, Layers.Enemy);
        var body = enemy.AddComponent<Rigidbody>();
        var mesh = enemy.CreateChild("mesh");
        mesh.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var box = mesh.AddComponent(new BoxCollider());
        var range = s.Sphere("range", new Vector3(10f, 1f, 0f), radius: 1f, layer: Layers.TowerRange, trigger: true);
        var log = PhysicsScene.Record(range);

        Assert.Same(body, box.AttachedRigidbody);
        body.Velocity = new Vector3(50f, 0f, 0f);
        // Ten steps at 50 units per second cover 10 units, so one step lasts 0.02 s. The box keeps
        // its local height of 1 and ends at (10, 1, 0), the centre of the range.
        s.Step(10);

        Assert.Equal(new Vector3(10f, 1f, 0f), box.Bounds.Center);
        // The event names the object that holds the collider, "mesh", and not the parent that
        // holds the body.
        Assert.Equal(["enter:mesh"], log.Events);
    }

    [Fact]
    public void A_collider_finds_a_body_added_after_it_and_turns_static_when_the_body_goes()
    {
        var s = new PhysicsScene();
        var obj = s.Object("obj", Vector3.Zero);
        var collider = obj.AddComponent(new SphereCollider());
        Assert.Null(collider.AttachedRigidbody);

        // The collider was asked before the body existed, so that null answer must not stick.
        // Disabling the body is enough to detach it; it need not be removed.
        var body = obj.AddComponent<Rigidbody>();
        Assert.Same(body, collider.AttachedRigidbody);

        body.Enabled = false;
        Assert.Null(collider.AttachedRigidbody);
    }

    [Fact]
    public void A_capsule_is_as_long_as_its_height_along_its_scaled_axis()
    {
        var s = new PhysicsScene();
        var obj = s.Object("capsule", Vector3.Zero);
        obj.Transform.LocalScale = new Vector3(2f, 1f, 3f);
        var capsule = obj.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2f, Direction = CapsuleDirection.Z });

        // Along Z the length is 2 * 3 = 6. Across it the radius takes the larger of the X and Y
        // scales, 0.5 * 2 = 1, so both other sides measure 2.
        Assert.Equal(new Vector3(2f, 2f, 6f), capsule.Bounds.Size);

        // The scaled height is now 0.5 * 3 = 1.5, less than the diameter of 2, so the capsule
        // shrinks to a sphere and no further.
        capsule.Height = 0.5f;
        Assert.Equal(new Vector3(2f), capsule.Bounds.Size);
    }

    [Fact]
    public void Negative_dimensions_are_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SphereCollider { Radius = -1f });
        // One negative component is enough to refuse the whole size. NaN, tried next, is refused
        // too, although it would pass a plain "less than zero" test.
        Assert.Throws<ArgumentOutOfRangeException>(() => new BoxCollider { Size = new Vector3(1f, -1f, 1f) });
        Assert.Throws<ArgumentOutOfRangeException>(() => new CylinderCollider { Height = float.NaN });
    }
}
