using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>The blast of a land mine or a smart missile; returns itself as soon as its particles have played out.</summary>
public sealed class LandMineExplosion : PoolableBase, IPooledKind<Vector3>, ISelfReturningKind<LandMineExplosion>
{
    private MemoryPoolBase<LandMineExplosion>? _pool;

    // Made with the object (a pool's growth), so its first blast allocates nothing.
    private readonly Action<ParticleEmitter> _onParticlesFinished;

    public LandMineExplosion() => _onParticlesFinished = OnParticlesFinished;

    /// <summary>The blast's particles (set on the template).</summary>
    internal ParticleEmitter Particles { get; set; } = null!;

    /// <summary>Places the blast at <paramref name="position"/> and plays it.</summary>
    public new void Init(Vector3 position)
    {
        base.Init(position);
        Particles.Play();
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        Particles.Finished += _onParticlesFinished;
    }

    private void OnParticlesFinished(ParticleEmitter particles) => _pool?.SafeDespawn(this);

    void ISelfReturningKind<LandMineExplosion>.SetOwnPool(MemoryPoolBase<LandMineExplosion> pool) => _pool = pool;

    /// <summary>The pool of LandMineExplosion objects, under the group object "LandMineExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, LandMineExplosion>(scene, template, initialSize);
}
