/*
 * Tests the questions a caller can put to PhysicsWorld between steps: which colliders a sphere
 * overlaps, what a ray hits first, and whether two colliders overlap. Each test builds its own
 * PhysicsScene and mostly queries without stepping, so the answers must come from the transforms
 * as they stand at the call. Expected distances follow from the shapes' sizes, and the default
 * sphere radius of 0.5 enters many of them. The last test compares Overlaps with the trigger
 * events of a real step.
 */
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;

namespace Arcspire.Engine.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void Overlap_sphere_finds_colliders_on_the_mask_touching_the_blast()
    {
        var s = new PhysicsScene();
        s.Sphere("near", new Vector3(2f, 0f, 0f), layer: Layers.Enemy);
        // The centre lies outside the query radius of 3, but the surface begins at 3.4 - 0.5 =
        // 2.9, so touching is what counts, not the centre.
        s.Sphere("edge", new Vector3(0f, 0f, 3.4f), layer: Layers.EnemyBoss);
        s.Sphere("far", new Vector3(5f, 0f, 0f), layer: Layers.Enemy);
        s.Sphere("tower", Vector3.Zero, layer: Layers.Tower);
        s.Sphere("tracker", new Vector3(-1f, 0f, 0f), layer: Layers.Enemy, trigger: true);
        // The list starts with a null entry to prove that the query clears it: a leftover would
        // break the name lookup below.
        var results = new List<Collider> { null! };

        var count = s.Physics.OverlapSphere(Vector3.Zero, 3f, results, LayerMask.GetMask("Enemy", "EnemyBoss"));

        Assert.Equal(3, count);
        Assert.Equal(["near", "edge", "tracker"], results.Select(c => c.SceneObject.Name));
        // The same list is used again without clearing, so the three earlier results must be gone
        // as well.
        s.Physics.OverlapSphere(Vector3.Zero, 3f, results, LayerMask.GetMask("Enemy", "EnemyBoss"), includeTriggers: false);
        Assert.Equal(["near", "edge"], results.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void Overlap_sphere_sees_objects_moved_since_the_last_step_and_skips_disabled_ones()
    {
        var s = new PhysicsScene();
        var moved = s.Sphere("moved", new Vector3(50f, 0f, 0f));
        var off = s.Sphere("off", Vector3.Zero);
        s.Step();
        // No step follows this move, so a query relying on the shapes of the last step would still
        // see the sphere at x = 50. At (1, 1, 1) it is about 1.73 from the origin, inside the
        // radius of 2.
        moved.Transform.Position = Vector3.One;
        off.Enabled = false;
        var results = new List<Collider>();

        s.Physics.OverlapSphere(Vector3.Zero, 2f, results);

        Assert.Equal([moved], results);
    }

    [Theory]
    [InlineData("sphere", 4f, -1f, 0f, 0f)]
    [InlineData("box", 4f, -1f, 0f, 0f)]
    [InlineData("capsule", 4f, -1f, 0f, 0f)]
    [InlineData("cylinder", 4f, -1f, 0f, 0f)]
    public void A_ray_reports_the_entry_point_distance_and_normal_of_each_shape(string shape, float distance, float nx, float ny, float nz)
    {
        // Each shape reaches 1 from its centre at x = 5 towards the ray, so all four are entered
        // at x = 4 with a normal pointing back along -X.
        var s = new PhysicsScene();
        var obj = s.Object(shape, new Vector3(5f, 0f, 0f));
        Collider collider = shape switch
        {
            "sphere" => obj.AddComponent(new SphereCollider { Radius = 1f }),
            "box" => obj.AddComponent(new BoxCollider { Size = new Vector3(2f) }),
            "capsule" => obj.AddComponent(new CapsuleCollider { Radius = 1f, Height = 4f }),
            _ => obj.AddComponent(new CylinderCollider { Radius = 1f, Height = 2f }),
        };

        var hit = s.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var result, 100f);

        Assert.True(hit);
        Assert.Same(collider, result.Collider);
        Assert.Equal(distance, result.Distance, 4);
        Assert.Equal(new Vector3(distance, 0f, 0f), result.Point);
        Assert.Equal(new Vector3(nx, ny, nz), result.Normal);
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_on_its_mask_within_its_length()
    {
        var s = new PhysicsScene();
        s.Sphere("tower", new Vector3(0f, 0f, 3f), layer: Layers.Tower);
        s.Sphere("far", new Vector3(0f, 0f, 9f), layer: Layers.Enemy);
        s.Sphere("near", new Vector3(0f, 0f, 6f), layer: Layers.Enemy);
        var mask = LayerMask.GetMask("Enemy", "EnemyBoss", "Ground", "Gift");

        // The direction has length 2, yet the distance must come out in world units: 6 - 0.5 =
        // 5.5. The tower at z = 3 is closer but off the mask.
        Assert.True(s.Physics.Raycast(Vector3.Zero, new Vector3(0f, 0f, 2f), out var hit, 100f, mask));
        Assert.Equal("near", hit.Collider.SceneObject.Name);
        Assert.Equal(5.5f, hit.Distance, 4);
        // A length of 5 ends half a unit before the near sphere's surface at 5.5.
        Assert.False(s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 5f, mask));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_ignores_it()
    {
        var s = new PhysicsScene();
        s.Sphere("around", Vector3.Zero, radius: 3f, trigger: true);
        s.Sphere("ahead", new Vector3(0f, 0f, 10f));

        Assert.True(s.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal("ahead", hit.Collider.SceneObject.Name);
        // A zero direction cannot be normalised, so the query has to answer false instead of
        // working with NaN.
        Assert.False(s.Physics.Raycast(new Ray(Vector3.Zero, Vector3.Zero), out _));
    }

    [Fact]
    public void A_ray_can_leave_triggers_out()
    {
        var s = new PhysicsScene();
        s.Sphere("trigger", new Vector3(0f, 0f, 3f), trigger: true);
        s.Sphere("solid", new Vector3(0f, 0f, 6f));

        // Triggers count by default, so the first ray stops at the nearer trigger and only the
        // second reaches the solid.
        s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var with);
        s.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var without, includeTriggers: false);

        Assert.Equal("trigger", with.Collider.SceneObject.Name);
        Assert.Equal("solid", without.Collider.SceneObject.Name);
    }

    [Fact]
    public void A_ray_from_above_hits_a_turned_box_on_its_top_face()
    {
        var s = new PhysicsScene();
        var box = s.Object("box", Vector3.Zero).AddComponent(new BoxCollider { Size = new Vector3(4f, 1f, 1f) });
        // A quarter turn about Y lays the box's long side along Z: it now reaches 2 along Z but
        // 0.5 along X. The ray at z = 1.5 therefore meets the top at y = 0.5 after 9.5 units,
        // while the one at x = 1.5 misses.
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        Assert.True(s.Physics.Raycast(new Vector3(0f, 10f, 1.5f), -Vector3.UnitY, out var hit));
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.Equal(1f, hit.Normal.Y, 4);
        Assert.False(s.Physics.Raycast(new Vector3(1.5f, 10f, 0f), -Vector3.UnitY, out _));
    }

    [Fact]
    public void A_tap_at_the_screen_centre_hits_what_the_camera_looks_at()
    {
        var s = new PhysicsScene();
        var camera = s.Object("camera", new Vector3(0f, 10f, -10f)).AddComponent<Camera>();
        // Looking at the origin puts the gem on the ray through the screen centre. The decoy, 3
        // units to the side, catches a ray that is built wrongly.
        camera.Transform.LookAt(Vector3.Zero);
        s.Sphere("gem", Vector3.Zero, layer: Layers.Pickups);
        s.Sphere("decoy", new Vector3(3f, 0f, 0f), layer: Layers.Pickups);
        var screen = camera.Screen;

        Assert.True(s.Physics.Raycast(camera, new Vector2(screen.Width / 2f, screen.Height / 2f), out var hit, 100f, LayerMask.GetMask("Pickups")));
        Assert.Equal("gem", hit.Collider.SceneObject.Name);
        Assert.False(s.Physics.Raycast(camera, new Vector2(0f, 0f), out _, 100f, LayerMask.GetMask("Pickups")));
    }

    [Theory]
    [InlineData(5.4f, 0f, true)]
    [InlineData(5.6f, 0f, false)]
    [InlineData(0f, 5.9f, true)]
    [InlineData(0f, 6.1f, false)]
    [InlineData(4.2f, 4.2f, true)]
    [InlineData(4.6f, 4.6f, false)]
    public void A_pair_overlaps_exactly_when_the_trigger_reports_it(float x, float y, bool inside)
    {
        // Sideways the limit is 5 + 0.5 = 5.5, and upwards it is 5 plus half the height, 6. On the
        // diagonal the cylinder's rim decides: at 4.2 its nearest point is (3.7, 3.2), about 4.89
        // away and inside; at 4.6 it is (4.1, 3.6), about 5.46 away and outside.
        var s = new PhysicsScene();
        var sensor = s.Sphere("sensor", Vector3.Zero, radius: 5f, trigger: true);
        var recorder = PhysicsScene.Record(sensor);
        var obj = s.Object("cylinder", new Vector3(x, y, 0f));
        var cylinder = obj.AddComponent(new CylinderCollider { Radius = 0.5f, Height = 2f });
        obj.AddComponent(new Rigidbody());

        s.Step();

        Assert.Equal(inside, recorder.Events.Contains("enter:cylinder"));
        Assert.Equal(inside, sensor.Overlaps(cylinder));
        // The test runs both ways round, since the answer must not depend on which collider is
        // asked.
        Assert.Equal(inside, cylinder.Overlaps(sensor));
    }
}
