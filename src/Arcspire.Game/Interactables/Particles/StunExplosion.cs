using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>Pooled scene object "StunExplosion"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class StunExplosion : PoolableBase
{
    /// <summary>The pool of StunExplosion objects, under the group object "StunExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, StunExplosion>(scene, template, initialSize, nameof(StunExplosion))
    {
        protected override void Reinitialize(Vector3 position, StunExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(StunExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
