using System.Numerics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.Rendering;

/// <summary>
/// A particle effect that simulates itself every frame, headless too, so game code can wait for it to finish
/// (<see cref="Finished"/>, <see cref="IsAlive"/>). A play emits <see cref="BurstCount"/> particles at the start of
/// each cycle plus <see cref="RatePerSecond"/> during it, for <see cref="Duration"/> seconds after
/// <see cref="StartDelay"/>, repeating while <see cref="Looping"/>. Particles leave from a sphere of
/// <see cref="Radius"/> around the object within <see cref="SpreadAngle"/> of its forward axis, fall with
/// <see cref="Gravity"/> and fade from the start to the end colour and size over their life.
/// Particle state lives in one array of <see cref="MaxParticles"/> allocated up front: emitting beyond it drops
/// particles rather than allocating. Randomness comes from the world's <see cref="CosmeticRandom"/>. The world's
/// <see cref="ParticleSimulation"/> steps the emitter after the components' updates while it plays or has particles.
/// </summary>
public sealed class ParticleEmitter : Component, IRenderListItem
{
    private const int DefaultMaxParticles = 64;

    // Allocated with the emitter, so a pooled effect's first play allocates nothing.
    private Particle[] _particles = new Particle[DefaultMaxParticles];
    private int _maxParticles = DefaultMaxParticles;
    private int _count;
    private bool _playing;
    private bool _emitting;
    private float _delayLeft;
    private float _cycleTime;
    private float _rateAccumulator;
    private bool _burstPending;
    private ParticleSimulation? _simulation;
    private CosmeticRandom? _random;

    /// <summary>Capacity of the particle arrays (at least 1); changing it clears the particles.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            if (value == _maxParticles && _particles.Length == value)
            {
                return;
            }

            _maxParticles = value;
            Allocate();
        }
    }

    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Particles emitted per second during a cycle.</summary>
    public float RatePerSecond { get; set; }

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Fraction (0..1) by which a particle's lifetime may be randomly shorter.</summary>
    public float LifetimeRandomness { get; set; }

    /// <summary>Start speed in units per second.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Fraction (0..1) by which a particle's start speed may be randomly lower.</summary>
    public float SpeedRandomness { get; set; }

    /// <summary>Half-angle in degrees of the cone around forward that particles leave in; 180 is every direction.</summary>
    public float SpreadAngle { get; set; } = 30f;

    /// <summary>Radius of the sphere particles start in.</summary>
    public float Radius { get; set; }

    /// <summary>Size (world units) at birth.</summary>
    public float StartSize { get; set; } = 0.2f;

    /// <summary>Size at the end of life.</summary>
    public float EndSize { get; set; } = 0.2f;

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Downward acceleration in units per second squared (negative pushes up).</summary>
    public float Gravity { get; set; }

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Whether cycles repeat until <see cref="Stop"/>.</summary>
    public bool Looping { get; set; }

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float StartDelay { get; set; }

    /// <summary>Whether enabling the component starts a play.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>
    /// Particles move in world space (true, the default: they stay behind when the object moves) or in the
    /// object's local space (they move with it).
    /// </summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Simulate on real time instead of game time (keeps running while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Whether the particles are drawn (they are simulated either way).</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>True from <see cref="Play"/> until the play is over (emission ended and every particle gone).</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while the play still emits (including its start delay).</summary>
    public bool IsEmitting => _emitting;

    /// <summary>True while emitting or while particles are alive.</summary>
    public bool IsAlive => _emitting || _count > 0;

    /// <summary>
    /// Raised once when a play is over: emission ended and the last particle died. Not raised when the component
    /// is disabled mid-play. Handlers may replay, despawn or destroy the object.
    /// </summary>
    public event Action<ParticleEmitter>? Finished;

    int IRenderListItem.RenderSlot { get; set; } = -1;

    /// <summary>Index in the simulation's list of emitters with work, or -1.</summary>
    internal int SimulationSlot { get; set; } = -1;

    /// <summary>Whether a step has something to do: a play in progress or particles alive.</summary>
    internal bool HasWork => _playing || _count > 0;

    /// <summary>Starts a play from the beginning (the start delay first). Particles still alive are kept.</summary>
    public void Play()
    {
        _playing = true;
        _emitting = true;
        _delayLeft = StartDelay;
        _cycleTime = 0f;
        _rateAccumulator = 0f;
        _burstPending = true;
        WakeIfLive();
    }

    /// <summary>Stops emitting; living particles play out and <see cref="Finished"/> follows when they are gone.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every particle at once (a play that was emitting goes on emitting).</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, whether playing or not.</summary>
    public void Emit(int count)
    {
        var random = _random ??= CosmeticRandom.Of(World);
        var origin = UseWorldSpace ? Transform.Position : Vector3.Zero;
        var rotation = UseWorldSpace ? Transform.Rotation : Quaternion.Identity;
        var cosSpread = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathUtil.Deg2Rad);
        var speedRandomness = Math.Clamp(SpeedRandomness, 0f, 1f);
        var lifetimeRandomness = Math.Clamp(LifetimeRandomness, 0f, 1f);
        var radius = Radius;
        var particles = _particles;
        for (var n = 0; n < count && _count < _maxParticles; n++)
        {
            var cosTheta = 1f - ((1f - cosSpread) * random.NextFloat());
            var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - (cosTheta * cosTheta)));
            var phi = random.NextFloat() * MathF.Tau;
            var direction = Vector3.Transform(new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta), rotation);
            var speed = Speed * (1f - (speedRandomness * random.NextFloat()));
            var life = Lifetime * (1f - (lifetimeRandomness * random.NextFloat()));
            ref var p = ref particles[_count++];
            p.Position = origin + (radius > 0f ? direction * (radius * random.NextFloat()) : Vector3.Zero);
            p.Velocity = direction * speed;
            p.Age = 0f;
            p.Lifetime = MathF.Max(1e-4f, life);
        }

        WakeIfLive();
    }

    /// <summary>
    /// Particle <paramref name="index"/> (below <see cref="ParticleCount"/>) for drawing: its world position, size
    /// and colour at its current age.
    /// </summary>
    public void GetParticle(int index, out Vector3 position, out float size, out Color color)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        ref readonly var p = ref _particles[index];
        var t = p.Age / p.Lifetime;
        position = UseWorldSpace ? p.Position : Transform.TransformPoint(p.Position);
        size = MathUtil.Lerp(StartSize, EndSize, t);
        color = Color.Lerp(StartColor, EndColor, t);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        RenderRegistry.Of(World).Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
        else if (HasWork)
        {
            WakeIfLive();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        RenderRegistry.Of(World).Remove(this);
        _simulation?.Sleep(this);
        _playing = false;
        _emitting = false;
        _count = 0;
    }

    /// <summary>Advances the play and the particles by <paramref name="dt"/> seconds of the emitter's clock.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }

        Age(dt);
        if (_emitting)
        {
            EmitFor(dt);
        }

        if (_playing && !_emitting && _count == 0)
        {
            _playing = false;
            Finished?.Invoke(this);
        }
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * dt, 0f);
        if (!UseWorldSpace)
        {
            gravity = Vector3.Transform(gravity, Quaternion.Inverse(Transform.Rotation));
        }

        var particles = _particles;
        var count = _count;
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            var age = p.Age + dt;
            if (age >= p.Lifetime)
            {
                // The last particle takes the dead one's place.
                p = particles[--count];
                continue;
            }

            p.Age = age;
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }

        _count = count;
    }

    private void EmitFor(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return;
            }

            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        var duration = MathF.Max(1e-4f, Duration);
        while (true)
        {
            if (_burstPending)
            {
                _burstPending = false;
                Emit(BurstCount);
            }

            var step = MathF.Min(dt, duration - _cycleTime);
            _rateAccumulator += RatePerSecond * step;
            var whole = (int)(_rateAccumulator + 1e-4f);
            if (whole > 0)
            {
                _rateAccumulator -= whole;
                Emit(whole);
            }

            _cycleTime += step;
            dt -= step;
            if (_cycleTime < duration)
            {
                return;
            }

            if (!Looping)
            {
                _emitting = false;
                return;
            }

            _cycleTime = 0f;
            _burstPending = true;
            if (dt <= 0f)
            {
                return;
            }
        }
    }

    private void WakeIfLive()
    {
        if (Live)
        {
            (_simulation ??= ParticleSimulation.Of(World)).Wake(this);
        }
    }

    private void Allocate()
    {
        _particles = new Particle[_maxParticles];
        _count = 0;
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
    }
}
