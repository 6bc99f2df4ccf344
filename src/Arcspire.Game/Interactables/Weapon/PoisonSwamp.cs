using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The PoisonSwamp ultimate's swamp left where an enemy died: every half second each enemy inside takes half of its
/// damage percent of the tower damage; after its duration it stops and fades, then asks to be returned.
/// </summary>
public sealed class PoisonSwamp : PoolableBase, ITriggerEnterHandler, ITriggerExitHandler, IPooledKind<Vector3, float, float, float>
{
    /// <summary>Seconds between two ticks.</summary>
    public const float DamageInterval = 0.5f;

    private readonly AffectedEnemies _affectedEnemies = new();
    private SoundManager _soundManager = null!;
    private EntitiesTracker _entitiesTracker = null!;
    private float _damagePercent;
    private float _criticalFactor;
    private float _timeLeft;
    private float _tickTime;
    private bool _isTicking;
    private bool _isDespawnRequested;

    /// <summary>The swamp has faded; its owner returns it.</summary>
    public event Action<PoisonSwamp>? DespawnRequest;

    /// <summary>The enemies inside.</summary>
    public IReadOnlyList<EnemyBase> AffectedEnemies => _affectedEnemies.Enemies;

    /// <summary>The swamp's bubbles (set on the template).</summary>
    internal ParticleEmitter Particles { get; set; } = null!;

    /// <summary>Takes its sound and the stat model (its damage).</summary>
    public void Construct(SoundManager soundManager, EntitiesTracker entitiesTracker)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        _soundManager = soundManager;
        _entitiesTracker = entitiesTracker;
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

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponentInParent<EnemyBase>() is { IsAlive: true } enemy)
        {
            _affectedEnemies.Add(enemy);
        }
    }

    void ITriggerExitHandler.OnTriggerExit(Collider other)
    {
        if (other.SceneObject.GetComponentInParent<EnemyBase>() is { } enemy)
        {
            _affectedEnemies.Remove(enemy);
        }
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
        _affectedEnemies.Clear();
    }

    // Over a copy: an enemy that dies from its tick leaves the list without costing the next one its damage.
    private void Tick()
    {
        if (_affectedEnemies.Count == 0)
        {
            return;
        }

        var damage = _entitiesTracker.UpgradeDamage.Value * _damagePercent * 0.01f * DamageInterval;
        var listed = _affectedEnemies.Enemies;
        foreach (var enemy in _affectedEnemies.Snapshot())
        {
            // A hive dying earlier in this tick may have taken a listed enemy's object back out of its pool.
            if (enemy.IsAlive && Contains(listed, enemy))
            {
                enemy.ReceiveDamage(damage, _criticalFactor, 0f);
            }
        }
    }

    private static bool Contains(IReadOnlyList<EnemyBase> enemies, EnemyBase enemy)
    {
        for (var i = 0; i < enemies.Count; i++)
        {
            if (enemies[i] == enemy)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The pool of PoisonSwamp objects, under the group object "PoisonSwamp_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, float, float, float, PoisonSwamp>(scene, template, initialSize);
}
