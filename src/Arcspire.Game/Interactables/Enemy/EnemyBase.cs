using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Arcspire.Engine.Audio;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Curses;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Pooling;
using Arcspire.Game.Settings;
using Arcspire.Game.Sound;
using Arcspire.Game.ToolTips;
using Arcspire.Game.UI;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// The base of every enemy on the arena: a pooled body that walks to the tower on every physics step, hits it at a
/// fixed interval while touching it, takes the weapons' damage with knock-back and at zero health dies, pays and
/// asks <see cref="EnemyManager"/> to be despawned (<see cref="DespawnRequest"/>). Spawned only through its
/// kind's pool, which calls <see cref="Init"/>; the template gives it its parts with <see cref="SetUp"/>.
/// </summary>
[SuppressMessage("Design", "CA1036:Override methods on comparable types", Justification = "The comparison is the tower's targeting order; enemies keep reference equality.")]
public abstract partial class EnemyBase : PoolableBase, IComparable<EnemyBase>
{
    private const float SpawnAnimationDuration = 0.35f;
    private const float KnockBackDuration = 0.25f;

    private Rigidbody _rb = null!;
    private MeshRenderer _mr = null!;
    private CylinderCollider _cl = null!;
    private ParticleEmitter? _spawnParticles;
    private Transform _meshTransform = null!;
    private Transform _header = null!;
    private Transform _transform = null!;
    private Transform _spawnAnimationPoint = null!;
    private SceneObject _shadow = null!;
    private SignalBus _signalBus = null!;
    private WeaponsManager _weaponsManager = null!;
    private GameStatsManager _gameStatsManager = null!;
    private EnemySettings _enemySettings = null!;
    private CursesManager _cursesManager = null!;
    private SoundManager _soundManager = null!;
    private SparkExplosion.Pool _sparkExplosionPool = null!;
    private CurrencyManager _currencyManager = null!;
    private EntitiesTracker _entitiesTracker = null!;
    private UserSettings _userSettings = null!;
    private UISettings _uiSettings = null!;
    private ToolTip.Pool _toolTipPool = null!;
    private GameRandom _random = null!;
    private CurrencySettings _currencySettings = null!;
    private Vector3 _defaultMeshPosition;
    private Vector3 _defaultMeshScale;
    private RigidbodyConstraints _defaultConstraints;
    private RigidbodyConstraints _movementDisabledConstraints;
    private TowerBase? _damageReceiver;
    private float _enemyHeight;
    private float _shockWaveSpeed;
    private double _lastShootTime;
    private float _defaultMovementSpeed;
    private float _attackRate;
    private float _cashCost;
    private float _coinsCost;
    private bool _hasCoinsDrop;
    private bool _isShockWaveEffected;
    private bool _isMovementEnabled = true;
    // Room for a salvo of smart missiles locked on beside the manager, supporters and drones: a list that grew on some
    // enemy's busiest moment would allocate long after the crowd settled.
    private readonly List<Action<EnemyBase, bool>> _despawnHandlers = new(16);
    private readonly Action _onKnockBackStarted;
    private readonly Action _onKnockBackCompleted;

    /// <summary>
    /// Raised with (this enemy, isForced) when it dies (false) or asks to leave the field (true). Handlers run in
    /// the order they subscribed and may unsubscribe while it is raised. Shots subscribe and unsubscribe all the
    /// time, so the handlers live in a list rather than in a combined delegate that each change would reallocate.
    /// </summary>
    public event Action<EnemyBase, bool>? DespawnRequest
    {
        add
        {
            if (value is not null)
            {
                _despawnHandlers.Add(value);
            }
        }

        remove
        {
            var index = value is null ? -1 : _despawnHandlers.LastIndexOf(value);
            if (index >= 0)
            {
                _despawnHandlers.RemoveAt(index);
            }
        }
    }

    /// <summary>
    /// How many times the enemy died or asked to leave, counted before <see cref="DespawnRequest"/> is raised: a shot
    /// that notes it at launch knows its target is gone (even when the pooled enemy is back) without subscribing.
    /// </summary>
    public int DespawnCount { get; private set; }

    /// <summary>The wave director that spawned this enemy.</summary>
    public EnemyManager EnemyManager { get; private set; } = null!;

    public EnemyType Type { get; }

    public SoundType ExplosionSound { get; protected set; }

    /// <summary>The kind's name key ("Enemy/Name/&lt;kind&gt;").</summary>
    public string Name { get; }

    public float Damage { get; private set; }

    public float DamageBoostAmount { get; private set; }

    public float HealthMax { get; private set; }

    public float HealthCurrent { get; private set; }

    public float HealthBoostAmount { get; private set; }

    /// <summary>The tower's attack radius, written by the tower when the enemy enters its range.</summary>
    public float TowerAttackRadius { get; set; }

    /// <summary>Whether it is in <see cref="EnemyManager.EnemiesInTowerRange"/> (kept by that list's add and remove).</summary>
    internal bool IsInTowerRange { get; set; }

    /// <summary>Whether that list still holds its place since it left (dropped at the list's next read).</summary>
    internal bool HasTowerRangeHole { get; set; }

    public bool IsAlive { get; private set; }

    /// <summary>Radius of its body in world units (its collider's, with its scale).</summary>
    public float BodyRadius
    {
        get
        {
            var scale = Vector3.Abs(_cl.Transform.LossyScale);
            return _cl.Radius * MathF.Max(scale.X, scale.Z);
        }
    }

    public bool IsMakingDamage { get; private set; }

    /// <summary>The current speed (the slow aura lowers it).</summary>
    public float MovementSpeed { get; private set; }

    /// <summary>The enemy's own transform, kept at hand for the walk of every physics step.</summary>
    protected Transform OwnTransform => _transform;

    /// <summary>Where the tower stands.</summary>
    public Vector3 TowerPosition { get; private set; }

    /// <summary>The transform above the mesh: curse indicators, rays and death bursts attach there.</summary>
    public Transform Header => _header;

    /// <summary>The mesh colour.</summary>
    public Color Color => _mr.Color;

    /// <summary>The collider's world size.</summary>
    public Vector3 MeshSize => _cl.Bounds.Size;

    /// <summary>The collider's world centre: where shots aim.</summary>
    public Vector3 MeshCenter => _cl.Bounds.Center;

    public bool IsMovementEnabled => _isMovementEnabled;

    public Rigidbody RigidBody => _rb;

    /// <summary>Its body's collider.</summary>
    internal CylinderCollider BodyCollider => _cl;

    /// <summary>Where <see cref="SupporterSensors"/> keeps it (-1 while disabled).</summary>
    internal int SensorSlot { get; set; } = -1;

    /// <summary>Its number among the enemies <see cref="SupporterSensors"/> has followed (from 1; kept across spawns).</summary>
    internal int SensorId { get; set; }

    /// <summary>
    /// The enemy <paramref name="collider"/> belongs to (its object's or the nearest parent's), or null: what
    /// <c>GetComponentInParent&lt;EnemyBase&gt;()</c> finds, by a plain type test instead of the generic lookup's, for
    /// the contact handlers that meet the crowd each step.
    /// </summary>
    internal static EnemyBase? OwnerOf(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is EnemyBase enemy)
                {
                    return enemy;
                }
            }
        }

        return null;
    }

    /// <summary>Bosses are the kinds numbered 100 and above.</summary>
    public bool IsBoss => (int)Type >= (int)EnemyType.BossTurtle;

    /// <summary>Game services seen by the kinds.</summary>
    protected GameStatsManager GameStatsManager => _gameStatsManager;

    protected WeaponsManager WeaponsManager => _weaponsManager;

    /// <summary>The special kinds' tuning.</summary>
    protected EnemyKindsSettings Kinds => _enemySettings.Kinds;

    /// <summary>Share of the wave's damage this kind's hits carry.</summary>
    protected virtual float DamageFactor => 1f;

    /// <summary>Seconds between two of its hits.</summary>
    protected virtual float AttackInterval => _enemySettings.DefaultAttackRate;

    protected GameRandom Random => _random;

    protected SignalBus SignalBus => _signalBus;

    /// <summary>Whether its death drops the boss reward (gems or fuel).</summary>
    public virtual bool DropsBossReward => IsBoss;

    protected EnemyBase(EnemyType type, SoundType explosionSound)
    {
        Type = type;
        ExplosionSound = explosionSound;
        Name = "Enemy/Name/" + type.ToString();

        // Made with the object (a pool's growth), so an enemy's first spawn allocates no handlers.
        _onKnockBackStarted = () => SetMovementEnabled(false);
        _onKnockBackCompleted = () => SetMovementEnabled(true);
    }

    /// <summary>Hands the enemy its parts; the template calls it once while building the object.</summary>
    public void SetUp(Rigidbody rb, MeshRenderer mr, CylinderCollider cl, Transform meshTransform, Transform header, Transform spawnAnimationPoint, SceneObject shadow, ParticleEmitter? spawnParticles, AudioSource? audioSource = null, HealthBarWithText? healthBar = null)
    {
        ArgumentNullException.ThrowIfNull(rb);
        ArgumentNullException.ThrowIfNull(mr);
        ArgumentNullException.ThrowIfNull(cl);
        ArgumentNullException.ThrowIfNull(meshTransform);
        ArgumentNullException.ThrowIfNull(header);
        ArgumentNullException.ThrowIfNull(spawnAnimationPoint);
        ArgumentNullException.ThrowIfNull(shadow);
        _rb = rb;
        _mr = mr;
        _cl = cl;
        _meshTransform = meshTransform;
        _header = header;
        _spawnAnimationPoint = spawnAnimationPoint;
        _shadow = shadow;
        _spawnParticles = spawnParticles;
        SetUpFeedback(audioSource, healthBar);
    }

    /// <summary>
    /// Takes the enemy's services: the pool's objects get them once, when the scene is built or as they are created.
    /// Where the tower stands and the shock wave's push speed are read here.
    /// </summary>
    public void Construct(
        SignalBus signalBus,
        WeaponsManager weaponsManager,
        GameStatsManager gameStatsManager,
        EnemySettings enemySettings,
        CursesManager cursesManager,
        SoundManager soundManager,
        SparkExplosion.Pool sparkExplosionPool,
        CurrencyManager currencyManager,
        EntitiesTracker entitiesTracker,
        UserSettings userSettings,
        UISettings uiSettings,
        ToolTip.Pool toolTipPool,
        CameraController cameraController,
        GameRandom random,
        WeaponSettings weaponSettings,
        CurrencySettings currencySettings)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(weaponsManager);
        ArgumentNullException.ThrowIfNull(gameStatsManager);
        ArgumentNullException.ThrowIfNull(enemySettings);
        ArgumentNullException.ThrowIfNull(cursesManager);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(sparkExplosionPool);
        ArgumentNullException.ThrowIfNull(currencyManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(userSettings);
        ArgumentNullException.ThrowIfNull(uiSettings);
        ArgumentNullException.ThrowIfNull(toolTipPool);
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(weaponSettings);
        ArgumentNullException.ThrowIfNull(currencySettings);
        _signalBus = signalBus;
        _weaponsManager = weaponsManager;
        _gameStatsManager = gameStatsManager;
        _enemySettings = enemySettings;
        _cursesManager = cursesManager;
        _soundManager = soundManager;
        _sparkExplosionPool = sparkExplosionPool;
        _currencyManager = currencyManager;
        _entitiesTracker = entitiesTracker;
        _userSettings = userSettings;
        _uiSettings = uiSettings;
        _toolTipPool = toolTipPool;
        _random = random;
        _currencySettings = currencySettings;
        TowerPosition = cameraController.RotationPivot;
        _shockWaveSpeed = 0.6f * weaponSettings.ShockWaveSpeed;
        ConstructFeedback(currencySettings);
        _healthRegenTimer = CreateHealthRegenTimer();
    }

    /// <summary>
    /// Spawn step: places the enemy facing the tower and takes its health, damage, speed and rewards from the wave,
    /// the difficulty level, the kind's descriptor and the curses.
    /// </summary>
    public virtual void Init(Vector3 position, int waveNumber, bool hasCoinsDrop, EnemyManager enemyManager)
    {
        ArgumentNullException.ThrowIfNull(enemyManager);
        Init(position);
        ApplyShadowRule();
        Transform.LookAt(new Vector3(TowerPosition.X, position.Y, TowerPosition.Z));
        EnemyManager = enemyManager;
        var descriptor = enemyManager.Descriptors[Type];
        var difficulty = GameStatsManager.DifficultyLevelCurrent.Value;
        var curses = _cursesManager;
        _hitCurses.Clear();
        var health = Calculator.GetEnemyHealth(waveNumber, difficulty) * descriptor.Health;
        if (curses.BoostHealth(ref health))
        {
            _hitCurses.Add(CurseType.Hercules);
        }

        HealthMax = health;
        HealthCurrent = health;

        var damage = Calculator.GetEnemyDamage(waveNumber, difficulty);
        if (curses.BoostDamage(ref damage))
        {
            _hitCurses.Add(CurseType.Ares);
        }

        Damage = damage * DamageFactor;

        var speed = _enemySettings.DefaultMovementSpeed * descriptor.MovementSpeed;
        if (curses.BoostSpeed(ref speed))
        {
            _hitCurses.Add(CurseType.Hermes);
        }

        _defaultMovementSpeed = speed;
        MovementSpeed = speed;

        _attackRate = AttackInterval;
        _cashCost = Calculator.GetEnemyCashMultiplier(waveNumber) * descriptor.CashCost;
        _coinsCost = descriptor.CoinsCost;
        _hasCoinsDrop = hasCoinsDrop;
        HealthBarInit();
        HealthBarHide(true);
        PlaySpawnAnimation();
    }

    /// <summary>Sets the maximum and the current health to <paramref name="health"/>.</summary>
    protected void SetHealth(float health)
    {
        HealthMax = health;
        HealthCurrent = health;
    }

    /// <summary>Raises <see cref="DespawnRequest"/> as a forced removal: no kill, no reward.</summary>
    public void RequestDespawn() => RaiseDespawnRequest(true);

    /// <summary>Shows the shadow when the camera mode allows it and <paramref name="isVisible"/> is set.</summary>
    public void SetShadowVisible(bool isVisible) => _shadow.SetActive(isVisible && IsShadowAllowed());

    /// <summary>Stops the spawn particles and clears them.</summary>
    public void StopSpawnParticles()
    {
        if (_spawnParticles is not null)
        {
            _spawnParticles.Stop();
            _spawnParticles.Clear();
        }
    }

    /// <summary>For the intro crowd: never hits the tower and skips the rest of the spawn animation.</summary>
    public void PrepareForBattleStartAnimation()
    {
        IsMakingDamage = false;
        _damageReceiver = null;
        _lastShootTime = World.Time.Time + 3600d;
        StopSpawnParticles();
        _meshTransform.KillTweens();
        _meshTransform.LocalScale = _defaultMeshScale;
        _meshTransform.LocalPosition = _defaultMeshPosition;
    }

    protected override void Awake()
    {
        base.Awake();
        _transform = Transform;
        _defaultMeshPosition = _meshTransform.LocalPosition;
        _defaultMeshScale = _meshTransform.LocalScale;
        _defaultConstraints = _rb.Constraints;
        _movementDisabledConstraints = _defaultConstraints | RigidbodyConstraints.FreezePosition;
        _enemyHeight = _cl.Height * Transform.LocalScale.Y;
    }

    protected override void OnEnable()
    {
        IsAlive = true;
        HealthBoostAmount = 0f;
        SupporterSensors.For(World).Add(this);
    }

    protected override void OnDestroy()
    {
        StopSlowAura();
        World.GetSystem<SupporterSensors>()?.Release(this);
    }

    protected override void OnDisable()
    {
        World.GetSystem<SupporterSensors>()?.Remove(this);
        IsAlive = false;
        _meshTransform.KillTweens();
        StopFlight();
        StopFlash();
        DespawnCurseIndicator();
        ResetDamageNumbers();
        HealthBarHide(true);
        _lastShootTime = World.Time.Time;
        _damageReceiver = null;
        StopSlowAura();
        StopHealthRegen();
        MovementSpeed = _defaultMovementSpeed;
        IsMakingDamage = false;
        ToggleShockWaveEffect(false);
        SetMovementEnabled(true);
    }

    protected override void Update()
    {
        if (IsFlying)
        {
            StepFlight();
        }

        StepFlash();

        FollowSlowAura();
        if (IsAlive && IsMakingDamage && World.Time.Time - _lastShootTime >= _attackRate)
        {
            MakeDamage(_damageReceiver!);
            _lastShootTime = World.Time.Time;
        }

        if (!HasFrameWork)
        {
            SleepFrameCallbacks(FrameCallbacks.Update);
        }
    }

    /// <summary>
    /// Whether <see cref="Update"/> has anything to do: without it the update sleeps until a flight, a flash, a set of
    /// the slow aura's value or an attack (or a subclass's own work) wakes it, at its place in the order of updates.
    /// An aura of NaN reads as changed every frame.
    /// </summary>
    protected virtual bool HasFrameWork =>
        IsFlying || IsFlashing || IsMakingDamage || (_slowAura is not null && float.IsNaN(_slowAuraValue));

    // The handlers of the moment of raising all run, as with a multicast delegate, from a rented copy (one per raise,
    // so a nested raise gets its own; the shared array pool makes none in steady state).
    private void RaiseDespawnRequest(bool isForced)
    {
        DespawnCount++;
        var count = _despawnHandlers.Count;
        if (count == 0)
        {
            return;
        }

        var handlers = ArrayPool<Action<EnemyBase, bool>>.Shared.Rent(count);
        _despawnHandlers.CopyTo(handlers);
        try
        {
            for (var i = 0; i < count; i++)
            {
                handlers[i](this, isForced);
            }
        }
        finally
        {
            ArrayPool<Action<EnemyBase, bool>>.Shared.Return(handlers, clearArray: true);
        }
    }

    private void PlaySpawnAnimation()
    {
        _meshTransform.KillTweens();
        _meshTransform.LocalScale = Vector3.Zero;
        _meshTransform.LocalPosition = _spawnAnimationPoint.LocalPosition;
        _meshTransform.TweenScale(_defaultMeshScale, SpawnAnimationDuration).SetEase(Ease.Linear);
        _meshTransform.TweenLocalPosition(_defaultMeshPosition, SpawnAnimationDuration).SetEase(Ease.Linear).OnComplete(_onSpawnAnimationCompleted);
        _spawnParticles?.Play();
    }

    private bool IsShadowAllowed() =>
        _userSettings.Settings.CameraMode3dEnabled || _enemySettings.ShowShadowsInTopMode;

    /// <summary>Shows or hides the shadow by the camera mode (the wave director calls it on a settings change; a spawn calls it too).</summary>
    internal void ApplyShadowRule() => _shadow.SetActive(IsShadowAllowed());
}
