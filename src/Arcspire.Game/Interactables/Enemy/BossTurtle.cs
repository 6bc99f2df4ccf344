using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>Pooled scene object "BossTurtle"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class BossTurtle : PoolableBase
{
    /// <summary>The pool of BossTurtle objects, under the group object "BossTurtle_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, BossTurtle>(scene, template, initialSize, nameof(BossTurtle))
    {
        protected override void Reinitialize(Vector3 position, BossTurtle item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(BossTurtle item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
