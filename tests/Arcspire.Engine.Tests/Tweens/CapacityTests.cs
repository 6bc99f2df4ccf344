/*
 * Checks the bookkeeping of the tweens behind TweenHost: growth beyond the set capacity, the
 * active counts after a kill, and the handling of a setter that throws. Two of the tests listen to
 * the static engine log. They filter for their own text, since other tests may write there at the
 * same time, and unsubscribe in a finally block.
 */
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Tweens;

namespace Arcspire.Engine.Tests.Tweens;

public sealed class CapacityTests
{
    private readonly TweenHost _h = new();
    private float _x;

    [Fact]
    public void Exceeding_the_capacity_grows_it_with_a_single_warning()
    {
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning && message.Contains("tween capacity of 3;", StringComparison.Ordinal))
            {
                lock (warnings)
                {
                    warnings.Add(message);
                }
            }
        }

        Log.Written += Listen;
        try
        {
            // The fourth of the ten tweens exceeds the capacity of 3. However often it has to grow
            // after that, only one warning may appear.
            _h.Tweens.SetCapacity(3, 1);
            for (var i = 0; i < 10; i++)
            {
                _h.Tweens.To(() => _x, v => _x = v, 1f, 1f);
            }

            Assert.Equal(10, _h.Tweens.ActiveTweenCount);
            Assert.True(_h.Tweens.TweenCapacity >= 10);
            Assert.Single(warnings);
        }
        finally
        {
            Log.Written -= Listen;
        }
    }

    [Fact]
    public void Killed_tweens_return_to_the_pool_and_counts_follow()
    {
        _h.Tweens.SetCapacity(1250, 50);
        var sequence = _h.Tweens.Sequence().Append(_h.Tweens.To(() => _x, v => _x = v, 1f, 1f)).Join(_h.Tweens.DelayedCall(0.5f, () => { }));
        // The two children count as tweens and the sequence is counted apart, hence (2, 1).
        Assert.Equal((2, 1), (_h.Tweens.ActiveTweenCount, _h.Tweens.ActiveSequenceCount));

        sequence.Kill();
        // The counts are read after one more frame, so the test doesn't require them to drop
        // within Kill itself.
        _h.Frames(1);

        Assert.Equal((0, 0), (_h.Tweens.ActiveTweenCount, _h.Tweens.ActiveSequenceCount));
        // Killing tweens doesn't shrink the capacity.
        Assert.Equal(1250, _h.Tweens.TweenCapacity);
    }

    [Fact]
    public void Outside_tests_a_failing_setter_is_logged_and_its_tween_killed()
    {
        // When this is off, an exception from a setter is logged and costs only its own tween,
        // instead of reaching the caller of the frame.
        _h.World.StrictCallbacks = false;
        var errors = 0;
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Error && message.Contains("setter broke", StringComparison.Ordinal))
            {
                Interlocked.Increment(ref errors);
            }
        }

        Log.Written += Listen;
        try
        {
            var tween = _h.Tweens.To(() => _x, _ => throw new InvalidOperationException("setter broke"), 1f, 1f);
            var healthy = _h.Tweens.To(() => _x, v => _x = v, 1f, 1f);

            _h.Frames(3);

            Assert.False(tween.IsActive);
            Assert.True(healthy.IsActive);
            // One error over three frames shows that the failing tween isn't updated again.
            Assert.Equal(1, errors);
        }
        finally
        {
            Log.Written -= Listen;
        }
    }
}
