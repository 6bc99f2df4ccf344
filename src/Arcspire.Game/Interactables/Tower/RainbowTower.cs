using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>Pooled scene object "RainbowTower"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class RainbowTower : PoolableBase
{
    /// <summary>The pool of RainbowTower objects, under the group object "RainbowTower_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, RainbowTower>(scene, template, initialSize, nameof(RainbowTower))
    {
        protected override void Reinitialize(Vector3 position, RainbowTower item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(RainbowTower item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
