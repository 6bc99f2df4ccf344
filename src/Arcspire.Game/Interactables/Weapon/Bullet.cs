using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The tower's homing shot: flies at its target's body while the target lives, then straight on; hits only its own
/// target, which may send a bounce to the next enemy. Anything that is not an enemy ends it.
/// </summary>
public sealed class Bullet : PoolableBase, ITriggerEnterHandler, IPooledKind<Vector3, EnemyBase, ShotParams>
{
    private SoundManager? _soundManager;
    private EnemyManager? _enemyManager;
    private EnemyBase? _enemy;
    private EnemyBase? _excludedEnemy;
    private ShotParams _shotParams;
    private Vector3 _direction;
    private int _targetDespawnCount;

    /// <summary>A bounce: the hit enemy, the next target and the bounces still to come.</summary>
    public event Action<EnemyBase, EnemyBase, int>? SpawnRequest;

    /// <summary>The bullet is done; its owner returns it.</summary>
    public event Action<Bullet>? DespawnRequest;

    /// <summary>World units per second (template).</summary>
    public float Speed { get; set; } = 18f;

    /// <summary>The parameters the hit uses.</summary>
    public ShotParams ShotParams => _shotParams;

    /// <summary>The enemy it flies at.</summary>
    public EnemyBase? Target => _enemy;

    internal Rigidbody Body { get; set; } = null!;

    /// <summary>Takes the launch sounds and the wave director, which picks the bounces' next targets.</summary>
    public void Construct(SoundManager soundManager, EnemyManager enemyManager)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(enemyManager);
        _soundManager = soundManager;
        _enemyManager = enemyManager;
    }

    /// <summary>Fires the bullet from <paramref name="position"/> at <paramref name="enemy"/>.</summary>
    public void Init(Vector3 position, EnemyBase enemy, ShotParams shotParams)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        Init(position);
        _enemy = enemy;
        _targetDespawnCount = enemy.DespawnCount;
        _shotParams = shotParams;
        _direction = DirectionTo(enemy.MeshCenter);
        _soundManager?.Play(shotParams.CriticalFactor > 1f ? SoundType.CriticalShot : SoundType.ShotFromTower);
    }

    /// <summary>The enemy this bounce came from: the bullet flies through it.</summary>
    public void SetExcludedEnemy(EnemyBase? enemy) => _excludedEnemy = enemy;

    /// <summary>Ends the bullet at once (the arena border).</summary>
    public void Despawn() => DespawnRequest?.Invoke(this);

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        var enemy = other.SceneObject.GetComponentInParent<EnemyBase>();
        if (enemy is null)
        {
            DespawnRequest?.Invoke(this);
            return;
        }

        // A target that was despawned may be back from its pool as a new enemy: that one is not this bullet's.
        if (IsTargetGone || enemy != _enemy || (_excludedEnemy is not null && _enemy == _excludedEnemy))
        {
            return;
        }

        if (_shotParams.BounceTargets > 0 && _enemyManager is not null && SpawnRequest is not null)
        {
            var next = _enemyManager.GetClosestTo(enemy, _shotParams.BounceRange);
            if (next is not null)
            {
                _shotParams.BounceTargets--;
                SpawnRequest.Invoke(enemy, next, _shotParams.BounceTargets);
            }
        }

        enemy.ReceiveDamage(_shotParams.HitDamage, _shotParams.CriticalFactor, _shotParams.KnockBackForce);
        DespawnRequest?.Invoke(this);
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (!IsTargetGone)
        {
            _direction = DirectionTo(_enemy!.MeshCenter);
        }

        Body.Velocity = _direction * Speed;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        _excludedEnemy = null;
        _enemy = null;
    }

    // The target died or left since the launch (a pooled enemy may be back as a new one).
    private bool IsTargetGone => _enemy is null || _enemy.DespawnCount != _targetDespawnCount;

    private Vector3 DirectionTo(Vector3 point) => ProjectileMath.Direction(Transform.Position, point);

    /// <summary>The pool of Bullet objects, under the group object "Bullet_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, EnemyBase, ShotParams, Bullet>(scene, template, initialSize);
}
