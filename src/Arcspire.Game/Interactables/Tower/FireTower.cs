using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>Pooled scene object "FireTower"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class FireTower : PoolableBase
{
    /// <summary>The pool of FireTower objects, under the group object "FireTower_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, FireTower>(scene, template, initialSize, nameof(FireTower))
    {
        protected override void Reinitialize(Vector3 position, FireTower item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(FireTower item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
