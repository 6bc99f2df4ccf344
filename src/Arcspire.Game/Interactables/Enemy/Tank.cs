using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>Pooled scene object "Tank"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Tank : PoolableBase
{
    /// <summary>The pool of Tank objects, under the group object "Tank_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Tank>(scene, template, initialSize, nameof(Tank))
    {
        protected override void Reinitialize(Vector3 position, Tank item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Tank item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
