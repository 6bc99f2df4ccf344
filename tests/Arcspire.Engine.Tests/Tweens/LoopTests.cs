/*
 * Covers looping of tweens and sequences: yoyo, restart and endless loops, and the callbacks and
 * counters that report them. Tests take a one-value tween from Linear, set its loops, step the
 * shared TweenHost by whole frames and compare _x with the place in the loop that the elapsed time
 * implies. With a one-second tween, eight frames make one loop.
 */
using Arcspire.Engine.Tweens;

namespace Arcspire.Engine.Tests.Tweens;

public sealed class LoopTests
{
    private readonly TweenHost _h = new();
    private float _x;

    [Fact]
    public void Yoyo_loops_go_there_and_back_reporting_each_loop()
    {
        var steps = new List<float>();
        var completed = 0;
        var tween = Linear(1f, 1f).SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => steps.Add(_h.Now))
            .OnComplete(() => completed++);

        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            _h.Frames(4);
            seen.Add(_x);
        }

        Assert.Equal([0.5f, 1f, 0.5f, 0f], seen);
        Assert.Equal([1f, 2f], steps);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Odd loops run backwards. 100 frames are 12.5 s, halfway up loop 12; 106 are 13.25 s, a
    /// quarter down loop 13, giving 0.75; 110 are 13.75 s, giving 0.25.
    /// </summary>
    [Theory]
    [InlineData(100, 0.5f)]
    [InlineData(106, 0.75f)]
    [InlineData(110, 0.25f)]
    public void Endless_yoyo_keeps_swinging(int frames, float expected)
    {
        var tween = Linear(1f, 1f).SetLoops(-1, LoopType.Yoyo);
        _h.Frames(frames);
        Assert.Equal(expected, _x, 5);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Restart_loops_jump_back_to_the_start()
    {
        var tween = Linear(1f, 1f).SetLoops(3);
        _h.Frames(12);
        Assert.Equal(0.5f, _x);
        Assert.Equal(1, tween.CompletedLoops);
        // Elapsed runs on across loops and is not reset to the 0.5 s spent in the current one.
        Assert.Equal(1.5f, tween.Elapsed);
        _h.Frames(12);
        // The last loop rests on the end value; the jump to the start happens only when another
        // loop follows.
        Assert.Equal(1f, _x);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void One_frame_crossing_several_loops_reports_each_of_them()
    {
        var steps = 0;
        // Three loops of 0.03125 s take 0.09375 s, less than one frame of 0.125 s, so a single
        // update has to report three steps and finish.
        Linear(1f, 0.03125f).SetLoops(3).OnStepComplete(() => steps++);
        _h.Frames(1);
        Assert.Equal(3, steps);
        Assert.Equal(1f, _x);
    }

    [Fact]
    public void A_yoyo_sequence_runs_its_callbacks_on_the_way_back_too()
    {
        var calls = new List<float>();
        _h.Tweens.Sequence()
            .Append(Linear(1f, 1f))
            .InsertCallback(0.5f, () => calls.Add(_h.Now))
            .SetLoops(2, LoopType.Yoyo);

        _h.Frames(12);
        Assert.Equal(0.5f, _x);
        _h.Frames(4);
        Assert.Equal(0f, _x);
        // The callback sits at 0.5 s; the way back starts at 1 s and passes it again at 2 - 0.5 =
        // 1.5 s.
        Assert.Equal([0.5f, 1.5f], calls);
    }

    [Fact]
    public void A_restarting_sequence_puts_its_tweens_back_to_their_start()
    {
        var y = 0f;
        var sequence = _h.Tweens.Sequence()
            .Append(Linear(1f, 1f))
            .Append(_h.Tweens.To(() => y, v => y = v, 1f, 1f).SetEase(Ease.Linear))
            .SetLoops(2);

        _h.Frames(16);
        // At exactly 2 s the first loop is complete but its end values still show; the reset comes
        // with the next frame, which puts y back to 0 and moves x to 0.125.
        Assert.Equal((1f, 1f), (_x, y));
        _h.Frames(1);
        Assert.Equal((0.125f, 0f), (_x, y));
        Assert.Equal(1, sequence.CompletedLoops);
    }

    [Fact]
    public void An_endless_pulse_sequence_loops_every_few_seconds()
    {
        var loops = 0;
        _h.Tweens.Sequence()
            .AppendInterval(1.75f)
            .AppendInterval(0.375f)
            .Append(Linear(1f, 0.375f))
            .SetLoops(-1)
            .OnStepComplete(() => loops++);

        // One loop lasts 1.75 + 0.375 + 0.375 = 2.5 s, or 20 frames. Frame 19 is 0.25 s into the
        // last 0.375 s, hence two thirds.
        _h.Frames(19);
        Assert.Equal(2f / 3f, _x, 5);
        _h.Frames(1);
        Assert.Equal((1f, 1), (_x, loops));
        _h.Frames(1);
        Assert.Equal(0f, _x);
        // This makes 81 frames, or 10.125 s, which holds four full loops.
        _h.Frames(60);
        Assert.Equal(4, loops);
    }

    private Tween Linear(float end, float duration) =>
        _h.Tweens.To(() => _x, v => _x = v, end, duration).SetEase(Ease.Linear);
}
