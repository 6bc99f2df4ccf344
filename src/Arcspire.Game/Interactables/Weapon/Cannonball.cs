using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The probe cannon's shell: flies straight and bursts on its first contact, hurting and pushing every enemy in
/// its blast; a stunning shell hands the survivors to its owner to be stunned.
/// </summary>
public sealed class Cannonball : PoolableBase, ITriggerEnterHandler, IPooledKind<Vector3, Vector3, float, bool, float>
{
    private readonly List<EnemyBase> _stunnedEnemies = new(100);
    private readonly EnemyBlast _blast = new();
    private SoundManager? _soundManager;
    private SmallExplosion.Pool? _smallExplosionPool;
    private Vector3 _direction;
    private float _damage;
    private float _knockbackForce;
    private bool _isStun;
    private bool _hasExploded;

    /// <summary>The shell burst (or left the arena); its owner stuns the listed enemies and returns it.</summary>
    public event Action<Cannonball, List<EnemyBase>>? DespawnRequest;

    /// <summary>World units per second (template).</summary>
    public float Speed { get; set; } = 16f;

    /// <summary>Radius of the blast (template).</summary>
    public float ExplosionRadius { get; set; } = 2.5f;

    /// <summary>Height of the blast centre above the shell (template).</summary>
    public float ExplosionPointGapY { get; set; } = 0.5f;

    internal Rigidbody Body { get; set; } = null!;

    /// <summary>Takes the launch sound and the pool of its blasts.</summary>
    public void Construct(SoundManager soundManager, SmallExplosion.Pool smallExplosionPool)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(smallExplosionPool);
        _soundManager = soundManager;
        _smallExplosionPool = smallExplosionPool;
    }

    /// <summary>Fires from <paramref name="start"/> at the point <paramref name="end"/>.</summary>
    public void Init(Vector3 start, Vector3 end, float damage, bool isStun, float knockbackForce)
    {
        _direction = ProjectileMath.Direction(start, end);
        Init(start, ProjectileMath.FromToRotation(Transform.Forward, _direction) * Transform.Rotation);
        _damage = damage;
        _isStun = isStun;
        _knockbackForce = knockbackForce;
        _hasExploded = false;
        _soundManager?.Play(SoundType.CannonShot);
    }

    /// <summary>Ends the shell at once, without a blast (the arena border).</summary>
    public void Despawn() => DespawnRequest?.Invoke(this, _stunnedEnemies);

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        if (_hasExploded)
        {
            return;
        }

        _hasExploded = true;
        var point = Transform.Position + new Vector3(0f, ExplosionPointGapY, 0f);
        _smallExplosionPool?.Spawn(point, false);
        foreach (var enemy in _blast.Collect(World, point, ExplosionRadius))
        {
            enemy.ReceiveDamage(_damage, 1f, _knockbackForce);
            if (_isStun && enemy.IsAlive && enemy.IsMovementEnabled)
            {
                _stunnedEnemies.Add(enemy);
            }
        }

        DespawnRequest?.Invoke(this, _stunnedEnemies);
    }

    /// <inheritdoc/>
    protected override void FixedUpdate() => Body.Velocity = _direction * Speed;

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        _stunnedEnemies.Clear();
    }

    /// <summary>The pool of Cannonball objects, under the group object "Cannonball_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, Vector3, float, bool, float, Cannonball>(scene, template, initialSize);
}
