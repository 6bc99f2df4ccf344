/*
 * Pins down what happens when tweens and sequences are killed or completed early: the value they
 * leave, which callbacks run and in what order. Tests start tweens on a TweenHost, step it in
 * frames of an eighth of a second, kill something, then compare _x with the joined _log. Most
 * build on Logged, whose linear tween makes _x equal the seconds played, so expected values can be
 * read straight from the frame count. The later tests cover stale handles, killing by target and
 * KillAll.
 */
using Arcspire.Engine.Tweens;

namespace Arcspire.Engine.Tests.Tweens;

public sealed class KillTests
{
    private readonly TweenHost _h = new();
    /// <summary>
    /// Callback names in the order they ran; joined with commas so that one comparison checks both
    /// order and count.
    /// </summary>
    private readonly List<string> _log = [];
    private float _x;

    [Theory]
    [InlineData(false, 0.25f, "kill")]
    [InlineData(true, 1f, "complete,kill")]
    public void Kill_leaves_the_value_or_completes_it_and_runs_the_matching_callbacks(bool complete, float value, string callbacks)
    {
        var tween = Logged();
        // Two frames are 0.25 s, so a plain kill leaves 0.25 while a completing kill jumps to 1.
        _h.Frames(2);

        tween.Kill(complete);

        Assert.Equal(value, _x);
        Assert.Equal(callbacks, string.Join(',', _log));
        Assert.False(tween.IsActive);
        // Ten more frames would carry a surviving tween past its one second, so unchanged results
        // show that it neither moves nor reports again.
        _h.Frames(10);
        Assert.Equal(value, _x);
        Assert.Equal(callbacks, string.Join(',', _log));
    }

    [Fact]
    public void Completing_a_tween_still_in_its_delay_starts_it_and_runs_everything()
    {
        var tween = Logged().SetDelay(5f).OnStart(() => _log.Add("start"));
        _h.Frames(1);

        // Only 0.125 s of the 5 s delay has passed, so OnStart has not run yet; completing has to
        // run it first to keep the order of start, complete, kill.
        tween.Complete();

        Assert.Equal(1f, _x);
        Assert.Equal("start,complete,kill", string.Join(',', _log));
    }

    [Fact]
    public void Completing_an_endless_yoyo_rests_it_on_its_end_value()
    {
        var tween = Logged().SetLoops(-1, LoopType.Yoyo);
        // 1.25 s is one full loop up and a quarter of the way back, hence 0.75.
        _h.Frames(10);
        Assert.Equal(0.75f, _x);

        // An endless tween has no last loop to finish on, so completion settles on the end value,
        // not on the start that the current backward loop is heading for.
        tween.Kill(complete: true);

        Assert.Equal(1f, _x);
        Assert.Equal("complete,kill", string.Join(',', _log));
    }

    [Fact]
    public void A_tween_that_kills_itself_in_OnUpdate_is_never_updated_again()
    {
        var updates = 0;
        // The handle is assigned before the lambda captures it, since the lambda needs a variable
        // that the call on the next line has yet to fill.
        Tween tween = default;
        tween = Logged().OnUpdate(() =>
        {
            updates++;
            tween.Kill();
        });

        _h.Frames(5);

        Assert.Equal(1, updates);
        // The first frame writes 0.125 before OnUpdate runs, so the kill inside the callback keeps
        // that value.
        Assert.Equal(0.125f, _x);
        Assert.Equal("kill", string.Join(',', _log));
    }

    [Fact]
    public void A_tween_that_completes_itself_in_OnUpdate_ends_at_once_and_completes_once()
    {
        var updates = 0;
        Tween tween = default;
        tween = Logged().OnUpdate(() =>
        {
            updates++;
            tween.Kill(complete: true);
        });

        _h.Frames(5);

        Assert.Equal(1f, _x);
        // The count is 2 because completing writes the end value and reports it through OnUpdate
        // as well; the nested Kill made from that second call does not complete the tween again.
        Assert.Equal(2, updates);
        Assert.Equal("complete,kill", string.Join(',', _log));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_killed_by_an_earlier_tween_in_the_same_frame_does_not_move()
    {
        var y = 0f;
        Tween victim = default;
        // The delayed call is created before the victim and so is updated first. In frame 2, at
        // 0.25 s, it kills the victim before that frame's move, which leaves y at the 0.125 of
        // frame 1.
        _h.Tweens.DelayedCall(0.25f, () => victim.Kill());
        victim = _h.Tweens.To(() => y, v => y = v, 1f, 1f).SetEase(Ease.Linear);

        _h.Frames(4);

        Assert.Equal(0.125f, y);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_nested_tweens_and_ignores_kills_of_a_nested_one()
    {
        var nested = Logged();
        var sequence = _h.Tweens.Sequence().Append(nested).OnKill(() => _log.Add("sequence kill"));
        _h.Frames(2);

        // A nested tween belongs to its sequence, so this kill is ignored and x goes on from 0.25
        // to 0.5 over the next two frames.
        nested.Kill();
        _h.Frames(2);
        Assert.Equal(0.5f, _x);

        sequence.Kill();
        _h.Frames(4);

        Assert.Equal(0.5f, _x);
        // The nested tween reports its kill before the sequence does, and no "complete" appears
        // because nothing was finished.
        Assert.Equal("kill,sequence kill", string.Join(',', _log));
        Assert.False(nested.IsActive);
        Assert.Equal(0, _h.Tweens.ActiveTweenCount);
    }

    [Fact]
    public void Completing_a_sequence_runs_what_was_still_ahead_in_time_order()
    {
        var sequence = _h.Tweens.Sequence()
            .Append(Logged())
            .AppendCallback(() => _log.Add("callback"))
            .OnComplete(() => _log.Add("sequence complete"));
        _h.Frames(1);

        sequence.Kill(complete: true);

        Assert.Equal(1f, _x);
        // The nested tween completes at the end of its span but reports its kill only after the
        // sequence has completed, because it lives as long as its owner.
        Assert.Equal("complete,callback,sequence complete,kill", string.Join(',', _log));
    }

    [Fact]
    public void A_sequence_callback_that_completes_its_sequence_does_not_run_twice()
    {
        var calls = 0;
        Sequence sequence = default;
        sequence = _h.Tweens.Sequence()
            .InsertCallback(0.25f, () =>
            {
                calls++;
                // Completing from inside the callback plays the rest of the sequence while that
                // callback is still running; it must already count as passed, or it would call
                // itself again.
                sequence.Complete();
            })
            .Append(Logged());

        _h.Frames(3);

        Assert.Equal(1, calls);
        Assert.Equal(1f, _x);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_kept_handle_goes_stale_and_never_touches_the_tween_that_reuses_its_object()
    {
        var old = Logged();
        old.Kill();
        // The frame gives the system a chance to take back the killed tween before the next one is
        // made, so the old handle could then point at an object in use again.
        _h.Frames(1);
        var y = 0f;
        var fresh = _h.Tweens.To(() => y, v => y = v, 1f, 1f);

        old.Kill();
        old.Pause();

        Assert.False(old.IsActive);
        Assert.NotEqual(old, fresh);
        Assert.True(fresh.IsActive);
        Assert.True(fresh.IsPlaying);
        // A default handle refers to no tween: it reads as inactive, and killing it does nothing.
        Assert.False(default(Tween).IsActive);
        default(Tween).Kill();
    }

    [Fact]
    public void Tweens_of_a_target_are_killed_completed_and_found_by_that_target()
    {
        var target = new object();
        var other = new object();
        var y = 0f;
        var a = Logged().SetTarget(target);
        var b = _h.Tweens.To(() => y, v => y = v, 1f, 1f).SetTarget(target).OnComplete(() => _log.Add("b complete"));
        var c = _h.Tweens.To(() => y, v => y = v, 1f, 1f).SetTarget(other);
        _h.Frames(1);

        Assert.True(_h.Tweens.IsTweening(target));
        Assert.Equal(2, _h.Tweens.KillTweensOf(target, complete: true));

        Assert.False(_h.Tweens.IsTweening(target));
        Assert.False(a.IsActive || b.IsActive);
        Assert.True(c.IsActive);
        // The first tween runs both its callbacks before the second is completed; b has no kill
        // callback, so it logs once.
        Assert.Equal("complete,kill,b complete", string.Join(',', _log));
        Assert.Equal(1, _h.Tweens.CompleteTweensOf(other));
        Assert.False(c.IsActive);
        Assert.Equal(0, _h.Tweens.KillTweensOf(target));
    }

    [Fact]
    public void A_kill_callback_may_kill_the_other_tweens_of_the_same_target()
    {
        var target = new object();
        var y = 0f;
        // OnKill replaces the callback set by Logged, which is why "kill" is missing from the log.
        // The tween must no longer be found by its target when this runs, or the call would find
        // it again.
        Logged().SetTarget(target).OnKill(() => _h.Tweens.KillTweensOf(target));
        _h.Tweens.To(() => y, v => y = v, 1f, 1f).SetTarget(target).OnKill(() => _log.Add("second kill"));

        // The outer call counts only the first tween, as the second was already killed by the
        // nested call.
        Assert.Equal(1, _h.Tweens.KillTweensOf(target));
        Assert.Equal("second kill", string.Join(',', _log));
        Assert.False(_h.Tweens.IsTweening(target));
    }

    [Fact]
    public void KillAll_stops_every_tween_without_completing_unless_asked()
    {
        Logged();
        _h.Tweens.Sequence().AppendInterval(1f).OnComplete(() => _log.Add("sequence complete"));
        _h.Frames(1);

        // The count covers one tween and one sequence, so sequences are included.
        Assert.Equal(2, _h.Tweens.KillAll());

        Assert.Equal("kill", string.Join(',', _log));
        Assert.Equal(0, _h.Tweens.ActiveTweenCount + _h.Tweens.ActiveSequenceCount);
        Assert.Equal(0.125f, _x);
    }

    /// <summary>
    /// Runs _x from 0 to 1 in one second on a linear ease, so that _x equals the seconds played.
    /// OnKill follows OnComplete in the log when a tween finishes.
    /// </summary>
    private Tween Logged() =>
        _h.Tweens.To(() => _x, v => _x = v, 1f, 1f)
            .SetEase(Ease.Linear)
            .OnComplete(() => _log.Add("complete"))
            .OnKill(() => _log.Add("kill"));
}
