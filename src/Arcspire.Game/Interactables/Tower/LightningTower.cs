using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>Pooled scene object "LightningTower"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LightningTower : PoolableBase
{
    /// <summary>The pool of LightningTower objects, under the group object "LightningTower_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, LightningTower>(scene, template, initialSize, nameof(LightningTower))
    {
        protected override void Reinitialize(Vector3 position, LightningTower item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(LightningTower item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
