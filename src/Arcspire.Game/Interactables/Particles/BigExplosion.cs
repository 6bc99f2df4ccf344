using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>Pooled scene object "BigExplosion"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class BigExplosion : PoolableBase
{
    /// <summary>The pool of BigExplosion objects, under the group object "BigExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, BigExplosion>(scene, template, initialSize, nameof(BigExplosion))
    {
        protected override void Reinitialize(Vector3 position, BigExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(BigExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
