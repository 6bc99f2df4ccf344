using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Lab;

/// <summary>Pooled list item "LabCompletedItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LabCompletedItem : PoolableBase
{
    /// <summary>The pool of LabCompletedItem objects, under the group object "LabCompletedItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<LabCompletedItem>(scene, template, initialSize, nameof(LabCompletedItem))
    {
        protected override void Reinitialize(LabCompletedItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(LabCompletedItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
