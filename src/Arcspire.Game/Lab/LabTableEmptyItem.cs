using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Lab;

/// <summary>Pooled list item "LabTableEmptyItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LabTableEmptyItem : PoolableBase
{
    /// <summary>The pool of LabTableEmptyItem objects, under the group object "LabTableEmptyItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<LabTableEmptyItem>(scene, template, initialSize, nameof(LabTableEmptyItem))
    {
        protected override void Reinitialize(LabTableEmptyItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(LabTableEmptyItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
