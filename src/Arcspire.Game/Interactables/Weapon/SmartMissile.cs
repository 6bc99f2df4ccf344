using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The ultimate's salvo missile: wanders between random points on the surface of its flight volume, weaving while
/// far from its point; an enemy entering its lock trigger makes it home in three times faster; the first enemy it
/// strikes takes the hit. Spent, it asks to be returned once its trail has faded.
/// </summary>
public sealed class SmartMissile : PoolableBase, ITriggerEnterHandler, ICollisionEnterHandler
{
    private const float LockedSpeedFactor = 3f;
    private const float SnapAngleDegrees = 0.16f;

    private readonly Action<EnemyBase, bool> _onEnemyDespawn;
    private SoundManager? _soundManager;
    private GameRandom? _random;
    private EntitiesTracker? _entitiesTracker;
    private LandMineExplosion.Pool? _landMineExplosionPool;
    private float _wanderPeriod;
    private float _wanderLeft;
    private EnemyBase? _enemy;
    private Vector3 _deviatedPrediction;
    private Vector3 _destination;
    private float _defaultSpeed;
    private float _defaultRotationSpeed;
    private float _damagePercent;
    private float _criticalFactor;
    private bool _isWandering;
    private bool _isAlive = true;
    private bool _isDespawnRequested;

    public SmartMissile() => _onEnemyDespawn = OnEnemyDespawn;

    /// <summary>The missile is done; its owner returns it.</summary>
    public event Action<SmartMissile>? DespawnRequest;

    /// <summary>The volume it moves in, set by the pool on every object it creates.</summary>
    public Bounds BoundingBox { get; set; }

    /// <summary>World units per second (template; tripled while locked).</summary>
    public float Speed { get; set; } = 7f;

    /// <summary>Degrees per second it turns while wandering (template; tripled while locked).</summary>
    public float RotationSpeed { get; set; } = 180f;

    /// <summary>Shortest seconds between new wander points (template).</summary>
    public float WanderingMin { get; set; } = 1f;

    /// <summary>Longest seconds between new wander points (template).</summary>
    public float WanderingMax { get; set; } = 2.5f;

    /// <summary>Sideways reach of the weave (template).</summary>
    public float DeviationAmount { get; set; } = 2f;

    /// <summary>Weave frequency (template).</summary>
    public float DeviationSpeed { get; set; } = 4f;

    /// <summary>Distance from its point above which the weave is full (template).</summary>
    public float MaxDistancePredict { get; set; } = 8f;

    /// <summary>Distance from its point below which it flies straight (template).</summary>
    public float MinDistancePredict { get; set; } = 2f;

    /// <summary>Whether it is wandering (false while locked on an enemy).</summary>
    public bool IsWandering => _isWandering;

    /// <summary>False once it has struck.</summary>
    public bool IsAlive => _isAlive;

    /// <summary>The enemy it is locked on, or null.</summary>
    public EnemyBase? LockedEnemy => _enemy;

    /// <summary>The point it wanders to.</summary>
    public Vector3 Destination => _destination;

    internal Rigidbody Body { get; set; } = null!;

    internal ParticleEmitter Particles { get; set; } = null!;

    internal ParticleEmitter MissileParticles { get; set; } = null!;

    /// <summary>Takes its sounds, the wandering's random source, the stat model (its damage) and the pool of its blasts.</summary>
    public void Construct(SoundManager soundManager, GameRandom random, EntitiesTracker entitiesTracker, LandMineExplosion.Pool landMineExplosionPool)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(landMineExplosionPool);
        _soundManager = soundManager;
        _random = random;
        _entitiesTracker = entitiesTracker;
        _landMineExplosionPool = landMineExplosionPool;
    }

    /// <summary>Launches from <paramref name="position"/>; its hit deals <paramref name="damagePercent"/> % of the tower damage.</summary>
    public void Init(Vector3 position, float damagePercent, float criticalFactor)
    {
        Init(position);
        _damagePercent = damagePercent;
        _criticalFactor = criticalFactor;
        _isAlive = true;
        _isDespawnRequested = false;
        Particles.Play();
        MissileParticles.Play();
        _soundManager?.Play(SoundType.MissileLaunch);
        Wander();
    }

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        if (!_isAlive || _enemy is not null)
        {
            return;
        }

        var enemy = other.SceneObject.GetComponentInParent<EnemyBase>();
        if (enemy is null)
        {
            return;
        }

        _enemy = enemy;
        _enemy.DespawnRequest += _onEnemyDespawn;
        _isWandering = false;
        Speed *= LockedSpeedFactor;
        RotationSpeed *= LockedSpeedFactor;
        _destination = enemy.Transform.Position;
    }

    void ICollisionEnterHandler.OnCollisionEnter(Collider other)
    {
        if (!_isAlive)
        {
            return;
        }

        var enemy = other.SceneObject.GetComponentInParent<EnemyBase>();
        if (enemy is null)
        {
            return;
        }

        DropLockedEnemy();
        var damage = (_entitiesTracker?.UpgradeDamage.Value ?? 0f) * _damagePercent * 0.01f;
        enemy.ReceiveDamage(damage, _criticalFactor, 0f);
        _isAlive = false;
        MissileParticles.Stop();
        MissileParticles.Clear();
        Particles.Stop();
        _landMineExplosionPool?.Spawn(Transform.Position);
        _soundManager?.Play(SoundType.LandMineExplosion);

        _isDespawnRequested = true;
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _defaultSpeed = Speed;
        _defaultRotationSpeed = RotationSpeed;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        // A new point to wander to every period of game time (counted here: a timer per missile would allocate).
        if (_isWandering && _isAlive)
        {
            _wanderLeft -= World.Time.DeltaTime;
            while (_wanderLeft <= 0f)
            {
                _wanderLeft += _wanderPeriod;
                _destination = GetRandomPointOnBoundingBox();
            }
        }

        if (_isDespawnRequested && !Particles.IsAlive)
        {
            _isDespawnRequested = false;
            DespawnRequest?.Invoke(this);
        }
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (!_isAlive)
        {
            return;
        }

        if (_isWandering)
        {
            Body.Velocity = Transform.Forward * Speed;
            var distance = Vector3.Distance(Transform.Position, _destination);
            var span = MaxDistancePredict - MinDistancePredict;
            var lead = span == 0f ? 0f : Math.Clamp((distance - MinDistancePredict) / span, 0f, 1f);
            var weave = MathF.Cos((float)World.Time.Time * DeviationSpeed) * DeviationAmount * lead;
            _deviatedPrediction = _destination + (Transform.Right * weave);
            Rotate();
            return;
        }

        if (_enemy is not null)
        {
            var direction = ProjectileMath.Direction(Transform.Position, _enemy.Transform.Position);
            if (direction != Vector3.Zero)
            {
                Transform.Rotation = ProjectileMath.FromToRotation(Transform.Forward, direction) * Transform.Rotation;
            }

            Body.Velocity = direction * Speed;
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _isWandering = false;
        _isAlive = true;
        _isDespawnRequested = false;
        Particles.Stop();
        Particles.Clear();
        MissileParticles.Stop();
        MissileParticles.Clear();
        DropLockedEnemy();
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
    }

    private void Wander()
    {
        Speed = _defaultSpeed;
        RotationSpeed = _defaultRotationSpeed;
        _isWandering = true;
        _enemy = null;
        _destination = GetRandomPointOnBoundingBox();
        _wanderPeriod = Math.Max(_random?.Range(WanderingMin, WanderingMax) ?? WanderingMax, 0.01f);
        _wanderLeft = _wanderPeriod;
    }

    private Vector3 GetRandomPointOnBoundingBox()
    {
        var random = _random;
        var z = random?.Range(-1f, 1f) ?? 0f;
        var angle = (random?.Value ?? 0f) * MathF.Tau;
        var ring = MathF.Sqrt(1f - (z * z));
        var direction = new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
        var box = BoundingBox;
        return box.ClosestPoint(box.Center + (direction * box.Extents.Length()));
    }

    private void Rotate()
    {
        var look = _deviatedPrediction - Transform.Position;
        if (look.LengthSquared() < 1e-10f)
        {
            return;
        }

        var wanted = MathUtil.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        var current = Transform.Rotation;
        var angle = AngleDegrees(current, wanted);
        var maxStep = RotationSpeed * World.Time.FixedDeltaTime;
        Transform.Rotation = angle < SnapAngleDegrees || angle <= maxStep
            ? wanted
            : Quaternion.Slerp(current, wanted, maxStep / angle);
    }

    private static float AngleDegrees(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    private void OnEnemyDespawn(EnemyBase enemy, bool isForced)
    {
        DropLockedEnemy();
        if (_isAlive)
        {
            Wander();
        }
    }

    private void DropLockedEnemy()
    {
        if (_enemy is not null)
        {
            _enemy.DespawnRequest -= _onEnemyDespawn;
            _enemy = null;
        }
    }

    /// <summary>The pool of SmartMissile objects, under the group object "SmartMissile_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Bounds boundingBox)
        : MemoryPool<Vector3, float, float, SmartMissile>(scene, template, initialSize, nameof(SmartMissile))
    {
        protected override void OnCreated(SmartMissile item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.BoundingBox = boundingBox;
        }

        protected override void Reinitialize(Vector3 position, float damagePercent, float criticalFactor, SmartMissile item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position, damagePercent, criticalFactor);
        }

        protected override void OnDespawned(SmartMissile item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
