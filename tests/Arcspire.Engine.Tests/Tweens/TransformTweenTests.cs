/*
 * Exercises the tween methods on Transform: scale, position, rotation, punch, shake, and killing
 * by transform. Tests create an object in a TweenHost world, start tweens on its transform, step
 * frames and compare the transform with the expected pose. The transform acts as the target of its
 * own tweens, which is how IsTweening and KillTweens find them. The tween system is looked up in
 * the object's world, so a world without one makes these calls throw.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Tweens;

namespace Arcspire.Engine.Tests.Tweens;

public sealed class TransformTweenTests
{
    private readonly TweenHost _h = new();

    [Fact]
    public void A_popup_scale_overshoots_with_out_back_and_lands_exactly()
    {
        var t = _h.NewTransform();
        t.LocalScale = new Vector3(0.001f);
        var max = 0f;
        // The peak is tracked in OnUpdate because the overshoot is gone by the end; the final
        // scale must be exactly one, with no rounding left over.
        t.TweenScale(1f, 1f).SetEase(Ease.OutBack).OnUpdate(() => max = MathF.Max(max, t.LocalScale.X));

        _h.Frames(8);

        Assert.True(max > 1.05f);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.False(_h.Tweens.IsTweening(t));
    }

    [Fact]
    public void Position_tweens_move_world_and_local_positions_under_a_parent()
    {
        var parent = _h.NewTransform("parent");
        parent.Position = new Vector3(10f, 0f, 0f);
        var child = parent.SceneObject.CreateChild("child").Transform;
        var other = parent.SceneObject.CreateChild("other").Transform;

        // The end is a world position: under a parent at x = 10 the child has to reach a local x
        // of -6. The other child is given a local end, so its world x stays 10.
        child.TweenPosition(new Vector3(4f, 2f, 0f), 0.5f);
        other.TweenLocalPosition(new Vector3(0f, 0f, 3f), 0.5f);
        _h.Frames(4);

        Assert.Equal(new Vector3(4f, 2f, 0f), child.Position);
        Assert.Equal(new Vector3(10f, 0f, 3f), other.Position);
    }

    [Fact]
    public void Relative_and_speed_based_tweens_work_out_their_end_and_duration_when_they_start()
    {
        var t = _h.NewTransform();
        t.LocalPosition = new Vector3(2f, 0f, 0f);
        var tween = t.TweenLocalPosition(new Vector3(4f, 0f, 0f), 2f).SetRelative().SetSpeedBased().SetEase(Ease.Linear);
        // The move after creation shows that start, end and duration are worked out at the first
        // update: the end is 1 + 4 = 5, not 6, and 4 units at 2 units per second take 2 s.
        t.LocalPosition = new Vector3(1f, 0f, 0f);

        _h.Frames(8);
        Assert.Equal(2f, tween.Duration);
        Assert.Equal(new Vector3(3f, 0f, 0f), t.LocalPosition);
        _h.Frames(8);
        Assert.Equal(new Vector3(5f, 0f, 0f), t.LocalPosition);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Rotation_tweens_take_the_short_way_to_their_end()
    {
        var t = _h.NewTransform();
        var end = MathUtil.FromEulerDegrees(new Vector3(0f, 90f, 0f));
        t.TweenLocalRotation(new Vector3(0f, 90f, 0f), 1f).SetEase(Ease.Linear);

        _h.Frames(4);
        Assert.Equal(45f, t.LocalEulerAngles.Y, 3);
        _h.Frames(4);
        // The absolute value is needed because q and -q describe the same rotation, and the tween
        // may end on either.
        Assert.True(MathF.Abs(Quaternion.Dot(end, t.LocalRotation)) > 0.99999f);
    }

    [Fact]
    public void The_world_height_tween_keeps_the_other_axes_free()
    {
        var t = _h.NewTransform();
        t.TweenPositionY(2f, 1f).SetEase(Ease.Linear);
        _h.Frames(4);
        // The height is 1 here. Changing x and z halfway shows that the tween writes only y and
        // reads the other axes afresh.
        t.Position = new Vector3(5f, t.Position.Y, 5f);
        _h.Frames(4);
        Assert.Equal(new Vector3(5f, 2f, 5f), t.Position);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(10, 1f)]
    public void A_punch_swings_out_and_comes_home(int vibrato, float elasticity)
    {
        // Frames of 1/64 s sample the swing finely enough to catch its extremes; 64 of them make
        // up the full second.
        var h = new TweenHost(1f / 64f);
        var t = h.NewTransform();
        t.LocalScale = new Vector3(2f);
        var (min, max) = (2f, 2f);
        t.PunchScale(new Vector3(0.5f), 1f, vibrato, elasticity)
            .OnUpdate(() => (min, max) = (MathF.Min(min, t.LocalScale.X), MathF.Max(max, t.LocalScale.X)));

        h.Frames(64);

        Assert.Equal(new Vector3(2f), t.LocalScale);
        Assert.True(max > 2.2f);
        // The scale dips below its start only when there is both vibrato and elasticity; otherwise
        // the punch just goes out and returns.
        Assert.Equal(elasticity > 0f && vibrato > 0, min < 2f);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_returns_home_and_repeats_with_the_same_seed()
    {
        var first = ShakePath(seed: 7);
        var again = ShakePath(seed: 7);
        var other = ShakePath(seed: 8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Equal(new Vector3(1f, 2f, 3f), first[^1]);
        // The small margin allows for float rounding in the distance.
        Assert.All(first, p => Assert.True(Vector3.Distance(p, new Vector3(1f, 2f, 3f)) <= 0.5f + 1e-4f));
        // Without this check a shake that never moved would pass the others.
        Assert.Contains(first, p => Vector3.Distance(p, new Vector3(1f, 2f, 3f)) > 0.1f);
    }

    [Fact]
    public void Killing_a_pooled_objects_tweens_with_completion_leaves_them_finished()
    {
        var t = _h.NewTransform();
        var completed = 0;
        t.TweenScale(3f, 1f).OnComplete(() => completed++);
        t.TweenLocalPosition(Vector3.UnitX, 1f).OnComplete(() => completed++);
        _h.Frames(2);

        // Both tweens are completed as well as killed, so the transform ends on the final scale
        // and position although only 0.25 s has passed.
        Assert.Equal(2, t.KillTweens(complete: true));

        Assert.Equal(2, completed);
        Assert.Equal(new Vector3(3f), t.LocalScale);
        Assert.Equal(Vector3.UnitX, t.LocalPosition);
        Assert.False(_h.Tweens.IsTweening(t));
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_is_killed_on_its_next_update()
    {
        var t = _h.NewTransform();
        var killed = false;
        var tween = t.TweenScale(3f, 1f).OnKill(() => killed = true);
        _h.Frames(1);
        var scale = t.LocalScale;

        // Destroying the object does not kill the tween by itself; the next update finds its
        // target gone, runs OnKill and writes nothing more.
        t.SceneObject.Destroy();
        _h.Frames(1);

        Assert.True(killed);
        Assert.False(tween.IsActive);
        Assert.Equal(scale, t.LocalScale);
    }

    [Fact]
    public void Transform_tweens_need_a_tween_system_in_their_world()
    {
        // This host is built without adding a TweenSystem, unlike the one TweenHost sets up.
        var bare = new Arcspire.Engine.Hosting.GameHost();
        var t = bare.World.Scenes.CreateScene("bare").CreateObject("o").Transform;
        Assert.Throws<InvalidOperationException>(() => t.TweenScale(2f, 1f));
    }

    /// <summary>
    /// Records the position after each of the 8 updates of a one-second shake. A new host per call
    /// gives the tween system a fresh Random from the seed, so equal seeds give equal paths;
    /// sharing a host would carry random state from one path into the next.
    /// </summary>
    private List<Vector3> ShakePath(int seed)
    {
        var h = new TweenHost(seed: seed);
        var t = h.NewTransform();
        t.LocalPosition = new Vector3(1f, 2f, 3f);
        var path = new List<Vector3>();
        t.ShakePosition(1f, 0.5f, vibrato: 20, fadeOut: false).SetEase(Ease.Linear).OnUpdate(() => path.Add(t.LocalPosition));
        h.Frames(8);
        return path;
    }
}
