using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Extensions;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>The blast of a land mine or a smart missile; returns itself on the first physics step after its particles died.</summary>
public sealed class LandMineExplosion : PoolableBase
{
    private Pool? _pool;

    /// <summary>The blast's particles (set on the template).</summary>
    internal ParticleEmitter Particles { get; set; } = null!;

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (!Particles.IsAlive)
        {
            _pool?.SafeDespawn(this);
        }
    }

    /// <summary>The pool of LandMineExplosion objects, under the group object "LandMineExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, LandMineExplosion>(scene, template, initialSize, nameof(LandMineExplosion))
    {
        protected override void OnCreated(LandMineExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item._pool = this;
        }

        protected override void Reinitialize(Vector3 position, LandMineExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
            item.Particles.Play();
        }

        protected override void OnDespawned(LandMineExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
