using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>Pooled scene object "PortalTower"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class PortalTower : PoolableBase
{
    /// <summary>The pool of PortalTower objects, under the group object "PortalTower_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, PortalTower>(scene, template, initialSize, nameof(PortalTower))
    {
        protected override void Reinitialize(Vector3 position, PortalTower item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(PortalTower item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
