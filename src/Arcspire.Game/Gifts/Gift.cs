using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Gifts;

/// <summary>Pooled scene object "Gift"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Gift : PoolableBase
{
    /// <summary>The pool of Gift objects, under the group object "Gift_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Gift>(scene, template, initialSize, nameof(Gift))
    {
        protected override void Reinitialize(Vector3 position, Gift item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Gift item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
