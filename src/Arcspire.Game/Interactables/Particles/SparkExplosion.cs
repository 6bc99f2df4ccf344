using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>The sparks of an enemy taking a hit; returns itself to its pool when its particles have died out.</summary>
public sealed class SparkExplosion : PoolableBase, IPooledKind<Vector3, Vector3>, ISelfReturningKind<SparkExplosion>
{
    private ParticleEmitter _particles = null!;
    private MemoryPoolBase<SparkExplosion> _pool = null!;

    // Made with the object (a pool's growth), so its first burst allocates nothing.
    private readonly Action<ParticleEmitter> _onParticlesFinished;

    public SparkExplosion() => _onParticlesFinished = _ => _pool.SafeDespawn(this);

    /// <summary>Points the burst along <paramref name="forward"/> and plays it.</summary>
    public void Init(Vector3 position, Vector3 forward)
    {
        Init(position);
        if (forward.LengthSquared() > 0f)
        {
            Transform.LookAt(position + forward);
        }

        _particles.Play();
    }

    protected override void Awake()
    {
        base.Awake();
        _particles = SceneObject.GetComponentInChildren<ParticleEmitter>(includeInactive: true)
            ?? throw new InvalidOperationException("A spark explosion needs a particle emitter.");
        _particles.Finished += _onParticlesFinished;
    }

    void ISelfReturningKind<SparkExplosion>.SetOwnPool(MemoryPoolBase<SparkExplosion> pool) => _pool = pool;

    /// <summary>The pool of spark explosions, spawned with (position, forward direction).</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, Vector3, SparkExplosion>(scene, template, initialSize);
}
