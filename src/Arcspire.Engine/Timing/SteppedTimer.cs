/*
 * Holds one timer's due time, period and callback, while the owning provider keeps the queue and
 * the clock. Change and Dispose report to the owner through Schedule and Unschedule, and the
 * owner's Advance calls Fire once the due time is reached.
 */
namespace Arcspire.Engine.Timing;

/// <summary>A timer of a <see cref="SteppedTimeProvider"/>.</summary>
internal sealed class SteppedTimer : ITimer
{
    private readonly SteppedTimeProvider _owner;
    private readonly TimerCallback _callback;
    private readonly object? _state;
    /// <summary>
    /// Zero means the timer fires once.
    /// </summary>
    private long _periodTicks;
    private bool _disposed;

    public SteppedTimer(SteppedTimeProvider owner, TimerCallback callback, object? state)
    {
        _owner = owner;
        _callback = callback;
        _state = state;
    }

    public long DueTicks { get; private set; } = long.MaxValue;

    /// <summary>Place among timers due together: the order in which they were scheduled.</summary>
    public long Order { get; set; }

    /// <summary>Moves on whenever the timer is scheduled or unscheduled, so older queue entries are known stale.</summary>
    public int Version { get; set; }

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (_disposed)
        {
            return false;
        }

        _periodTicks = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.Ticks;
        if (dueTime == Timeout.InfiniteTimeSpan)
        {
            DueTicks = long.MaxValue;
            _owner.Unschedule(this);
            return true;
        }

        // A negative due time counts as zero, so the timer fires in the next Advance, even one of
        // zero length.
        DueTicks = _owner.Now + Math.Max(0, dueTime.Ticks);
        _owner.Schedule(this);
        return true;
    }

    public void Fire()
    {
        if (_periodTicks > 0)
        {
            // Steps from the previous due time, so periods don't drift: due 10, period 10,
            // advanced to 35 fires at 10, 20 and 30. Version stays put, which tells Advance to
            // queue it again.
            DueTicks += _periodTicks;
        }
        else
        {
            DueTicks = long.MaxValue;
            _owner.Unschedule(this);
        }

        // Runs last, so a Change or Dispose made by the callback is not overwritten.
        _callback(_state);
    }

    public void Dispose()
    {
        _disposed = true;
        DueTicks = long.MaxValue;
        _owner.Unschedule(this);
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
