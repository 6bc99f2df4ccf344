using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The PoisonSwamp ultimate's swamp left where an enemy died: every half second each enemy inside takes half of its
/// damage percent of the tower damage; after its duration it stops and fades, then asks to be returned. Who is
/// inside is read at each tick: a kill run may lay hundreds of swamps, and a trigger each would cost the physics a
/// test of every swamp against the crowd on every step.
/// </summary>
public sealed class PoisonSwamp : PoolableBase, IPooledKind<Vector3, float, float, float>
{
    /// <summary>Seconds between two ticks.</summary>
    public const float DamageInterval = 0.5f;

    private readonly EnemiesInArea _inside = new();
    private SoundManager _soundManager = null!;
    private EntitiesTracker _entitiesTracker = null!;
    private EnemyManager _enemyManager = null!;
    private float _damagePercent;
    private float _criticalFactor;
    private float _timeLeft;
    private float _tickTime;
    private bool _isTicking;
    private bool _isDespawnRequested;

    /// <summary>The swamp has faded; its owner returns it.</summary>
    public event Action<PoisonSwamp>? DespawnRequest;

    /// <summary>Radius of the swamp on the ground (template).</summary>
    public float Radius { get; init; } = 1.6f;

    /// <summary>How far above or below the swamp an enemy's feet may be and still stand in it (template).</summary>
    public float Height { get; init; } = 2f;

    /// <summary>The swamp's bubbles (set on the template).</summary>
    internal ParticleEmitter Particles { get; set; } = null!;

    /// <summary>Takes its sound, the stat model (its damage) and the wave director (the enemies on the field).</summary>
    public void Construct(SoundManager soundManager, EntitiesTracker entitiesTracker, EnemyManager enemyManager)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(enemyManager);
        _soundManager = soundManager;
        _entitiesTracker = entitiesTracker;
        _enemyManager = enemyManager;
    }

    /// <summary>Spreads at <paramref name="position"/> for <paramref name="duration"/> seconds of game time.</summary>
    public void Init(Vector3 position, float damagePercent, float duration, float criticalFactor)
    {
        Init(position);
        _damagePercent = damagePercent;
        _criticalFactor = criticalFactor;
        _timeLeft = duration;
        _tickTime = 0f;
        _isTicking = true;
        _isDespawnRequested = false;
        Particles.Play();
        _soundManager.Play(SoundType.PoisonSwampAppear);
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!_isTicking)
        {
            return;
        }

        var deltaTime = World.Time.DeltaTime;
        _tickTime += deltaTime;
        while (_tickTime >= DamageInterval)
        {
            _tickTime -= DamageInterval;
            Tick();
        }

        _timeLeft -= deltaTime;
        if (_timeLeft <= 0f)
        {
            _isTicking = false;
            Particles.Stop();
        }
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (!_isTicking && !_isDespawnRequested && !Particles.IsAlive)
        {
            _isDespawnRequested = true;
            DespawnRequest?.Invoke(this);
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        _isTicking = false;
        _inside.Clear();
    }

    // The enemies inside when the tick starts each take their damage; one that dies in the tick is passed over
    // without costing the others theirs, and a hive's buds wait for the next tick.
    private void Tick()
    {
        _inside.Collect(_enemyManager.SpawnedEnemies, Transform.Position, Radius, Height);
        var damage = _entitiesTracker.UpgradeDamage.Value * _damagePercent * 0.01f * DamageInterval;
        for (var i = 0; i < _inside.Count; i++)
        {
            _inside[i]?.ReceiveDamage(damage, _criticalFactor, 0f);
        }

        _inside.Clear();
    }

    /// <summary>The pool of PoisonSwamp objects, under the group object "PoisonSwamp_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, float, float, float, PoisonSwamp>(scene, template, initialSize);
}
