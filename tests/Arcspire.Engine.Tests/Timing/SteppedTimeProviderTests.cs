/*
 * Exercises SteppedTimeProvider, a clock that moves only when Advance is called and fires the
 * timers that fall due on the way. The callbacks have run by the time Advance returns, so the
 * tests read their counts straight away, without waiting.
 */
using Arcspire.Engine.Timing;

namespace Arcspire.Engine.Tests.Timing;

public sealed class SteppedTimeProviderTests
{
    /// <summary>
    /// As a due time it leaves a timer unscheduled; as a period it makes the timer fire only once.
    /// </summary>
    private static readonly TimeSpan Never = Timeout.InfiniteTimeSpan;

    [Fact]
    public void Timers_fire_in_due_order_and_those_due_together_in_scheduling_order()
    {
        var clock = new SteppedTimeProvider();
        var fired = new List<string>();
        using var late = clock.CreateTimer(_ => fired.Add("late"), null, TimeSpan.FromSeconds(2), Never);
        using var first = clock.CreateTimer(_ => fired.Add("first"), null, TimeSpan.FromSeconds(1), Never);
        using var second = clock.CreateTimer(_ => fired.Add("second"), null, TimeSpan.FromSeconds(1), Never);
        using var early = clock.CreateTimer(_ => fired.Add("early"), null, TimeSpan.FromSeconds(0.5), Never);

        // Changing a scheduled timer keeps its place among timers due at the same time.
        first.Change(TimeSpan.FromSeconds(1), Never);
        // A single advance passes all four due times, so the order has to come from the clock
        // itself.
        clock.Advance(TimeSpan.FromSeconds(3));

        Assert.Equal(["early", "first", "second", "late"], fired);
    }

    [Fact]
    public void A_periodic_timer_fires_once_a_period_until_changed_or_disposed_in_its_callback()
    {
        var clock = new SteppedTimeProvider();
        var ticks = 0;
        // Declared before it is assigned because the callback refers to the timer itself.
        ITimer? timer = null;
        timer = clock.CreateTimer(_ =>
        {
            if (++ticks == 3)
            {
                // The third tick, at 3 s, comes early in a 10 s advance; stopping the timer here
                // must also cancel the ticks still ahead in that same call.
                timer!.Change(Never, Never);
            }
        }, null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));

        clock.Advance(TimeSpan.FromSeconds(2.5));
        Assert.Equal(2, ticks);

        clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(3, ticks);

        // A stopped timer can be started again. The due time counts from the current 12.5 s, so
        // the advance below lands exactly on 13.5 s and gives the fourth tick.
        timer.Change(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        clock.Advance(TimeSpan.FromSeconds(1));
        timer.Dispose();
        clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(4, ticks);
    }

    [Fact]
    public void Many_timers_rescheduled_over_and_over_each_fire_at_their_last_due_time()
    {
        var clock = new SteppedTimeProvider();
        var fired = new int[300];
        var timers = new ITimer[fired.Length];
        for (var i = 0; i < timers.Length; i++)
        {
            // The lambda needs its own copy: i is shared by the closures and would be 300 when
            // they run.
            var index = i;
            timers[i] = clock.CreateTimer(_ => fired[index]++, null, TimeSpan.FromSeconds(1), Never);
        }

        for (var round = 0; round < 20; round++)
        {
            foreach (var t in timers)
            {
                // Each change replaces the one before. The last round sets 1 + 19 = 20 s, so
                // nothing may fire by 19.5 s and each timer fires once by 20.5 s; a stale entry
                // would fire early or twice.
                t.Change(TimeSpan.FromSeconds(1 + round), Never);
            }
        }

        clock.Advance(TimeSpan.FromSeconds(19.5));
        Assert.All(fired, n => Assert.Equal(0, n));

        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.All(fired, n => Assert.Equal(1, n));
        foreach (var t in timers)
        {
            t.Dispose();
        }
    }
}
