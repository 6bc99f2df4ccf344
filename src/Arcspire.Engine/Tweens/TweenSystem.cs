using System.Numerics;
using Arcspire.Engine.Diagnostics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tweens;

/// <summary>
/// Runs a world's tweens and sequences. Add one per world (<c>world.AddSystem(new TweenSystem(world))</c>) and reach
/// it with <c>world.Tweens()</c>; transforms have shortcuts (<c>transform.TweenScale(...)</c>). Tweens on
/// <see cref="TweenUpdate.Scaled"/> and <see cref="TweenUpdate.Unscaled"/> advance after the components' updates,
/// fixed ones in each fixed step. A tween created during the tween update starts moving on the next one.
/// Tween objects are pooled: the <see cref="Tween"/> and <see cref="Sequence"/> handles you get go inactive once
/// their tween was killed or completed, and then do nothing.
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    private const int DefaultTweenCapacity = 200;
    private const int DefaultSequenceCapacity = 50;

    private readonly World _world;
    private readonly List<TweenCore> _active = [];
    private readonly Stack<Tweener> _freeTweeners = new();
    private readonly Stack<SequenceCore> _freeSequences = new();
    private readonly TargetRegistry _targets = new();
    private float _timeScale = 1f;
    private int _iterating;
    private bool _needsCompaction;
    private bool _warnedTweens;
    private bool _warnedSequences;

    /// <summary>
    /// Creates the system for <paramref name="world"/>. Shakes draw from <paramref name="random"/>; pass a seeded one
    /// for repeatable shakes (an unseeded one is made when null).
    /// </summary>
    public TweenSystem(World world, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
        Random = random ?? new Random();
    }

    internal Random Random { get; }

    /// <summary>Ease given to new value tweens (<see cref="Ease.OutQuad"/> unless changed).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Multiplies the delta of every tween, whichever clock it runs on (1 by default).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The tween time scale must be zero or positive.");
            }

            _timeScale = value;
        }
    }

    /// <summary>How many value tweens may be alive before the pool grows (with a one-time warning).</summary>
    public int TweenCapacity { get; private set; } = DefaultTweenCapacity;

    /// <summary>How many sequences may be alive before the pool grows (with a one-time warning).</summary>
    public int SequenceCapacity { get; private set; } = DefaultSequenceCapacity;

    /// <summary>Value tweens alive now, nested ones included.</summary>
    public int ActiveTweenCount { get; private set; }

    /// <summary>Sequences alive now, nested ones included.</summary>
    public int ActiveSequenceCount { get; private set; }

    /// <summary>
    /// Sets how many tweens and sequences are expected alive at once and prepares that many pooled objects, so the
    /// game allocates no tween objects while it plays. Exceeding it later still works: the pool grows and logs a
    /// warning once.
    /// </summary>
    public void SetCapacity(int tweens, int sequences)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tweens);
        ArgumentOutOfRangeException.ThrowIfNegative(sequences);
        TweenCapacity = tweens;
        SequenceCapacity = sequences;
        while (ActiveTweenCount + _freeTweeners.Count < tweens)
        {
            _freeTweeners.Push(new Tweener(this) { Pooled = true });
        }

        while (ActiveSequenceCount + _freeSequences.Count < sequences)
        {
            _freeSequences.Push(new SequenceCore(this) { Pooled = true });
        }

        _active.EnsureCapacity(tweens + sequences);
        _targets.EnsureCapacity(tweens + sequences);
    }

    /// <summary>Tweens a float from what <paramref name="getter"/> returns when the tween starts to <paramref name="end"/>.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Custom(TweenValueKind.Float, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    /// <summary>Tweens an int (rounded to the nearest whole number each write, halves away from zero).</summary>
    public Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Custom(TweenValueKind.Int, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    /// <summary>Tweens a <see cref="Vector2"/>.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Custom(TweenValueKind.Vector2, getter, setter, new Vector4(end, 0f, 0f), duration);

    /// <summary>Tweens a <see cref="Vector3"/>.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Custom(TweenValueKind.Vector3, getter, setter, new Vector4(end, 0f), duration);

    /// <summary>Tweens a <see cref="Vector4"/> component-wise.</summary>
    public Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Custom(TweenValueKind.Vector4, getter, setter, end, duration);

    /// <summary>Tweens a rotation along the shortest arc.</summary>
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Custom(TweenValueKind.Quaternion, getter, setter, new Vector4(end.X, end.Y, end.Z, end.W), duration);

    /// <summary>Tweens a colour channel by channel, alpha included.</summary>
    public Tween ToColor(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Custom(TweenValueKind.Color, getter, setter, end.ToVector4(), duration);

    /// <summary>
    /// Tweens only the alpha of a colour; each write keeps the colour's current RGB, so something else may change the
    /// colour meanwhile (a fade of a graphic whose tint changes).
    /// </summary>
    public Tween ToAlpha(Func<Color> getter, Action<Color> setter, float end, float duration)
    {
        var tween = Custom(TweenValueKind.Color, getter, setter, new Vector4(0f, 0f, 0f, end), duration);
        ((Tweener)tween.Core!).AlphaOnly = true;
        return tween;
    }

    /// <summary>
    /// Punches a value: out by <paramref name="punch"/>, back and forth with shrinking swings, and home to the start
    /// value at the end. <paramref name="vibrato"/> is swings per second (0 = out and back once);
    /// <paramref name="elasticity"/> (0..1) is how far each swing goes past the start.
    /// </summary>
    public Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tween = Custom(TweenValueKind.Vector3, getter, setter, Vector4.Zero, duration);
        ((Tweener)tween.Core!).SetupPunch(punch, duration, vibrato, elasticity);
        return tween;
    }

    /// <summary>
    /// Shakes a value by random offsets within <paramref name="strength"/> per axis and returns it to the start
    /// value at the end. <paramref name="vibrato"/> is shakes per second; <paramref name="randomness"/> (0..180
    /// degrees) is how far each shake may turn away from the opposite of the last; <paramref name="fadeOut"/>
    /// shrinks the shakes towards the end. Offsets are drawn, when the tween is created, from the random source given
    /// to the constructor.
    /// </summary>
    public Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var tween = Custom(TweenValueKind.Vector3, getter, setter, Vector4.Zero, duration);
        ((Tweener)tween.Core!).SetupShake(strength, duration, vibrato, randomness, fadeOut, Random);
        return tween;
    }

    /// <summary>
    /// Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds of the given clock. The callback
    /// is the tween's OnComplete: setting another OnComplete replaces it. Kill the tween to cancel the call.
    /// </summary>
    public Tween DelayedCall(float delay, Action callback, TweenUpdate update = TweenUpdate.Scaled)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var tween = Create(TweenValueKind.None, TweenProperty.Custom, null, null, null, Vector4.Zero, delay);
        var core = tween.Core!;
        core.SetEase(Ease.Linear, 0f, Easing.DefaultPeriod);
        core.CompleteCallback = callback;
        core.UpdateType = update;
        return tween;
    }

    /// <summary>Creates an empty sequence to fill with <see cref="Sequence.Append"/>, <see cref="Sequence.Join"/> and the rest.</summary>
    public Sequence Sequence()
    {
        SequenceCore core;
        if (_freeSequences.Count > 0)
        {
            core = _freeSequences.Pop();
        }
        else
        {
            core = new SequenceCore(this);
        }

        ActiveSequenceCount++;
        if (ActiveSequenceCount > SequenceCapacity)
        {
            SequenceCapacity = Grow(SequenceCapacity, ActiveSequenceCount, "sequences", ref _warnedSequences);
        }

        core.Activate();
        _active.Add(core);
        return new Sequence(core);
    }

    /// <summary>
    /// Kills every running tween (not nested ones: they go with their sequence) whose target is
    /// <paramref name="target"/>, completing each first when <paramref name="complete"/>. Returns how many this call
    /// stopped (not those that callbacks stopped meanwhile).
    /// </summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return _targets.ForEach(target, complete ? TargetAction.KillCompleting : TargetAction.Kill);
    }

    /// <summary>Completes every running tween whose target is <paramref name="target"/> (see <see cref="Tween.Complete"/>).</summary>
    public int CompleteTweensOf(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return _targets.ForEach(target, TargetAction.Complete);
    }

    /// <summary>Whether any running tween (paused ones included) has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return _targets.Contains(target);
    }

    /// <summary>Kills every tween and sequence of this system (completing each first when asked). Returns how many.</summary>
    public int KillAll(bool complete = false)
    {
        var count = _active.Count;
        var versions = _targets.RentScratch();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var t = _active[i];
                if (t.Alive && t.Parent is null)
                {
                    versions.Add(new TweenRef(t, t.Version));
                }
            }

            for (var i = 0; i < versions.Count; i++)
            {
                var entry = versions[i];
                if (entry.IsLive)
                {
                    entry.Core.KillRoot(complete);
                }
            }

            return versions.Count;
        }
        finally
        {
            _targets.ReturnScratch(versions);
        }
    }

    /// <inheritdoc />
    public void FixedStep() => Run(fixedStep: true);

    /// <inheritdoc />
    public void Update() => Run(fixedStep: false);

    internal static void ValidateSeconds(float seconds, string name)
    {
        if (!(seconds >= 0f) || float.IsPositiveInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(name, seconds, "Seconds must be zero or positive and finite.");
        }
    }

    internal Tween CreateForTransform(Transform transform, TweenProperty property, TweenValueKind kind, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var tween = Create(kind, property, transform, null, null, end, duration);
        Retarget(tween.Core!, transform);
        return tween;
    }

    internal void Invoke(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        if (_world.StrictCallbacks)
        {
            callback();
            return;
        }

        try
        {
            callback();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"A tween callback failed: {e}");
        }
    }

    internal void Retarget(TweenCore core, object? target)
    {
        _targets.Remove(core);
        core.Target = target;
        if (core.Parent is null)
        {
            _targets.Add(core);
        }
    }

    internal void Adopt(SequenceCore parent, TweenCore child)
    {
        _targets.Remove(child);
        child.Parent = parent;
        _needsCompaction = true;
    }

    internal void OnKilled(TweenCore core)
    {
        _targets.Remove(core);
        if (core is SequenceCore)
        {
            ActiveSequenceCount--;
        }
        else
        {
            ActiveTweenCount--;
        }

        // Released to the pool only by the next compaction: the killed object may still be on the call stack.
        _needsCompaction = true;
    }

    private Tween Custom(TweenValueKind kind, Delegate getter, Delegate setter, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Create(kind, TweenProperty.Custom, null, getter, setter, end, duration);
    }

    private Tween Create(TweenValueKind kind, TweenProperty property, Transform? transform, Delegate? getter, Delegate? setter, Vector4 end, float duration)
    {
        ValidateSeconds(duration, nameof(duration));
        var core = _freeTweeners.Count > 0 ? _freeTweeners.Pop() : new Tweener(this);
        ActiveTweenCount++;
        if (ActiveTweenCount > TweenCapacity)
        {
            TweenCapacity = Grow(TweenCapacity, ActiveTweenCount, "tweens", ref _warnedTweens);
        }

        core.Activate();
        core.Setup(kind, property, transform, getter, setter, end, duration);
        _active.Add(core);
        return new Tween(core);
    }

    private static int Grow(int capacity, int needed, string what, ref bool warned)
    {
        var grown = Math.Max(capacity * 2, needed);
        if (!warned)
        {
            warned = true;
            Log.Warning($"More {what} alive than the tween capacity of {capacity}; raised to {grown}. Call TweenSystem.SetCapacity with a higher number.");
        }

        return grown;
    }

    private void Run(bool fixedStep)
    {
        var time = _world.Time;
        double scaled;
        double unscaled;
        if (fixedStep)
        {
            scaled = time.FixedDeltaTime;
            unscaled = time.DeltaTime > 0f ? time.FixedDeltaTime * (double)time.UnscaledDeltaTime / time.DeltaTime : 0;
        }
        else
        {
            scaled = time.DeltaTime;
            unscaled = time.UnscaledDeltaTime;
        }

        scaled *= _timeScale;
        unscaled *= _timeScale;
        _iterating++;
        try
        {
            // Tweens added by callbacks during this pass wait for the next one.
            var count = _active.Count;
            for (var i = 0; i < count; i++)
            {
                var t = _active[i];
                if (!t.Alive || t.Parent is not null || !t.Playing)
                {
                    continue;
                }

                var dt = t.UpdateType switch
                {
                    TweenUpdate.Scaled => fixedStep ? 0 : scaled,
                    TweenUpdate.Unscaled => fixedStep ? 0 : unscaled,
                    TweenUpdate.Fixed => fixedStep ? scaled : 0,
                    _ => fixedStep ? unscaled : 0,
                };
                if (dt <= 0)
                {
                    continue;
                }

                if (t is Tweener { TargetDestroyed: true })
                {
                    t.Kill();
                    continue;
                }

                StepGuarded(t, dt);
            }
        }
        finally
        {
            _iterating--;
            if (_iterating == 0 && _needsCompaction)
            {
                Compact();
            }
        }
    }

    private void StepGuarded(TweenCore tween, double dt)
    {
        if (_world.StrictCallbacks)
        {
            tween.Step(dt);
            return;
        }

        try
        {
            tween.Step(dt);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A getter or setter that throws would throw every frame; the tween goes.
            Log.Error($"A tween failed and was killed: {e}");
            tween.Kill();
        }
    }

    private void Compact()
    {
        _needsCompaction = false;
        var write = 0;
        for (var read = 0; read < _active.Count; read++)
        {
            var t = _active[read];
            if (t.Parent is not null)
            {
                // Nested tweens belong to their sequence, which releases them with itself.
                continue;
            }

            if (t.Alive)
            {
                _active[write++] = t;
            }
            else
            {
                Release(t);
            }
        }

        _active.RemoveRange(write, _active.Count - write);
    }

    private void Release(TweenCore core)
    {
        if (core.Pooled)
        {
            return;
        }

        core.Pooled = true;
        if (core is SequenceCore sequence)
        {
            var children = sequence.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Release(children[i]);
            }

            sequence.ClearForPool();
            _freeSequences.Push(sequence);
        }
        else
        {
            core.ClearForPool();
            _freeTweeners.Push((Tweener)core);
        }
    }
}
