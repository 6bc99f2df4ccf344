namespace Arcspire.Engine.Tweens;

/// <summary>
/// A handle to a timeline of tweens, intervals and callbacks, made by <see cref="TweenSystem.Sequence"/>. Fill it in
/// the frame you create it: once it starts (or joins another sequence) its timeline is fixed. The tweens you add
/// belong to it from then on: it plays, loops and kills them; their own delay shifts where they sit, and they may
/// not loop endlessly or be speed-based. It converts to <see cref="Tween"/>, so it can be nested or kept in a
/// tween field. Like <see cref="Tween"/>, the handle goes stale once the sequence was killed or completed; filling
/// a stale sequence throws, every other method then does nothing.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly SequenceCore? _core;
    private readonly int _version;

    internal Sequence(SequenceCore core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>Whether the sequence is alive: not yet killed or completed.</summary>
    public bool IsActive => AsTween().IsActive;

    /// <summary>Whether the sequence is alive and not paused.</summary>
    public bool IsPlaying => AsTween().IsPlaying;

    /// <summary>Seconds played since the delay ended, loops included.</summary>
    public float Elapsed => AsTween().Elapsed;

    /// <summary>Seconds of one loop: the end of its last tween, interval or callback.</summary>
    public float Duration => AsTween().Duration;

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops => AsTween().CompletedLoops;

    /// <summary>Two handles are equal when they refer to the same run of the same sequence.</summary>
    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    /// <summary>Two handles differ when they refer to different sequences or runs.</summary>
    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    /// <summary>The sequence as a plain tween handle (to nest it or keep it in a <see cref="Tween"/> field).</summary>
    public static implicit operator Tween(Sequence sequence) => sequence.AsTween();

    /// <summary>The sequence as a plain tween handle.</summary>
    public Tween AsTween() => new(_core, _version);

    /// <summary>Adds <paramref name="tween"/> after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        Live().Append(Nestable(tween));
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the same time as the last tween, callback or interval added.</summary>
    public Sequence Join(Tween tween)
    {
        Live().Join(Nestable(tween));
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at <paramref name="seconds"/> from the start.</summary>
    public Sequence Insert(float seconds, Tween tween)
    {
        Live().Insert(seconds, Nestable(tween));
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        TweenSystem.ValidateSeconds(seconds, nameof(seconds));
        Live().AppendInterval(seconds);
        return this;
    }

    /// <summary>Adds a callback after everything added so far.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var core = Live();
        core.InsertCallback(core.LoopDuration, callback);
        return this;
    }

    /// <summary>Adds a callback at <paramref name="seconds"/> from the start (it runs in both directions of a yoyo).</summary>
    public Sequence InsertCallback(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        TweenSystem.ValidateSeconds(seconds, nameof(seconds));
        Live().InsertCallback(seconds, callback);
        return this;
    }

    /// <summary>See <see cref="Tween.SetDelay"/>.</summary>
    public Sequence SetDelay(float seconds)
    {
        AsTween().SetDelay(seconds);
        return this;
    }

    /// <summary>See <see cref="Tween.SetLoops"/>: a restarting loop puts every nested tween back to its start.</summary>
    public Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        AsTween().SetLoops(loops, loopType);
        return this;
    }

    /// <summary>See <see cref="Tween.SetUpdate"/>; the nested tweens follow this clock.</summary>
    public Sequence SetUpdate(TweenUpdate update)
    {
        AsTween().SetUpdate(update);
        return this;
    }

    /// <summary>See <see cref="Tween.SetTarget"/>.</summary>
    public Sequence SetTarget(object? target)
    {
        AsTween().SetTarget(target);
        return this;
    }

    /// <summary>See <see cref="Tween.OnStart"/>.</summary>
    public Sequence OnStart(Action? callback)
    {
        AsTween().OnStart(callback);
        return this;
    }

    /// <summary>See <see cref="Tween.OnUpdate"/>.</summary>
    public Sequence OnUpdate(Action? callback)
    {
        AsTween().OnUpdate(callback);
        return this;
    }

    /// <summary>See <see cref="Tween.OnStepComplete"/>.</summary>
    public Sequence OnStepComplete(Action? callback)
    {
        AsTween().OnStepComplete(callback);
        return this;
    }

    /// <summary>See <see cref="Tween.OnComplete"/>.</summary>
    public Sequence OnComplete(Action? callback)
    {
        AsTween().OnComplete(callback);
        return this;
    }

    /// <summary>See <see cref="Tween.OnKill"/>; nested tweens' kill callbacks run first.</summary>
    public Sequence OnKill(Action? callback)
    {
        AsTween().OnKill(callback);
        return this;
    }

    /// <summary>See <see cref="Tween.Kill"/>.</summary>
    public void Kill(bool complete = false) => AsTween().Kill(complete);

    /// <summary>See <see cref="Tween.Complete"/>: every nested tween and callback still ahead runs, in time order.</summary>
    public void Complete() => AsTween().Complete();

    /// <summary>See <see cref="Tween.Pause"/>.</summary>
    public void Pause() => AsTween().Pause();

    /// <summary>See <see cref="Tween.Play"/>.</summary>
    public void Play() => AsTween().Play();

    /// <inheritdoc />
    public bool Equals(Sequence other) => ReferenceEquals(_core, other._core) && _version == other._version;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(_core, _version);

    private SequenceCore Live() =>
        AsTween().Core as SequenceCore ?? throw new InvalidOperationException("The sequence is no longer active; create a new one.");

    private static TweenCore Nestable(Tween tween) =>
        tween.Core ?? throw new ArgumentException("The tween is no longer active (killed or completed).", nameof(tween));
}
