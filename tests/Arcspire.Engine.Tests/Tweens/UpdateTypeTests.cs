/*
 * Checks which clock drives a tween: scaled or unscaled frame time, fixed steps, and the tween
 * system's own time scale. Linear makes a one-second tween from 0 to 1, so its value equals the
 * time that its clock has counted. Tests change the world's or the system's time scale, step the
 * shared TweenHost and compare that value. The last two also pin on which frame a tween ends or
 * starts.
 */
using Arcspire.Engine.Tweens;

namespace Arcspire.Engine.Tests.Tweens;

public sealed class UpdateTypeTests
{
    private readonly TweenHost _h = new();

    [Fact]
    public void While_the_game_is_paused_unscaled_tweens_run_and_scaled_ones_wait()
    {
        float scaled = 0, unscaled = 0;
        var scaledTween = Linear(() => scaled, v => scaled = v);
        Linear(() => unscaled, v => unscaled = v).SetUpdate(TweenUpdate.Unscaled);
        var fired = new List<string>();
        _h.Tweens.DelayedCall(0.25f, () => fired.Add("scaled"));
        _h.Tweens.DelayedCall(0.25f, () => fired.Add("unscaled"), TweenUpdate.Unscaled);
        _h.World.Time.TimeScale = 0f;

        _h.Frames(4);

        Assert.Equal((0f, 0.5f), (scaled, unscaled));
        Assert.Equal(["unscaled"], fired);
        // Waiting for a stopped clock is not the same as being paused, so the tween still reports
        // that it is playing.
        Assert.True(scaledTween.IsPlaying);

        _h.World.Time.TimeScale = 1f;
        // Two frames at normal speed give the scaled clock its first 0.25 s, just enough for the
        // scaled call to fire.
        _h.Frames(2);
        Assert.Equal((0.25f, 0.75f), (scaled, unscaled));
        Assert.Equal(["unscaled", "scaled"], fired);
    }

    [Fact]
    public void Scaled_tweens_follow_the_game_speed()
    {
        var x = 0f;
        var done = false;
        Linear(() => x, v => x = v).OnComplete(() => done = true);
        _h.World.Time.TimeScale = 2f;

        _h.Frames(4);

        Assert.True(done);
    }

    /// <summary>
    /// Four frames of 0.125 s hold 16 steps of 1/32 s at normal speed and 32 at double speed. Fixed
    /// then counts 32/32 = 1 s, while FixedUnscaled counts half as much per step and stays at 0.5
    /// s. At scale 0 no steps run, so neither moves.
    /// </summary>
    [Theory]
    [InlineData(TweenUpdate.Fixed, 1f, 0.5f)]
    [InlineData(TweenUpdate.Fixed, 2f, 1f)]
    [InlineData(TweenUpdate.FixedUnscaled, 1f, 0.5f)]
    [InlineData(TweenUpdate.FixedUnscaled, 2f, 0.5f)]
    [InlineData(TweenUpdate.Fixed, 0f, 0f)]
    [InlineData(TweenUpdate.FixedUnscaled, 0f, 0f)]
    public void Fixed_step_tweens_advance_per_fixed_step(TweenUpdate update, float timeScale, float expected)
    {
        var x = 0f;
        var steps = 0;
        _h.World.Time.FixedDeltaTime = 1f / 32f;
        _h.World.Time.TimeScale = timeScale;
        Linear(() => x, v => x = v).SetUpdate(update).OnUpdate(() => steps++);

        _h.Frames(4);

        Assert.Equal(expected, x, 5);
        Assert.Equal((int)(16 * timeScale), steps);
    }

    [Fact]
    public void Paused_tweens_hold_until_played_and_the_tween_time_scale_slows_them_all()
    {
        float a = 0, b = 0;
        var paused = Linear(() => a, v => a = v);
        Linear(() => b, v => b = v).SetUpdate(TweenUpdate.Unscaled);
        paused.Pause();
        // The system's scale applies on top of the chosen clock, even the unscaled one: 4 x 0.125
        // x 0.5 = 0.25.
        _h.Tweens.TimeScale = 0.5f;

        _h.Frames(4);
        Assert.False(paused.IsPlaying);
        Assert.Equal((0f, 0.25f), (a, b));

        paused.Play();
        _h.Frames(4);
        Assert.Equal((0.25f, 0.5f), (a, b));
    }

    [Fact]
    public void A_tween_ends_on_the_frame_its_duration_is_reached_at_sixty_frames_per_second()
    {
        var h = new TweenHost(1f / 60f);
        var x = 0f;
        var endFrame = 0L;
        // 0.35 s at 60 frames per second is 21 frames, but summed floats can land just short of
        // it; the tween must still end on frame 21 and not slip to 22.
        h.Tweens.To(() => x, v => x = v, 1f, 0.35f).SetUpdate(TweenUpdate.Unscaled).OnComplete(() => endFrame = h.World.Time.FrameCount);

        h.Frames(30);

        Assert.Equal(21, endFrame);
    }

    [Fact]
    public void Tweens_made_in_a_tween_callback_start_on_the_next_update()
    {
        var y = 0f;
        // The new tween is made during frame 1 but must not take that frame's time, so y stays 0
        // until frame 2 moves it by 0.125.
        _h.Tweens.DelayedCall(0.125f, () => _h.Tweens.To(() => y, v => y = v, 1f, 1f).SetEase(Ease.Linear));

        _h.Frames(1);
        Assert.Equal(0f, y);
        _h.Frames(1);
        Assert.Equal(0.125f, y);
    }

    private Tween Linear(Func<float> getter, Action<float> setter) =>
        _h.Tweens.To(getter, setter, 1f, 1f).SetEase(Ease.Linear);
}
