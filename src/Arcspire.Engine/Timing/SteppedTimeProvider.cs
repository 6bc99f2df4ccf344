namespace Arcspire.Engine.Timing;

/// <summary>
/// A <see cref="TimeProvider"/> whose clock only moves when the frame loop advances it, so R3 intervals and
/// timers made on it follow game time (scaled) or real time (unscaled) exactly and fire on the main thread.
/// Due timers fire in due order inside <see cref="Advance"/>; a periodic timer fires once per elapsed period.
/// </summary>
public sealed class SteppedTimeProvider : TimeProvider
{
    private readonly List<SteppedTimer> _timers = [];
    private readonly DateTimeOffset _origin;
    private long _ticks;

    /// <summary>Creates a clock that starts at <paramref name="origin"/> (only relative time matters).</summary>
    public SteppedTimeProvider(DateTimeOffset origin) => _origin = origin;

    /// <summary>Creates a clock starting at the Unix epoch.</summary>
    public SteppedTimeProvider() : this(DateTimeOffset.UnixEpoch)
    {
    }

    /// <summary>Elapsed time of this clock.</summary>
    public TimeSpan Elapsed => TimeSpan.FromTicks(_ticks);

    /// <inheritdoc/>
    public override DateTimeOffset GetUtcNow() => _origin + Elapsed;

    /// <inheritdoc/>
    public override long GetTimestamp() => _ticks;

    /// <inheritdoc/>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <inheritdoc/>
    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock forward and fires every timer that falls due, in due order.</summary>
    public void Advance(TimeSpan delta)
    {
        if (delta < TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(delta), "Time cannot go back.");
        }

        var target = _ticks + delta.Ticks;
        while (true)
        {
            var next = NextDue(target);
            if (next is null)
            {
                break;
            }

            _ticks = Math.Max(_ticks, next.DueTicks);
            next.Fire();
        }

        _ticks = target;
    }

    private SteppedTimer? NextDue(long target)
    {
        SteppedTimer? best = null;
        foreach (var timer in _timers)
        {
            if (timer.DueTicks <= target && (best is null || timer.DueTicks < best.DueTicks))
            {
                best = timer;
            }
        }

        return best;
    }

    internal void Schedule(SteppedTimer timer)
    {
        if (!_timers.Contains(timer))
        {
            _timers.Add(timer);
        }
    }

    internal void Unschedule(SteppedTimer timer) => _timers.Remove(timer);

    internal long Now => _ticks;

}
