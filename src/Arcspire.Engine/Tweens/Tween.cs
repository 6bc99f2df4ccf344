namespace Arcspire.Engine.Tweens;

/// <summary>
/// A handle to a tween or sequence. Set it up with the fluent methods right after creating it:
/// <c>transform.TweenScale(Vector3.One, 0.35f).SetEase(Ease.OutBack).SetUpdate(TweenUpdate.Unscaled).OnComplete(done)</c>.
/// The tween object behind it is pooled: once the tween was killed or completed the handle is stale for good
/// (<see cref="IsActive"/> false, reads give 0, methods do nothing), even after the object runs another tween.
/// Keep the handle in a field to stop the tween later; <c>default(Tween)</c> is a valid, inactive handle.
/// Callbacks are delegates given once (a second call replaces the first); create them once, not per frame.
/// A tween inside a sequence is driven by the sequence: Kill, Complete, Pause and Play on it do nothing.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
        : this(core, core.Version)
    {
    }

    internal Tween(TweenCore? core, int version)
    {
        _core = core;
        _version = version;
    }

    /// <summary>Whether the tween is alive: not yet killed or completed. A stale handle stays false.</summary>
    public bool IsActive => Core is not null;

    /// <summary>Whether the tween is alive and not paused (waiting out its delay counts as playing).</summary>
    public bool IsPlaying => Core is { } core && core.Root.Playing;

    /// <summary>Seconds played since the delay ended, loops included.</summary>
    public float Elapsed => (float)(Core?.Elapsed ?? 0);

    /// <summary>Seconds of one loop (a speed-based tween knows it once it has started).</summary>
    public float Duration => (float)(Core?.LoopDuration ?? 0);

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => Core?.CompletedLoops ?? 0;

    /// <summary>The object the tween is registered under for <see cref="TweenSystem.KillTweensOf"/>, or null.</summary>
    public object? Target => Core?.Target;

    internal TweenCore? Core => _core is not null && _core.Alive && _core.Version == _version ? _core : null;

    /// <summary>Two handles are equal when they refer to the same run of the same tween.</summary>
    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    /// <summary>Two handles differ when they refer to different tweens or runs.</summary>
    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    /// <summary>Sets the ease with its default overshoot (Back) or amplitude and period (Elastic). Not for sequences.</summary>
    public Tween SetEase(Ease ease)
    {
        Core?.SetEase(ease, Easing.DefaultParameter(ease), Easing.DefaultPeriod);
        return this;
    }

    /// <summary>Sets the ease with the overshoot of a Back curve or the amplitude of an Elastic one.</summary>
    public Tween SetEase(Ease ease, float overshootOrAmplitude)
    {
        Core?.SetEase(ease, overshootOrAmplitude, Easing.DefaultPeriod);
        return this;
    }

    /// <summary>Sets an Elastic ease with its amplitude and period (fraction of the duration).</summary>
    public Tween SetEase(Ease ease, float amplitude, float period)
    {
        Core?.SetEase(ease, amplitude, period);
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting (inside a sequence it shifts the tween's place instead; set it before adding).</summary>
    public Tween SetDelay(float seconds)
    {
        Core?.SetDelay(seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 for endless) in the given style. Not on a tween inside a sequence.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Core?.SetLoops(loops, loopType);
        return this;
    }

    /// <summary>Chooses the clock (see <see cref="TweenUpdate"/>). Nested tweens follow their sequence's clock.</summary>
    public Tween SetUpdate(TweenUpdate update)
    {
        Core?.SetUpdate(update);
        return this;
    }

    /// <summary>Treats the end value as a change from the start value (for rotations: applied after the start). Before it starts only.</summary>
    public Tween SetRelative(bool relative = true)
    {
        Core?.SetRelative(relative);
        return this;
    }

    /// <summary>Reads the duration given at creation as units per second (degrees for rotations). Before it starts only.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        Core?.SetSpeedBased(speedBased);
        return this;
    }

    /// <summary>Registers the tween under <paramref name="target"/> (transform tweens already have their transform).</summary>
    public Tween SetTarget(object? target)
    {
        if (Core is { } core)
        {
            core.System.Retarget(core, target);
        }

        return this;
    }

    /// <summary>Runs once when the tween starts, after its delay.</summary>
    public Tween OnStart(Action? callback)
    {
        Core?.StartCallback = callback;
        return this;
    }

    /// <summary>Runs after every update that moved the tween.</summary>
    public Tween OnUpdate(Action? callback)
    {
        Core?.UpdateCallback = callback;
        return this;
    }

    /// <summary>Runs at the end of every loop, the last one included.</summary>
    public Tween OnStepComplete(Action? callback)
    {
        Core?.StepCompleteCallback = callback;
        return this;
    }

    /// <summary>Runs when the tween reaches its end (also through <see cref="Complete"/>), before <see cref="OnKill"/>.</summary>
    public Tween OnComplete(Action? callback)
    {
        Core?.CompleteCallback = callback;
        return this;
    }

    /// <summary>Runs when the tween ends for any reason: completed, killed, or killed with its sequence.</summary>
    public Tween OnKill(Action? callback)
    {
        Core?.KillCallback = callback;
        return this;
    }

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end, running OnComplete, then
    /// OnKill; without, the value stays where it is and only OnKill runs. Safe inside any tween callback.
    /// </summary>
    public void Kill(bool complete = false) => Core?.KillRoot(complete);

    /// <summary>
    /// Jumps to the end now, running every callback on the way, then OnComplete and OnKill. An endless tween ends at
    /// the end of a forward loop (its end value). Works while paused.
    /// </summary>
    public void Complete() => Core?.Complete();

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (Core is { Parent: null } core)
        {
            core.Playing = false;
        }
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (Core is { Parent: null } core)
        {
            core.Playing = true;
        }
    }

    /// <inheritdoc />
    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _version == other._version;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(_core, _version);
}
