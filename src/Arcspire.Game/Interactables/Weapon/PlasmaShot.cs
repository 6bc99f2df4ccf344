using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The probe plasma gun's straight shot. An unchained shot scatters around its aim point; a chained one flies
/// exactly at it and may ricochet to a random enemy nearby. A gun that passes n ricochets makes a chain of n shots.
/// </summary>
public sealed class PlasmaShot : PoolableBase, ITriggerEnterHandler, IPooledKind<Vector3, Vector3, ShotParams, BoolChanceResolver>
{
    private SoundManager? _soundManager;
    private GameRandom? _random;
    private EnemyManager? _enemyManager;
    private EnemyBase? _excludedEnemy;
    private ShotParams _shotParams;
    private BoolChanceResolver? _isCritical;
    private Vector3 _direction;

    /// <summary>A ricochet: the hit enemy, the next target, the parameters to carry on and the gun's critical chance.</summary>
    public event Action<EnemyBase, EnemyBase, ShotParams, BoolChanceResolver>? SpawnRequest;

    /// <summary>The shot is done; its owner returns it.</summary>
    public event Action<PlasmaShot>? DespawnRequest;

    /// <summary>World units per second (template).</summary>
    public float Speed { get; set; } = 22f;

    /// <summary>Radius of the scatter of an unchained shot (template).</summary>
    public float DeviationRadius { get; set; } = 0.6f;

    /// <summary>Reach of a ricochet (template).</summary>
    public float RicochetRadius { get; set; } = 6f;

    /// <summary>The parameters the hit uses.</summary>
    public ShotParams ShotParams => _shotParams;

    /// <summary>The unit vector it flies along.</summary>
    public Vector3 Direction => _direction;

    internal Rigidbody Body { get; set; } = null!;

    /// <summary>Takes the launch sound, the aim's random deviation and the wave director, which picks the ricochets' targets.</summary>
    public void Construct(SoundManager soundManager, GameRandom random, EnemyManager enemyManager)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(enemyManager);
        _soundManager = soundManager;
        _random = random;
        _enemyManager = enemyManager;
    }

    /// <summary>Fires from <paramref name="start"/> toward <paramref name="end"/>.</summary>
    public void Init(Vector3 start, Vector3 end, ShotParams shotParams, BoolChanceResolver isCritical)
    {
        ArgumentNullException.ThrowIfNull(isCritical);
        _shotParams = shotParams;
        _isCritical = isCritical;
        var aim = _shotParams.BounceTargets <= 0 && _random is not null
            ? _random.RandomPointInCircle(end, DeviationRadius)
            : end;
        _direction = ProjectileMath.Direction(start, aim);
        _shotParams.BounceTargets--;
        _soundManager?.Play(SoundType.PlasmaShot);
        Init(start, ProjectileMath.FromToRotation(Transform.Forward, _direction) * Transform.Rotation);
    }

    /// <summary>The enemy this ricochet came from: the shot flies through it.</summary>
    public void SetExcludedEnemy(EnemyBase? enemy) => _excludedEnemy = enemy;

    /// <summary>Ends the shot at once (the arena border).</summary>
    public void Despawn() => DespawnRequest?.Invoke(this);

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        var enemy = other.SceneObject.GetComponentInParent<EnemyBase>();
        if (enemy is null)
        {
            DespawnRequest?.Invoke(this);
            return;
        }

        if (enemy == _excludedEnemy)
        {
            return;
        }

        if (_shotParams.BounceTargets > 0 && _enemyManager is not null && SpawnRequest is not null && _isCritical is not null)
        {
            var next = _enemyManager.GetRandom(enemy, RicochetRadius);
            if (next is not null)
            {
                SpawnRequest.Invoke(enemy, next, _shotParams, _isCritical);
            }
        }

        enemy.ReceiveDamage(_shotParams.HitDamage, _shotParams.CriticalFactor, _shotParams.KnockBackForce);
        DespawnRequest?.Invoke(this);
    }

    /// <inheritdoc/>
    protected override void FixedUpdate() => Body.Velocity = _direction * Speed;

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        _excludedEnemy = null;
        _isCritical = null;
    }

    /// <summary>The pool of PlasmaShot objects, under the group object "PlasmaShot_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, Vector3, ShotParams, BoolChanceResolver, PlasmaShot>(scene, template, initialSize);
}
