using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The probe mortar's shell: flies straight and bursts on its first contact, hurting every enemy in the given
/// radius; it flies on while its trail fades and asks to be returned once the trail is gone. Later contacts of a
/// burst shell are ignored.
/// </summary>
public sealed class Missile : PoolableBase, ITriggerEnterHandler
{
    private readonly EnemyBlast _blast = new();
    private SoundManager? _soundManager;
    private BigExplosion.Pool? _bigExplosionPool;
    private Vector3 _direction;
    private float _damage;
    private float _explosionRadius;
    private bool _isDespawnRequested;
    private bool _hasExploded;

    /// <summary>The shell is done; its owner returns it.</summary>
    public event Action<Missile>? DespawnRequest;

    /// <summary>World units per second (template).</summary>
    public float Speed { get; set; } = 12f;

    /// <summary>Height of the blast centre above the shell (template).</summary>
    public float ExplosionPointGapY { get; set; } = 0.5f;

    /// <summary>Whether the shell has burst.</summary>
    public bool HasExploded => _hasExploded;

    internal Rigidbody Body { get; set; } = null!;

    internal ParticleEmitter Particles { get; set; } = null!;

    /// <summary>Takes the launch sound and the pool of its blasts.</summary>
    public void Construct(SoundManager soundManager, BigExplosion.Pool bigExplosionPool)
    {
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(bigExplosionPool);
        _soundManager = soundManager;
        _bigExplosionPool = bigExplosionPool;
    }

    /// <summary>Fires from <paramref name="start"/> at the point <paramref name="end"/>.</summary>
    public void Init(Vector3 start, Vector3 end, float radius, float damage)
    {
        _direction = ProjectileMath.Direction(start, end);
        Init(start, ProjectileMath.FromToRotation(Transform.Forward, _direction) * Transform.Rotation);
        _damage = damage;
        _explosionRadius = radius;
        _hasExploded = false;
        Particles.Play();
        _soundManager?.Play(SoundType.MortarShot);
    }

    /// <summary>Ends the shell at once (the arena border).</summary>
    public void Despawn() => DespawnRequest?.Invoke(this);

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        if (_hasExploded)
        {
            return;
        }

        _hasExploded = true;
        var point = Transform.Position + new Vector3(0f, ExplosionPointGapY, 0f);
        _bigExplosionPool?.Spawn(point, false);
        foreach (var enemy in _blast.Collect(World, point, _explosionRadius))
        {
            enemy.ReceiveDamage(_damage, 1f, 0f);
        }

        Particles.Stop();
        _isDespawnRequested = true;
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        Body.Velocity = _direction * Speed;
        if (_isDespawnRequested && !Particles.IsAlive)
        {
            _isDespawnRequested = false;
            DespawnRequest?.Invoke(this);
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Body.Velocity = Vector3.Zero;
        Body.AngularVelocity = Vector3.Zero;
        _isDespawnRequested = false;
    }

    /// <summary>The pool of Missile objects, under the group object "Missile_Pool"; spawned with start, end, damage and radius.</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Vector3, float, float, Missile>(scene, template, initialSize, nameof(Missile))
    {
        protected override void Reinitialize(Vector3 start, Vector3 end, float damage, float radius, Missile item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(start, end, radius, damage);
        }

        protected override void OnDespawned(Missile item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
