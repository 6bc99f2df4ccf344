using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Farm;

/// <summary>Pooled scene object "Crystal"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Crystal : PoolableBase
{
    /// <summary>The pool of Crystal objects, under the group object "Crystal_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Crystal>(scene, template, initialSize, nameof(Crystal))
    {
        protected override void Reinitialize(Vector3 position, Crystal item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Crystal item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
