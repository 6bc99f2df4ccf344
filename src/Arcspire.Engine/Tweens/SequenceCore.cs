/*
 * Builds a timeline from child tweens and timed callbacks, then plays it by moving a playhead
 * across it. Tweens, intervals and callbacks can be added only before the sequence starts or is
 * nested, and LoopDuration grows to cover them. Starting sorts both lists by time, which lets the
 * playback scans stop early. The base class then calls Render for each stretch of a loop, and
 * Render moves the children to each callback's time before running it. A callback may kill the
 * sequence, so playback checks Version afterwards and returns false once it has changed.
 */
namespace Arcspire.Engine.Tweens;

/// <summary>
/// A pooled timeline of nested tweens and callbacks. The sequence owns its nested tweens: it starts, moves, loops
/// and kills them; they are never updated on their own.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<TweenCore> _children = [];
    private readonly List<SequenceCallback> _callbacks = [];
    /// <summary>
    /// Start time that Join reuses. It includes the last tween's delay, so a joined tween lines up
    /// with the delayed start.
    /// </summary>
    private double _lastInsert;

    internal SequenceCore(TweenSystem system)
        : base(system)
    {
    }

    internal List<TweenCore> Children => _children;

    internal void Append(TweenCore tween) => Insert(LoopDuration, tween);

    internal void Join(TweenCore tween) => Insert(_lastInsert, tween);

    internal void Insert(double at, TweenCore tween)
    {
        ThrowIfLocked();
        TweenSystem.ValidateSeconds((float)at, nameof(at));
        // A tween that was its own ancestor would keep Root climbing parents forever.
        for (TweenCore? p = this; p is not null; p = p.Parent)
        {
            if (p == tween)
            {
                throw new ArgumentException("A sequence cannot contain itself.", nameof(tween));
            }
        }

        if (tween.Parent is not null)
        {
            throw new ArgumentException("The tween already belongs to a sequence.", nameof(tween));
        }

        if (tween.Started)
        {
            throw new ArgumentException("A tween that has already started cannot join a sequence.", nameof(tween));
        }

        // Endless loops make FullDuration infinite, which would make LoopDuration infinite too.
        if (tween.Loops < 0)
        {
            throw new ArgumentException("A tween with endless loops cannot join a sequence.", nameof(tween));
        }

        if (tween is Tweener { SpeedBased: true })
        {
            throw new ArgumentException("A speed-based tween cannot join a sequence: its duration is only known when it starts.", nameof(tween));
        }

        // The delay becomes part of the position, since only Step counts delays down and the
        // sequence moves its children without it. Inserted at 2 with a delay of 0.5 and three
        // loops of 1 second, a tween starts at 2.5 and LoopDuration becomes at least 5.5.
        at += tween.Delay;
        tween.Delay = 0f;
        tween.DelayDone = true;
        tween.SequenceStart = at;
        System.Adopt(this, tween);
        _children.Add(tween);
        _lastInsert = at;
        LoopDuration = Math.Max(LoopDuration, at + tween.FullDuration);
    }

    internal void AppendInterval(double interval)
    {
        ThrowIfLocked();
        // Set before the gap is added: after a 1 second interval on a 2 second timeline, Join
        // starts at 2 and Append at 3.
        _lastInsert = LoopDuration;
        LoopDuration += interval;
    }

    internal void InsertCallback(double at, Action callback)
    {
        ThrowIfLocked();
        _callbacks.Add(new SequenceCallback(at, callback));
        _lastInsert = at;
        LoopDuration = Math.Max(LoopDuration, at);
    }

    internal override void ClearForPool()
    {
        base.ClearForPool();
        _children.Clear();
        _callbacks.Clear();
        // Activate does not reset this, so a reused sequence's first Join would otherwise start at
        // an old time.
        _lastInsert = 0;
    }

    protected override void OnStarting()
    {
        // Stable sorts: tweens placed at the same time keep the order they were added in.
        for (var i = 1; i < _children.Count; i++)
        {
            var item = _children[i];
            var j = i - 1;
            for (; j >= 0 && _children[j].SequenceStart > item.SequenceStart; j--)
            {
                _children[j + 1] = _children[j];
            }

            _children[j + 1] = item;
        }

        for (var i = 1; i < _callbacks.Count; i++)
        {
            var item = _callbacks[i];
            var j = i - 1;
            for (; j >= 0 && _callbacks[j].Time > item.Time; j--)
            {
                _callbacks[j + 1] = _callbacks[j];
            }

            _callbacks[j + 1] = item;
        }
    }

    protected override void OnLoopRestart()
    {
        // Last to first, so when two children write the same value, the earlier one's start value
        // is the one that remains.
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].Rewind();
        }
    }

    protected override void KillChildren()
    {
        for (var i = 0; i < _children.Count; i++)
        {
            // Calls Kill directly because KillRoot ignores a tween that has a parent.
            _children[i].Kill();
        }
    }

    protected override bool Render(double from, double to, bool includeFrom)
    {
        var version = Version;
        if (to > from || (to == from && includeFrom))
        {
            // Split the move at each callback so nested tweens show the callback's moment when it runs.
            for (var i = 0; i < _callbacks.Count; i++)
            {
                var at = _callbacks[i].Time;
                // A callback exactly at the start already ran when the previous move ended there,
                // unless includeFrom is set. Moving 0 to 1, then 1 to 1.5, runs a callback at 1
                // once.
                if (at < from || (at == from && !includeFrom))
                {
                    continue;
                }

                if (at > to)
                {
                    break;
                }

                if (!MoveChildrenForward(at, version))
                {
                    return false;
                }

                System.Invoke(_callbacks[i].Callback);
                if (Version != version)
                {
                    return false;
                }
            }

            return MoveChildrenForward(to, version);
        }

        if (to == from)
        {
            return true;
        }

        // Going back, the start is excluded and the end included: moving 3 to 1 runs callbacks at
        // 2 and 1, not 3. A callback at a yoyo's turning point therefore runs once.
        for (var i = _callbacks.Count - 1; i >= 0; i--)
        {
            var at = _callbacks[i].Time;
            if (at >= from)
            {
                continue;
            }

            if (at < to)
            {
                break;
            }

            if (!MoveChildrenBackward(at, version))
            {
                return false;
            }

            System.Invoke(_callbacks[i].Callback);
            if (Version != version)
            {
                return false;
            }
        }

        return MoveChildrenBackward(to, version);
    }

    private bool MoveChildrenForward(double playhead, int version)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            var local = playhead - child.SequenceStart;
            if (local < -Epsilon)
            {
                break;
            }

            // A playhead beyond the child's end still plays it to FullDuration, so a long frame
            // cannot leave it short of its end.
            local = Math.Clamp(local, 0, child.FullDuration);
            if (!child.EnsureStarted() || Version != version || !child.GotoElapsed(local) || Version != version)
            {
                return false;
            }
        }

        return true;
    }

    private bool MoveChildrenBackward(double playhead, int version)
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            var child = _children[i];
            // Moving back does not start a child the playhead has not reached.
            if (!child.Started)
            {
                continue;
            }

            // With the playhead at 1, a child starting at 2 clamps to 0 and returns to its start.
            var local = Math.Clamp(playhead - child.SequenceStart, 0, child.FullDuration);
            if (!child.GotoElapsed(local) || Version != version)
            {
                return false;
            }
        }

        return true;
    }

    private void ThrowIfLocked()
    {
        // A parent sizes its timeline from this sequence's FullDuration on insertion, so later
        // growth would not be counted.
        if (TimingLocked)
        {
            throw new InvalidOperationException("A sequence cannot change once it has started or joined another sequence.");
        }
    }
}
