namespace Arcspire.Engine.Tweens;

/// <summary>
/// State and loop logic shared by value tweens and sequences. Instances are pooled: <see cref="Version"/> changes on
/// every kill, so a handle kept by game code goes stale instead of steering the next tween that reuses the object.
/// </summary>
internal abstract class TweenCore
{
    /// <summary>Float frame deltas add up a little short; a loop this close to its end counts as ended.</summary>
    internal const double Epsilon = 1e-6;

    private bool _busy;
    private bool _completePending;
    private bool _completeTargetKnown;
    private double _completeTarget;

    protected TweenCore(TweenSystem system) => System = system;

    internal TweenSystem System { get; }

    internal int Version { get; private set; }

    internal bool Alive { get; private set; }

    internal bool Pooled { get; set; }

    internal bool Playing { get; set; }

    internal SequenceCore? Parent { get; set; }

    internal object? Target { get; set; }

    internal bool Registered { get; set; }

    internal TweenCore? PreviousOfTarget { get; set; }

    internal TweenCore? NextOfTarget { get; set; }

    internal TweenUpdate UpdateType { get; set; }

    internal float Delay { get; set; }

    internal double DelayElapsed { get; private set; }

    internal bool DelayDone { get; set; }

    internal int Loops { get; set; }

    internal LoopType LoopType { get; set; }

    /// <summary>Length of one loop in seconds.</summary>
    internal double LoopDuration { get; set; }

    /// <summary>Seconds played since the delay ended, loops included.</summary>
    internal double Elapsed { get; private set; }

    internal int CompletedLoops { get; private set; }

    internal bool Started { get; private set; }

    internal bool Completed { get; private set; }

    /// <summary>The current loop has not been applied yet (its start is still to be drawn).</summary>
    internal bool Fresh { get; private set; }

    /// <summary>Where the parent sequence starts playing this tween.</summary>
    internal double SequenceStart { get; set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal double FullDuration => Loops < 0 ? double.PositiveInfinity : LoopDuration * Loops;

    internal TweenCore Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    /// <summary>A sequence locks its timeline once it starts or is nested; so does a nested tween.</summary>
    internal bool TimingLocked => Started || Parent is not null;

    /// <summary>Writes the timeline between two playheads (loop-local seconds, yoyo already applied).</summary>
    protected abstract bool Render(double from, double to, bool includeFrom);

    /// <summary>Captures start values (value tweens) or locks the timeline (sequences).</summary>
    protected abstract void OnStarting();

    /// <summary>Puts the value (or the nested tweens) back to the start, silently, before a restarting loop.</summary>
    protected abstract void OnLoopRestart();

    internal void Activate()
    {
        Alive = true;
        Pooled = false;
        Playing = true;
        Parent = null;
        Target = null;
        Registered = false;
        PreviousOfTarget = null;
        NextOfTarget = null;
        UpdateType = TweenUpdate.Scaled;
        Delay = 0f;
        DelayElapsed = 0;
        DelayDone = false;
        Loops = 1;
        LoopType = LoopType.Restart;
        LoopDuration = 0;
        Elapsed = 0;
        CompletedLoops = 0;
        Started = false;
        Completed = false;
        Fresh = true;
        SequenceStart = 0;
        _busy = false;
        _completePending = false;
        _completeTargetKnown = false;
    }

    /// <summary>Drops references so a pooled object keeps nothing alive.</summary>
    internal virtual void ClearForPool()
    {
        Target = null;
        StartCallback = null;
        UpdateCallback = null;
        StepCompleteCallback = null;
        CompleteCallback = null;
        KillCallback = null;
    }

    internal virtual void SetEase(Ease ease, float parameter, float period) =>
        throw new InvalidOperationException("A sequence plays its timeline linearly; set eases on the tweens inside it.");

    internal virtual void SetRelative(bool relative) =>
        throw new InvalidOperationException("A sequence cannot be relative; make the tweens inside it relative.");

    internal virtual void SetSpeedBased(bool speedBased) =>
        throw new InvalidOperationException("A sequence cannot be speed-based.");

    internal void SetDelay(float delay)
    {
        TweenSystem.ValidateSeconds(delay, nameof(delay));
        ThrowIfNested(nameof(SetDelay));
        if (!DelayDone)
        {
            Delay = delay;
        }
    }

    internal void SetLoops(int loops, LoopType loopType)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(loops, -1);
        ThrowIfNested(nameof(SetLoops));
        Loops = loops == 0 ? 1 : loops;
        LoopType = loopType;
    }

    internal void SetUpdate(TweenUpdate update)
    {
        ThrowIfNested(nameof(SetUpdate));
        UpdateType = update;
    }

    private void ThrowIfNested(string what)
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException($"{what} cannot be used on a tween inside a sequence; set the tween up before adding it.");
        }
    }

    /// <summary>Advances a root tween by <paramref name="dt"/> seconds of its clock.</summary>
    internal void Step(double dt)
    {
        var version = Version;
        _busy = true;
        try
        {
            if (!DelayDone)
            {
                if (_completePending)
                {
                    dt = 0;
                }
                else
                {
                    DelayElapsed += dt;
                    if (DelayElapsed < Delay - Epsilon)
                    {
                        return;
                    }

                    dt = Math.Max(0, DelayElapsed - Delay);
                }

                DelayDone = true;
            }

            if (!EnsureStarted())
            {
                return;
            }

            var target = _completePending ? PendingTarget() : Elapsed + dt;
            if (!GotoElapsed(target) || Version != version)
            {
                return;
            }

            if (Completed)
            {
                Kill();
            }
        }
        finally
        {
            if (Version == version)
            {
                _busy = false;
            }
        }
    }

    /// <summary>Jumps a root tween to its end, running what lies between; an endless one ends on its end value.</summary>
    internal void Complete()
    {
        if (!Alive || Parent is not null || Completed || _completePending)
        {
            return;
        }

        _completePending = true;
        if (!_busy)
        {
            Step(0);
        }
    }

    /// <summary>
    /// What game code's kill does on a root tween. A completion asked for from inside the tween's own callbacks
    /// finishes within the running update, which then kills the tween.
    /// </summary>
    internal void KillRoot(bool complete)
    {
        if (!Alive || Parent is not null)
        {
            return;
        }

        if (complete)
        {
            var version = Version;
            Complete();
            if (Version != version || _completePending || Completed)
            {
                return;
            }
        }

        Kill();
    }

    /// <summary>Ends the tween at once: nested tweens first, then this tween's kill callback.</summary>
    internal void Kill()
    {
        if (!Alive)
        {
            return;
        }

        Alive = false;
        Version++;
        System.OnKilled(this);
        KillChildren();
        System.Invoke(KillCallback);
    }

    protected virtual void KillChildren()
    {
    }

    internal bool EnsureStarted()
    {
        if (Started)
        {
            return true;
        }

        var version = Version;
        Started = true;
        OnStarting();
        System.Invoke(StartCallback);
        return Version == version;
    }

    /// <summary>Moves to <paramref name="target"/> seconds of elapsed time; false when a callback killed the tween.</summary>
    internal bool GotoElapsed(double target)
    {
        if (Loops >= 0)
        {
            var full = FullDuration;
            if (target >= full - Epsilon)
            {
                target = full;
            }
        }

        if (target > Elapsed || (target == Elapsed && Fresh && !Completed))
        {
            return Forward(target);
        }

        return target >= Elapsed || Backward(target);
    }

    /// <summary>Back to the start without callbacks (a nested tween before its sequence's next loop).</summary>
    internal void Rewind()
    {
        if (!Started)
        {
            return;
        }

        OnLoopRestart();
        Elapsed = 0;
        CompletedLoops = 0;
        Completed = false;
        Fresh = true;
    }

    private bool Forward(double target)
    {
        var version = Version;
        while (true)
        {
            var d = LoopDuration;
            if (d <= 0)
            {
                return ZeroLengthLoops(version);
            }

            var loop = CompletedLoops;
            var loopStart = loop * d;
            var local = target - loopStart;
            var reachesEnd = local >= d - Epsilon;
            if (reachesEnd)
            {
                local = d;
            }

            double from;
            var includeFrom = false;
            if (Fresh)
            {
                from = 0;
                if (loop == 0 || LoopType == LoopType.Restart)
                {
                    includeFrom = true;
                    if (loop > 0)
                    {
                        OnLoopRestart();
                    }
                }

                Fresh = false;
            }
            else
            {
                from = Elapsed - loopStart;
            }

            Elapsed = loopStart + local;
            if (!Render(Map(loop, from), Map(loop, local), includeFrom) || Version != version)
            {
                return false;
            }

            if (ExtendForCompletion(ref target) && !reachesEnd)
            {
                continue;
            }

            if (!reachesEnd)
            {
                System.Invoke(UpdateCallback);
                if (Version != version)
                {
                    return false;
                }

                if (ExtendForCompletion(ref target))
                {
                    continue;
                }

                return true;
            }

            CompletedLoops++;
            Fresh = true;
            if (IsFinished(d))
            {
                return Finish(version);
            }

            System.Invoke(StepCompleteCallback);
            if (Version != version)
            {
                return false;
            }

            ExtendForCompletion(ref target);
            if (target <= (CompletedLoops * d) + Epsilon)
            {
                System.Invoke(UpdateCallback);
                if (Version != version)
                {
                    return false;
                }

                if (!ExtendForCompletion(ref target))
                {
                    return true;
                }
            }
        }
    }

    private bool ZeroLengthLoops(int version)
    {
        while (true)
        {
            var loop = CompletedLoops;
            var includeFrom = Fresh && (loop == 0 || LoopType == LoopType.Restart);
            if (Fresh && loop > 0 && LoopType == LoopType.Restart)
            {
                OnLoopRestart();
            }

            Fresh = false;
            Elapsed = 0;
            if (!Render(0, 0, includeFrom) || Version != version)
            {
                return false;
            }

            CompletedLoops++;
            Fresh = true;
            if (Loops >= 0 ? CompletedLoops >= Loops : _completePending)
            {
                return Finish(version);
            }

            System.Invoke(StepCompleteCallback);
            if (Version != version)
            {
                return false;
            }

            if (Loops < 0 && !_completePending)
            {
                // An endless zero-length tween plays one loop per update rather than spinning forever.
                System.Invoke(UpdateCallback);
                if (Version != version)
                {
                    return false;
                }

                if (!_completePending)
                {
                    return true;
                }
            }
        }
    }

    private bool Backward(double target)
    {
        var version = Version;
        var d = LoopDuration;
        var current = Completed || (Fresh && CompletedLoops > 0) ? CompletedLoops - 1 : CompletedLoops;
        var loop = target <= 0 ? 0 : (int)Math.Ceiling(target / d) - 1;
        loop = Math.Clamp(loop, 0, Math.Max(0, Loops - 1));
        var from = loop == current ? Map(loop, Elapsed - (loop * d)) : Map(loop, d);
        CompletedLoops = loop;
        Completed = false;
        Fresh = false;
        Elapsed = target;
        if (!Render(from, Map(loop, target - (loop * d)), false) || Version != version)
        {
            return false;
        }

        System.Invoke(UpdateCallback);
        return Version == version;
    }

    private bool Finish(int version)
    {
        Completed = true;
        System.Invoke(UpdateCallback);
        if (Version != version)
        {
            return false;
        }

        System.Invoke(StepCompleteCallback);
        if (Version != version)
        {
            return false;
        }

        System.Invoke(CompleteCallback);
        return Version == version;
    }

    private double Map(int loop, double local) =>
        LoopType == LoopType.Yoyo && (loop & 1) == 1 ? LoopDuration - local : local;

    private bool IsFinished(double d)
    {
        if (Loops >= 0)
        {
            return CompletedLoops >= Loops;
        }

        return _completePending && CompletedLoops * d >= PendingTarget() - Epsilon;
    }

    private bool ExtendForCompletion(ref double target)
    {
        if (!_completePending)
        {
            return false;
        }

        var end = PendingTarget();
        if (end <= target)
        {
            return false;
        }

        target = end;
        return true;
    }

    private double PendingTarget()
    {
        if (!_completeTargetKnown)
        {
            _completeTargetKnown = true;
            if (Loops >= 0)
            {
                _completeTarget = FullDuration;
            }
            else
            {
                // An endless tween ends at the end of a forward loop, so it rests on its end value.
                var loop = CompletedLoops;
                if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
                {
                    loop++;
                }

                _completeTarget = (loop + 1) * LoopDuration;
            }
        }

        return _completeTarget;
    }
}
