using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Farm;

/// <summary>Pooled scene object "Flowerbed"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Flowerbed : PoolableBase
{
    /// <summary>The pool of Flowerbed objects, under the group object "Flowerbed_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Flowerbed>(scene, template, initialSize, nameof(Flowerbed))
    {
        protected override void Reinitialize(Vector3 position, Flowerbed item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Flowerbed item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
