using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>Pooled scene object "BasicHive"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class BasicHive : PoolableBase
{
    /// <summary>The pool of BasicHive objects, under the group object "BasicHive_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, BasicHive>(scene, template, initialSize, nameof(BasicHive))
    {
        protected override void Reinitialize(Vector3 position, BasicHive item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(BasicHive item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
