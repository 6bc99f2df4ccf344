/*
 * Checks the geometry of transforms and the bookkeeping that keeps world values current across a
 * hierarchy. World values are worked out on reading, so many tests interleave writes and reads
 * deliberately: a read in the middle brings part of a chain up to date, and a later move must
 * still reach what lies below. Removing a read that looks redundant can therefore empty a test of
 * its purpose. Other tests cover reparenting, turning and the active state inherited from a
 * parent, mostly with small offsets that can be followed by hand.
 */
using System.Numerics;
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tests.Scenes;

public sealed class TransformTests
{
    private static Scene NewScene() => new GameHost().World.Scenes.CreateScene("test");

    /// <summary>
    /// Compares by distance with a small tolerance, because rotations leave rounding errors that
    /// exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_world_position_combines_parent_rotation_and_scale()
    {
        var scene = NewScene();
        var parent = scene.CreateObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = parent.CreateChild("child");

        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The local offset (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2, 0,
        // 0) and added to the parent's (10, 0, 0). Forward is turned too but keeps length 1
        // despite the scale.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(1, 0, 0), child.Transform.Forward);
    }

    [Fact]
    public void Moves_between_reads_keep_every_descendant_current()
    {
        var scene = NewScene();
        var root = scene.CreateObject("root");
        var child = root.CreateChild("child");
        var grandchild = child.CreateChild("grandchild");
        grandchild.Transform.LocalPosition = new Vector3(0, 1, 0);
        // This read brings the whole chain up to date, so the moves below start from a clean
        // state.
        Near(new Vector3(0, 1, 0), grandchild.Transform.Position);
        var seen = grandchild.Transform.Version;

        root.Transform.Position = new Vector3(1, 0, 0);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The second root move comes while the descendants are already stale; it must still count,
        // and only the last root position may show.
        root.Transform.Position = new Vector3(3, 0, 0);

        // The version is read before the position, so it must reveal the pending change by itself.
        Assert.NotEqual(seen, grandchild.Transform.Version);
        // The parts add up: x 3 from the root, z 2 from the child and y 1 from the grandchild.
        Near(new Vector3(3, 1, 2), grandchild.Transform.Position);
        seen = grandchild.Transform.Version;
        Near(new Vector3(3, 0, 2), child.Transform.Position);
        root.Transform.Position = new Vector3(5, 0, 0);
        Assert.NotEqual(seen, grandchild.Transform.Version);
        Near(new Vector3(5, 1, 2), grandchild.Transform.Position);
    }

    [Fact]
    public void Staleness_tells_a_transform_stale_alone_from_one_below_a_stale_ancestor_without_refreshing()
    {
        var scene = NewScene();
        var root = scene.CreateObject("root").Transform;
        var child = root.SceneObject.CreateChild("child").Transform;
        var grandchild = child.SceneObject.CreateChild("grandchild").Transform;
        // Reading Version is enough to bring the chain up to date, hence the discarded result.
        // Staleness and IsUpToDate, by contrast, only look.
        _ = grandchild.Version;
        Assert.Equal((0, 0, 0), (root.Staleness, child.Staleness, grandchild.Staleness));

        child.LocalPosition = new Vector3(1, 0, 0);
        // 0 means up to date, 1 stale while the ancestors are current, and 2 stale below an
        // ancestor that is itself stale.
        Assert.Equal((0, 1, 2), (root.Staleness, child.Staleness, grandchild.Staleness));
        Assert.False(grandchild.IsUpToDate);

        // Reading the child brings it up to date and leaves the grandchild stale on its own.
        _ = child.Position;
        Assert.Equal((0, 0, 1), (root.Staleness, child.Staleness, grandchild.Staleness));

        root.Position = new Vector3(0, 2, 0);
        // The child had been refreshed and the grandchild was stale alone; moving the root puts
        // both below a stale ancestor, so both become 2.
        Assert.Equal((1, 2, 2), (root.Staleness, child.Staleness, grandchild.Staleness));
        // Reading the deepest transform also refreshes the ancestors it depends on, which the
        // child's check below confirms.
        Near(new Vector3(1, 2, 0), grandchild.Position);
        Assert.True(grandchild.IsUpToDate);
        Assert.True(child.IsUpToDate);
    }

    [Fact]
    public void Reading_a_parent_between_moves_leaves_its_children_to_follow_every_move()
    {
        var scene = NewScene();
        var root = scene.CreateObject("root");
        var child = root.CreateChild("child");
        var grandchild = child.CreateChild("grandchild");
        grandchild.Transform.LocalPosition = new Vector3(0, 1, 0);
        Near(new Vector3(0, 1, 0), grandchild.Transform.Position);
        var seen = grandchild.Transform.Version;

        root.Transform.Position = new Vector3(1, 0, 0);
        // The root is now current while its children are still stale. The next root move must
        // reach them even though they were not refreshed in between.
        Near(new Vector3(1, 0, 0), root.Transform.Position);
        root.Transform.Position = new Vector3(2, 0, 0);
        Near(new Vector3(2, 0, 0), child.Transform.Position);
        child.Transform.LocalPosition = new Vector3(0, 0, 3);
        Near(new Vector3(2, 1, 3), grandchild.Transform.Position);
        Assert.NotEqual(seen, grandchild.Transform.Version);

        seen = grandchild.Transform.Version;
        root.Transform.Position = new Vector3(4, 0, 0);
        // Brings the child up to date but not the grandchild, so the root's next move meets a
        // mixed chain.
        Near(new Vector3(4, 0, 3), child.Transform.Position);
        root.Transform.Position = new Vector3(5, 0, 0);
        Assert.NotEqual(seen, grandchild.Transform.Version);
        Near(new Vector3(5, 1, 3), grandchild.Transform.Position);

        var other = scene.CreateObject("other");
        other.Transform.Position = new Vector3(0, 7, 0);
        Near(new Vector3(0, 7, 0), other.Transform.Position);
        // The local offset (0, 1, 0) is kept, so under the new parent at y 8 the grandchild must
        // end up at y 9.
        grandchild.Transform.SetParent(other.Transform, keepWorld: false);
        other.Transform.Position = new Vector3(0, 8, 0);
        Near(new Vector3(0, 9, 0), grandchild.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_child_moved_between_parents_as_often_recomputed_follows_its_new_parent(bool keepWorld)
    {
        var scene = NewScene();
        var first = scene.CreateObject("first");
        var second = scene.CreateObject("second");
        first.Transform.Position = new Vector3(1, 0, 0);
        second.Transform.Position = new Vector3(0, 0, 4);
        // Each parent has been moved once and read once, so the two have been recomputed equally
        // often. The move between them must be noticed although such counts match.
        Near(new Vector3(1, 0, 0), first.Transform.Position);
        Near(new Vector3(0, 0, 4), second.Transform.Position);
        var child = first.CreateChild("child");
        child.Transform.LocalPosition = new Vector3(0, 2, 0);
        var sibling = first.CreateChild("sibling");
        Near(new Vector3(1, 2, 0), child.Transform.Position);
        var seen = child.Transform.Version;

        child.Transform.SetParent(second.Transform, keepWorld);
        // Keeping the world position leaves (1, 2, 0); keeping the local one adds (0, 2, 0) to the
        // new parent's (0, 0, 4).
        Near(keepWorld ? new Vector3(1, 2, 0) : new Vector3(0, 2, 4), child.Transform.Position);
        Assert.NotEqual(seen, child.Transform.Version);

        // Reading a sibling between moves of the old parent leaves the moved child alone.
        first.Transform.Position = new Vector3(9, 0, 0);
        Near(new Vector3(9, 0, 0), sibling.Transform.Position);
        second.Transform.Position = new Vector3(0, 0, 6);
        // The new parent moved by 2 along z, so both variants shift by 2, and the old parent's
        // jump to x 9 leaves no trace.
        Near(keepWorld ? new Vector3(1, 2, 2) : new Vector3(0, 2, 6), child.Transform.Position);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1f, 0.5f)]
    public void A_world_position_written_under_a_parent_that_turns_between_writes_lands_where_asked(float x, float y, float z)
    {
        var scene = NewScene();
        var parent = scene.CreateObject("parent");
        parent.Transform.Position = new Vector3(3, 0, 1);
        parent.Transform.LocalScale = new Vector3(x, y, z);
        var child = parent.CreateChild("child");

        child.Transform.Position = new Vector3(5, 1, 1);
        Near(new Vector3(5, 1, 1), child.Transform.Position);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // The child sat 2 along x from the parent. The yaw turns +X into -Z, so the offset (2, 1,
        // 0) becomes (0, 1, -2) from (3, 0, 1). The scale cancels out, as the first write divided
        // by it.
        Near(new Vector3(3, 1, -1), child.Transform.Position);
        child.Transform.Position = new Vector3(5, 1, 1);

        Near(new Vector3(5, 1, 1), child.Transform.Position);
        // The wanted offset (2, 1, 0) is turned back by the yaw to (0, 1, 2) and divided by the
        // scale; with z 0.5 the local z is 4. A conversion still using the parent's earlier
        // rotation would miss this.
        Near(new Vector3(0, 1 / y, 2 / z), child.Transform.LocalPosition);
    }

    [Fact]
    public void SetParent_keeps_world_values_or_local_values_as_asked()
    {
        var scene = NewScene();
        var parent = scene.CreateObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var kept = scene.CreateObject("kept");
        kept.Transform.Position = new Vector3(1, 2, 3);
        var local = scene.CreateObject("local");
        local.Transform.Position = new Vector3(1, 2, 3);

        kept.Transform.SetParent(parent.Transform, keepWorld: true);
        local.Transform.SetParent(parent.Transform, keepWorld: false);

        Near(new Vector3(1, 2, 3), kept.Transform.Position);
        // The local (1, 2, 3) is now counted from the parent's x 5, giving x 6.
        Near(new Vector3(6, 2, 3), local.Transform.Position);
        Assert.DoesNotContain(kept, scene.RootObjects);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var obj = NewScene().CreateObject("a");
        obj.Transform.Position = new Vector3(1, 0, 1);

        obj.Transform.LookAt(new Vector3(1, 0, -4));

        Near(new Vector3(0, 0, -1), obj.Transform.Forward);
        Near(Vector3.UnitY, obj.Transform.Up);
    }

    [Fact]
    public void RotateAround_orbits_the_point_and_turns_the_object()
    {
        var obj = NewScene().CreateObject("a");
        obj.Transform.Position = new Vector3(0, 0, 5);

        obj.Transform.RotateAround(Vector3.Zero, Vector3.UnitY, 90);

        // A 90 degree turn about Y carries +Z to +X, for the position as well as for the facing.
        Near(new Vector3(5, 0, 0), obj.Transform.Position);
        Near(new Vector3(1, 0, 0), obj.Transform.Forward);
    }

    [Theory]
    [InlineData(0f, 45f, 0f)]
    [InlineData(30f, 0f, 0f)]
    [InlineData(10f, 200f, 30f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var obj = NewScene().CreateObject("a");

        obj.Transform.LocalEulerAngles = new Vector3(x, y, z);

        // Angles are compared as numbers, so a yaw of 200 must come back as 200 and not as the
        // equivalent -160.
        Near(new Vector3(x, y, z), obj.Transform.LocalEulerAngles);
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var scene = NewScene();
        var root = scene.CreateObject("root");
        var child = root.CreateChild("child");

        // Accepting this would make the hierarchy a loop, with the root below its own child.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(child.Transform));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_deactivates_in_hierarchy()
    {
        var scene = NewScene();
        var inactive = scene.CreateObject("inactive");
        inactive.SetActive(false);
        var obj = scene.CreateObject("obj");

        obj.Transform.SetParent(inactive.Transform);

        // The object's own flag is untouched; only the state combined with its ancestors turns
        // false.
        Assert.True(obj.ActiveSelf);
        Assert.False(obj.ActiveInHierarchy);
    }
}
