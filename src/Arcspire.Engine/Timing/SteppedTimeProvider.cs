namespace Arcspire.Engine.Timing;

/// <summary>
/// A <see cref="TimeProvider"/> whose clock only moves when the frame loop advances it, so R3 intervals and
/// timers made on it follow game time (scaled) or real time (unscaled) exactly and fire on the main thread.
/// Due timers fire in due order inside <see cref="Advance"/>, timers due together in the order they were scheduled;
/// a periodic timer fires once per elapsed period. Scheduling, firing and disposing cost a logarithm of the timers.
/// </summary>
public sealed class SteppedTimeProvider : TimeProvider
{
    // Entries go stale when their timer is changed or disposed (its version moves on); they are skipped when they
    // come up, and dropped all at once when they outnumber the live ones.
    private readonly PriorityQueue<(SteppedTimer Timer, int Version), (long Due, long Order)> _queue = new();
    private readonly HashSet<SteppedTimer> _scheduled = [];
    private long _nextOrder;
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

            _queue.Dequeue();
            var version = next.Version;
            _ticks = Math.Max(_ticks, next.DueTicks);
            next.Fire();

            // A periodic timer the callback left alone comes round again.
            if (next.Version == version && _scheduled.Contains(next))
            {
                _queue.Enqueue((next, version), (next.DueTicks, next.Order));
            }
        }

        _ticks = target;
    }

    /// <summary>The earliest live timer due by <paramref name="target"/>, left at the head of the queue.</summary>
    private SteppedTimer? NextDue(long target)
    {
        while (_queue.TryPeek(out var entry, out var key))
        {
            if (entry.Version != entry.Timer.Version || !_scheduled.Contains(entry.Timer))
            {
                _queue.Dequeue();
                continue;
            }

            return key.Due <= target ? entry.Timer : null;
        }

        return null;
    }

    /// <summary>Queues <paramref name="timer"/> at its due time; a timer not yet scheduled joins after the others.</summary>
    internal void Schedule(SteppedTimer timer)
    {
        if (_scheduled.Add(timer))
        {
            timer.Order = _nextOrder++;
        }

        timer.Version++;
        _queue.Enqueue((timer, timer.Version), (timer.DueTicks, timer.Order));
        if (_queue.Count > (2 * _scheduled.Count) + 64)
        {
            DropStale();
        }
    }

    internal void Unschedule(SteppedTimer timer)
    {
        timer.Version++;
        _scheduled.Remove(timer);
    }

    private void DropStale()
    {
        _queue.Clear();
        foreach (var timer in _scheduled)
        {
            _queue.Enqueue((timer, timer.Version), (timer.DueTicks, timer.Order));
        }
    }

    internal long Now => _ticks;

}
