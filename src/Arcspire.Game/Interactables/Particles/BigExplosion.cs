using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>A one-shot blast effect; returns itself to its pool when its particles have played out.</summary>
public sealed class BigExplosion : PoolableBase
{
    private Pool? _pool;

    /// <summary>The blast's particles (set on the template).</summary>
    internal ParticleEmitter Particles { get; set; } = null!;

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        Particles.Finished += OnParticlesFinished;
    }

    private void OnParticlesFinished(ParticleEmitter particles) => _pool?.SafeDespawn(this);

    /// <summary>The pool of BigExplosion objects, under the group object "BigExplosion_Pool"; spawned with a position and a play-sound flag.</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, bool, BigExplosion>(scene, template, initialSize, nameof(BigExplosion))
    {
        protected override void OnCreated(BigExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item._pool = this;
        }

        protected override void Reinitialize(Vector3 position, bool playSound, BigExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
            item.Particles.Play();
        }

        protected override void OnDespawned(BigExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
