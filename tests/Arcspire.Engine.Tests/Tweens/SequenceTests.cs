/*
 * Checks how a sequence lays out tweens, intervals, callbacks and other sequences in time, and
 * when it refuses changes. Each test builds a sequence on the shared TweenHost, steps it in
 * eighths of a second, and compares values or the time-stamped _log with the layout. Logged wraps
 * Linear with start and end callbacks, so the log shows both order and frame time. A sequence has
 * to be built before its first update, since it is fixed from then on.
 */
using Arcspire.Engine.Tweens;

namespace Arcspire.Engine.Tests.Tweens;

public sealed class SequenceTests
{
    private readonly TweenHost _h = new();
    private readonly List<string> _log = [];

    [Fact]
    public void Append_join_insert_interval_and_callbacks_run_at_their_times_in_order()
    {
        // The layout is A 0 to 0.5, B 0 to 0.25, a gap to 0.75 where cb1 sits, C 0.25 to 0.75, cb0
        // at 0.125 and D 0.75 to 1. Join shares the start of A, and neither Insert nor
        // InsertCallback moves the point where D is appended.
        float a = 0, b = 0, c = 0, d = 0;
        var sequence = _h.Tweens.Sequence()
            .Append(Logged("A", () => a, v => a = v, 0.5f))
            .Join(Logged("B", () => b, v => b = v, 0.25f))
            .AppendInterval(0.25f)
            .AppendCallback(() => _log.Add($"cb1 {_h.Now}"))
            .Insert(0.25f, Logged("C", () => c, v => c = v, 0.5f))
            .InsertCallback(0.125f, () => _log.Add($"cb0 {_h.Now}"))
            .Append(Logged("D", () => d, v => d = v, 0.25f))
            .OnComplete(() => _log.Add($"sequence end {_h.Now}"));

        Assert.Equal(1f, sequence.Duration);
        _h.Frames(10);

        Assert.Equal(
            [
                "A start 0.125", "B start 0.125", "cb0 0.125",
                "B end 0.25", "C start 0.25",
                "A end 0.5",
                "C end 0.75", "D start 0.75", "cb1 0.75",
                "D end 1", "sequence end 1",
            ],
            _log);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Nested_tweens_move_only_inside_their_span_and_read_their_start_when_reached()
    {
        var x = 0f;
        var untouched = -1f;
        _h.Tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 0.5f))
            .Append(Linear(() => x, v => x = v, 3f, 0.5f))
            .Append(Linear(() => untouched, v => untouched = v, 5f, 0.5f));

        _h.Frames(2);
        Assert.Equal(0.5f, x);
        _h.Frames(4);
        // At 0.75 s the second tween is halfway from 1 to 3. Had it read its start when it was
        // created, it would run from 0 and show 1.5.
        Assert.Equal(2f, x);
        // The third span begins at 1 s, so its setter must not have been called yet.
        Assert.Equal(-1f, untouched);
        _h.Frames(6);
        Assert.Equal(3f, x);
        Assert.Equal(5f, untouched);
    }

    [Fact]
    public void A_nested_tweens_delay_shifts_its_place_and_a_sequence_delay_shifts_everything()
    {
        var x = 0f;
        var sequence = _h.Tweens.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 0.5f).SetDelay(0.25f))
            .SetDelay(0.5f);

        // The nested delay counts towards the length, 0.25 + 0.5, while the sequence's own delay
        // of 0.5 s does not.
        Assert.Equal(0.75f, sequence.Duration);
        // Six frames are 0.75 s, just the two delays together, so the tween is only about to move.
        _h.Frames(6);
        Assert.Equal(0f, x);
        _h.Frames(2);
        Assert.Equal(0.5f, x);
        _h.Frames(2);
        Assert.Equal(1f, x);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent()
    {
        var x = 0f;
        var inner = _h.Tweens.Sequence()
            .AppendInterval(0.25f)
            .AppendCallback(() => _log.Add($"inner {_h.Now}"))
            .Append(Linear(() => x, v => x = v, 1f, 0.25f));
        _h.Tweens.Sequence().AppendInterval(0.5f).Append(inner).OnComplete(() => _log.Add($"outer {_h.Now}"));

        // The inner sequence starts at 0.5 s and its tween at 0.75 s, so at 0.875 s the tween is
        // halfway.
        _h.Frames(7);
        Assert.Equal(0.5f, x);
        _h.Frames(1);
        Assert.Equal(1f, x);
        Assert.Equal(["inner 0.75", "outer 1"], _log);
    }

    [Fact]
    public void A_sequence_is_fixed_once_it_has_started_and_rejects_tweens_it_cannot_own()
    {
        var x = 0f;
        var sequence = _h.Tweens.Sequence().AppendInterval(1f);
        // An endless tween has no length to place the next item after, and a speed-based one
        // learns its length only when it starts, so both are refused, as is the sequence itself.
        var endless = _h.Tweens.To(() => x, v => x = v, 1f, 1f).SetLoops(-1);
        var speedBased = _h.Tweens.To(() => x, v => x = v, 1f, 1f).SetSpeedBased();
        Assert.Throws<ArgumentException>(() => sequence.Append(endless));
        Assert.Throws<ArgumentException>(() => sequence.Append(speedBased));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));

        var nested = _h.Tweens.To(() => x, v => x = v, 1f, 1f);
        sequence.Append(nested);
        // Once nested, a tween's settings are locked, because changing its loops would alter a
        // length the sequence has already laid out. It also cannot join a second sequence.
        Assert.Throws<InvalidOperationException>(() => nested.SetLoops(2));
        Assert.Throws<ArgumentException>(() => _h.Tweens.Sequence().Append(nested));

        _h.Frames(1);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
        sequence.Kill();
        // The handle of a killed sequence refuses additions with the same exception as a running
        // one.
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }

    /// <summary>
    /// Builds a tween from the current value to 1 that logs its name and the game time when it
    /// starts and when it ends.
    /// </summary>
    private Tween Logged(string name, Func<float> getter, Action<float> setter, float duration) =>
        Linear(getter, setter, 1f, duration)
            .OnStart(() => _log.Add($"{name} start {_h.Now}"))
            .OnComplete(() => _log.Add($"{name} end {_h.Now}"));

    private Tween Linear(Func<float> getter, Action<float> setter, float end, float duration) =>
        _h.Tweens.To(getter, setter, end, duration).SetEase(Ease.Linear);
}
