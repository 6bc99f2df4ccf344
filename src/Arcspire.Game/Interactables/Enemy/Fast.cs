using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>Pooled scene object "Fast"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Fast : PoolableBase
{
    /// <summary>The pool of Fast objects, under the group object "Fast_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Fast>(scene, template, initialSize, nameof(Fast))
    {
        protected override void Reinitialize(Vector3 position, Fast item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Fast item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
