/*
 * Carries out the value side of a tween: what to read, where it heads, and what to write for a
 * given playhead. Objects are reused, so Setup must run first and overwrites what the previous use
 * left; SetupPunch or SetupShake may then swap the plain lerp for a table of offsets. OnStarting
 * reads the start value and resolves the end, change and speed-based duration from it. After that,
 * Render and OnLoopRestart both go through RenderValue, which turns a playhead into a Vector4 that
 * Write unpacks for the property or setter.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Tweens;

/// <summary>
/// A pooled value tween: one kind of value, read and written through a custom getter and setter or a transform
/// property, moved along an ease or through punch and shake keyframes.
/// </summary>
internal sealed class Tweener : TweenCore
{
    /// <summary>
    /// Bounds the table for long or fast shakes: 10 per second over 200 seconds asks for 2000 keys,
    /// gets 1000, and so plays 5 per second.
    /// </summary>
    private const int MaxKeyframes = 1000;

    /// <summary>
    /// Offsets from _start, not absolute values. The array is kept between uses and only grows, so
    /// entries at or past _keyCount may be left over from an earlier tween.
    /// </summary>
    private Vector3[] _keys = [];
    private int _keyCount;
    /// <summary>
    /// The end as the caller gave it: absolute, or an offset when Relative. It stays untouched
    /// while OnStarting works out _end, because the start value is not known earlier.
    /// </summary>
    private Vector4 _given;
    private Vector4 _start;
    private Vector4 _end;
    private Vector4 _change;
    private Delegate? _getter;
    private Delegate? _setter;
    /// <summary>
    /// Seconds normally, units per second once SpeedBased is set (degrees per second for
    /// rotations).
    /// </summary>
    private float _durationOrSpeed;

    internal Tweener(TweenSystem system)
        : base(system)
    {
    }

    internal TweenValueKind Kind { get; private set; }

    internal TweenProperty Property { get; private set; }

    internal Transform? Transform { get; private set; }

    internal TweenMotion Motion { get; private set; }

    internal Ease Ease { get; private set; }

    internal float EaseParameter { get; private set; }

    internal float EasePeriod { get; private set; }

    internal bool Relative { get; private set; }

    internal bool SpeedBased { get; private set; }

    internal bool AlphaOnly { get; set; }

    /// <summary>
    /// False for custom getter and setter tweens, which have no transform to check.
    /// </summary>
    internal bool TargetDestroyed => Transform is not null && Transform.SceneObject.IsDestroyed;

    /// <summary>
    /// Resets the per-use state of a pooled object. It sets Motion to Lerp and drops the keys, so
    /// SetupPunch and SetupShake have to come after it.
    /// </summary>
    internal void Setup(TweenValueKind kind, TweenProperty property, Transform? transform, Delegate? getter, Delegate? setter, Vector4 end, float duration)
    {
        Kind = kind;
        Property = property;
        Transform = transform;
        _getter = getter;
        _setter = setter;
        _given = end;
        _durationOrSpeed = duration;
        LoopDuration = duration;
        Motion = TweenMotion.Lerp;
        Relative = false;
        SpeedBased = false;
        AlphaOnly = false;
        _keyCount = 0;
        // System is the owning TweenSystem here, not the namespace. Ease must be assigned before
        // the next line, which derives the parameter from it.
        Ease = System.DefaultEase;
        EaseParameter = Easing.DefaultParameter(Ease);
        EasePeriod = Easing.DefaultPeriod;
    }

    /// <summary>Out to the punch, back past the start by the elasticity, smaller each time, and home at the end.</summary>
    internal void SetupPunch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        Motion = TweenMotion.Keyframes;
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        var n = UseKeys(duration, vibrato);
        for (var k = 0; k < n - 1; k++)
        {
            // UseKeys returns at least 2, so the divisor is never zero. With n = 5 the strengths
            // run 1, 0.75, 0.5, 0.25; odd keys are negated and scaled by elasticity, and the last
            // key is zero.
            var strength = 1f - ((float)k / (n - 1));
            _keys[k] = (k & 1) == 0 ? punch * strength : -punch * (strength * elasticity);
        }

        _keys[n - 1] = Vector3.Zero;
    }

    /// <summary>
    /// Random offsets within <paramref name="strength"/>: each one turns from the opposite of the last by up to
    /// <paramref name="randomness"/> degrees; with <paramref name="fadeOut"/> they shrink towards the end.
    /// </summary>
    internal void SetupShake(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut, Random random)
    {
        Motion = TweenMotion.Keyframes;
        var maxTurn = Math.Clamp(randomness, 0f, 180f) * MathUtil.Deg2Rad;
        var n = UseKeys(duration, vibrato);
        var direction = RandomUnit(random);
        for (var k = 0; k < n - 1; k++)
        {
            if (k > 0)
            {
                // Starting from the opposite direction makes the value swing across its start.
                // With randomness 0 the turn is zero and the shake alternates along one line.
                direction = Turn(-direction, maxTurn, random);
            }

            var fade = fadeOut ? 1f - ((float)k / (n - 1)) : 1f;
            // The direction has length 1, so multiplying per axis keeps each component within that
            // axis's strength.
            _keys[k] = direction * strength * fade;
        }

        _keys[n - 1] = Vector3.Zero;
    }

    internal override void SetEase(Ease ease, float parameter, float period)
    {
        Ease = ease;
        EaseParameter = parameter;
        EasePeriod = period;
    }

    internal override void SetRelative(bool relative)
    {
        // OnStarting returns before it looks at Relative for these tweens, so the flag would have
        // no effect.
        if (Motion == TweenMotion.Keyframes || Kind == TweenValueKind.None)
        {
            throw new InvalidOperationException("Punch, shake and delayed calls cannot be relative.");
        }

        // _end is resolved once the start value is read; a later change of the flag would not
        // reach it.
        if (Started)
        {
            throw new InvalidOperationException("SetRelative must be called before the tween starts.");
        }

        Relative = relative;
    }

    internal override void SetSpeedBased(bool speedBased)
    {
        if (Motion == TweenMotion.Keyframes || Kind == TweenValueKind.None)
        {
            throw new InvalidOperationException("Punch, shake and delayed calls cannot be speed-based.");
        }

        if (TimingLocked)
        {
            throw new InvalidOperationException("SetSpeedBased must be called before the tween starts or joins a sequence.");
        }

        SpeedBased = speedBased;
        // The distance is unknown until the start value is read, so the duration stays 0 until
        // OnStarting computes it. Passing false restores the given seconds.
        LoopDuration = speedBased ? 0 : _durationOrSpeed;
    }

    /// <summary>
    /// Drops the delegates and the transform so that an idle pooled object does not keep the
    /// caller's objects alive. The remaining fields wait for the next Setup.
    /// </summary>
    internal override void ClearForPool()
    {
        base.ClearForPool();
        _getter = null;
        _setter = null;
        Transform = null;
    }

    protected override void OnStarting()
    {
        if (Kind == TweenValueKind.None)
        {
            return;
        }

        _start = Read();
        if (Motion == TweenMotion.Keyframes)
        {
            return;
        }

        if (AlphaOnly)
        {
            // Copying the start leaves only W different, so _change is zero in RGB. A relative 0.5
            // on an alpha of 0.25 ends at 0.75.
            _end = _start;
            _end.W = Relative ? _start.W + _given.W : _given.W;
        }
        else if (Relative)
        {
            // With this operand order the given rotation turns about the start rotation's own
            // axes, not the parent's.
            _end = Kind == TweenValueKind.Quaternion ? FromQuaternion(ToQuaternion(_start) * ToQuaternion(_given)) : _start + _given;
        }
        else
        {
            _end = _given;
        }

        _change = _end - _start;
        if (SpeedBased)
        {
            // Moving from 2 to 10 at speed 4 gives 8 / 4 = 2 seconds. A speed of zero gives
            // duration 0, which RenderValue treats as already finished.
            LoopDuration = _durationOrSpeed > 0f ? Distance() / _durationOrSpeed : 0;
        }
    }

    /// <summary>
    /// The value depends on the end of the step alone, so from and includeFrom are not needed.
    /// </summary>
    protected override bool Render(double from, double to, bool includeFrom)
    {
        RenderValue(to);
        return true;
    }

    protected override void OnLoopRestart() => RenderValue(0);

    private void RenderValue(double playhead)
    {
        if (Kind == TweenValueKind.None || TargetDestroyed)
        {
            return;
        }

        var d = LoopDuration;
        // A zero duration counts as complete, which avoids dividing by zero and writes the end
        // value at once.
        var t = d > 0 ? (float)(playhead / d) : 1f;
        Vector4 value;
        if (Motion == TweenMotion.Keyframes)
        {
            value = _start + new Vector4(KeyOffset(t), 0f);
        }
        else if (t >= 1f)
        {
            // Taken directly, so the tween lands on the exact end without rounding from start plus
            // change.
            value = _end;
        }
        else if (t <= 0f)
        {
            value = _start;
        }
        else
        {
            var e = Easing.Evaluate(Ease, t, EaseParameter, EasePeriod);
            value = Kind == TweenValueKind.Quaternion
                ? FromQuaternion(Quaternion.Slerp(ToQuaternion(_start), ToQuaternion(_end), e))
                : _start + (_change * e);
        }

        Write(value);
    }

    /// <summary>
    /// Splits the tween into equal segments, one per key, and eases inside each rather than over
    /// the whole. With 4 keys, t = 0.625 gives position 2.5: halfway through the segment from
    /// _keys[1] to _keys[2], before easing. The first segment leaves from a zero offset.
    /// </summary>
    private Vector3 KeyOffset(float t)
    {
        var n = _keyCount;
        if (t >= 1f)
        {
            return _keys[n - 1];
        }

        var position = Math.Max(t, 0f) * n;
        var segment = Math.Min((int)position, n - 1);
        var from = segment == 0 ? Vector3.Zero : _keys[segment - 1];
        var e = Easing.Evaluate(Ease, position - segment, EaseParameter, EasePeriod);
        return from + ((_keys[segment] - from) * e);
    }

    /// <summary>
    /// Picks the key count from vibrato times duration, truncated: 10 per second for 0.5 seconds is
    /// 5 keys. The minimum of 2 leaves one swing out and the zero key that brings it home.
    /// </summary>
    private int UseKeys(float duration, int vibrato)
    {
        var n = (int)Math.Clamp(Math.Max(vibrato, 0) * duration, 2f, MaxKeyframes);
        if (_keys.Length < n)
        {
            _keys = new Vector3[Math.Max(n, _keys.Length * 2)];
        }

        _keyCount = n;
        return n;
    }

    /// <summary>
    /// Length of the path in the units that speed is measured in; needs _start, _end and _change to
    /// be set.
    /// </summary>
    private float Distance()
    {
        switch (Kind)
        {
            case TweenValueKind.Float:
            case TweenValueKind.Int:
                return MathF.Abs(_change.X);
            case TweenValueKind.Vector2:
                return new Vector2(_change.X, _change.Y).Length();
            case TweenValueKind.Vector3:
                return new Vector3(_change.X, _change.Y, _change.Z).Length();
            case TweenValueKind.Vector4:
            case TweenValueKind.Color:
                return AlphaOnly ? MathF.Abs(_change.W) : _change.Length();
            case TweenValueKind.Quaternion:
                // A quaternion and its negative are the same rotation, so the absolute dot gives
                // the shorter arc. The cap at 1 keeps Acos from returning NaN after rounding. A
                // dot of 0.7071 gives 2 * 45 = 90 degrees.
                var dot = MathF.Min(MathF.Abs(Quaternion.Dot(ToQuaternion(_start), ToQuaternion(_end))), 1f);
                return 2f * MathF.Acos(dot) * MathUtil.Rad2Deg;
            default:
                return 0f;
        }
    }

    /// <summary>
    /// Packs the value into the layout that Write unpacks, so a new property needs a matching case
    /// in both. PositionY travels in X, not Y.
    /// </summary>
    private Vector4 Read()
    {
        var transform = Transform;
        return Property switch
        {
            TweenProperty.Position => new Vector4(transform!.Position, 0f),
            TweenProperty.PositionY => new Vector4(transform!.Position.Y, 0f, 0f, 0f),
            TweenProperty.LocalPosition => new Vector4(transform!.LocalPosition, 0f),
            TweenProperty.LocalScale => new Vector4(transform!.LocalScale, 0f),
            TweenProperty.Rotation => FromQuaternion(transform!.Rotation),
            TweenProperty.LocalRotation => FromQuaternion(transform!.LocalRotation),
            _ => ReadCustom(),
        };
    }

    private Vector4 ReadCustom() => Kind switch
    {
        TweenValueKind.Float => new Vector4(((Func<float>)_getter!)(), 0f, 0f, 0f),
        TweenValueKind.Int => new Vector4(((Func<int>)_getter!)(), 0f, 0f, 0f),
        TweenValueKind.Vector2 => new Vector4(((Func<Vector2>)_getter!)(), 0f, 0f),
        TweenValueKind.Vector3 => new Vector4(((Func<Vector3>)_getter!)(), 0f),
        TweenValueKind.Vector4 => ((Func<Vector4>)_getter!)(),
        TweenValueKind.Quaternion => FromQuaternion(((Func<Quaternion>)_getter!)()),
        TweenValueKind.Color => ((Func<Color>)_getter!)().ToVector4(),
        _ => Vector4.Zero,
    };

    private void Write(Vector4 v)
    {
        var transform = Transform;
        switch (Property)
        {
            case TweenProperty.Position:
                transform!.Position = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.PositionY:
                // Position is read again on each write so that X and Z can be moved by something
                // else during the tween.
                var p = transform!.Position;
                transform.Position = new Vector3(p.X, v.X, p.Z);
                break;
            case TweenProperty.LocalPosition:
                transform!.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalScale:
                transform!.LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.Rotation:
                transform!.Rotation = ToQuaternion(v);
                break;
            case TweenProperty.LocalRotation:
                transform!.LocalRotation = ToQuaternion(v);
                break;
            default:
                WriteCustom(v);
                break;
        }
    }

    private void WriteCustom(Vector4 v)
    {
        switch (Kind)
        {
            case TweenValueKind.Float:
                ((Action<float>)_setter!)(v.X);
                break;
            // A plain cast would truncate; rounding first turns 2.5 into 3 and -2.5 into -3.
            case TweenValueKind.Int:
                ((Action<int>)_setter!)((int)MathF.Round(v.X, MidpointRounding.AwayFromZero));
                break;
            case TweenValueKind.Vector2:
                ((Action<Vector2>)_setter!)(new Vector2(v.X, v.Y));
                break;
            case TweenValueKind.Vector3:
                ((Action<Vector3>)_setter!)(new Vector3(v.X, v.Y, v.Z));
                break;
            case TweenValueKind.Vector4:
                ((Action<Vector4>)_setter!)(v);
                break;
            case TweenValueKind.Color:
                // Alpha-only tweens call the getter on each write, not just at the start, and
                // ignore the RGB in v.
                var colour = AlphaOnly ? ((Func<Color>)_getter!)().WithAlpha(v.W) : new Color(v.X, v.Y, v.Z, v.W);
                ((Action<Color>)_setter!)(colour);
                break;
            case TweenValueKind.Quaternion:
                ((Action<Quaternion>)_setter!)(ToQuaternion(v));
                break;
            default:
                break;
        }
    }

    private static Vector4 FromQuaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// Uniform over the sphere: height and angle are drawn evenly, and r is the circle's radius at
    /// that height, so z = 0.6 gives r = 0.8 and length 1.
    /// </summary>
    private static Vector3 RandomUnit(Random random)
    {
        var z = (random.NextSingle() * 2f) - 1f;
        var angle = random.NextSingle() * MathF.PI * 2f;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    private static Vector3 Turn(Vector3 direction, float maxTurn, Random random)
    {
        // The cross product is perpendicular to direction, so rotating about it turns by the full
        // angle drawn and keeps the length.
        var axis = Vector3.Cross(direction, RandomUnit(random));
        // A random vector almost parallel to direction gives no usable axis to normalize, so the
        // direction is returned unturned and the angle is not drawn.
        if (axis.LengthSquared() < 1e-8f)
        {
            return direction;
        }

        var angle = ((random.NextSingle() * 2f) - 1f) * maxTurn;
        return Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
    }
}
