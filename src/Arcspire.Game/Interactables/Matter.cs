using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables;

/// <summary>Pooled scene object "Matter"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Matter : PoolableBase
{
    /// <summary>The pool of Matter objects, under the group object "Matter_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Matter>(scene, template, initialSize, nameof(Matter))
    {
        protected override void Reinitialize(Vector3 position, Matter item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Matter item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
