using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>A one-shot blast effect; returns itself to its pool when its particles have played out.</summary>
public sealed class SmallExplosion : PoolableBase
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

    /// <summary>The pool of SmallExplosion objects, under the group object "SmallExplosion_Pool"; spawned with a position and a play-sound flag.</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, bool, SmallExplosion>(scene, template, initialSize, nameof(SmallExplosion))
    {
        protected override void OnCreated(SmallExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item._pool = this;
        }

        protected override void Reinitialize(Vector3 position, bool playSound, SmallExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
            item.Particles.Play();
        }

        protected override void OnDespawned(SmallExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
