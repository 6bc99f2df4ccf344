using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>
/// A one-shot blast effect spawned with a position and a play-sound flag; returns itself to its pool when its
/// particles have played out. Each blast kind derives from it and declares its <c>Pool</c> over <see cref="BlastPool"/>.
/// </summary>
public abstract class BlastEffect<TSelf> : PoolableBase
    where TSelf : BlastEffect<TSelf>
{
    private MemoryPool<Vector3, bool, TSelf>? _pool;

    // Made with the object (a pool's growth), so its first blast allocates nothing.
    private readonly Action<ParticleEmitter> _onParticlesFinished;

    protected BlastEffect() => _onParticlesFinished = OnParticlesFinished;

    /// <summary>The blast's particles (set on the template).</summary>
    internal ParticleEmitter Particles { get; set; } = null!;

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        Particles.Finished += _onParticlesFinished;
    }

    private void OnParticlesFinished(ParticleEmitter particles) => _pool?.SafeDespawn((TSelf)this);

    /// <summary>The pool of one blast kind, under the group object "<c>Kind</c>_Pool".</summary>
    public abstract class BlastPool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, bool, TSelf>(scene, template, initialSize, typeof(TSelf).Name)
    {
        protected override void OnCreated(TSelf item)
        {
            ArgumentNullException.ThrowIfNull(item);
            ((BlastEffect<TSelf>)item)._pool = this;
        }

        protected override void Reinitialize(Vector3 position, bool playSound, TSelf item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
            item.Particles.Play();
        }

        protected override void OnDespawned(TSelf item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
