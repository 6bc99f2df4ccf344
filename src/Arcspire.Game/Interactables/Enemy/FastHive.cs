using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>Pooled scene object "FastHive"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class FastHive : PoolableBase
{
    /// <summary>The pool of FastHive objects, under the group object "FastHive_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, FastHive>(scene, template, initialSize, nameof(FastHive))
    {
        protected override void Reinitialize(Vector3 position, FastHive item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(FastHive item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
