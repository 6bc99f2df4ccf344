using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Common;

/// <summary>Pooled scene object "Pivot"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Pivot : PoolableBase
{
    /// <summary>The pool of Pivot objects, under the group object "Pivot_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Pivot>(scene, template, initialSize, nameof(Pivot))
    {
        protected override void Reinitialize(Vector3 position, Pivot item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Pivot item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
