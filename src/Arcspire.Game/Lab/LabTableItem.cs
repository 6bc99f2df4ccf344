using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Lab;

/// <summary>Pooled list item "LabTableItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LabTableItem : PoolableBase
{
    /// <summary>The pool of LabTableItem objects, under the group object "LabTableItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<LabTableItem>(scene, template, initialSize, nameof(LabTableItem))
    {
        protected override void Reinitialize(LabTableItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(LabTableItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
