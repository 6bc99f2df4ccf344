using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Lab;

/// <summary>Pooled list item "LabResearchItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LabResearchItem : PoolableBase
{
    /// <summary>The pool of LabResearchItem objects, under the group object "LabResearchItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<LabResearchItem>(scene, template, initialSize, nameof(LabResearchItem))
    {
        protected override void Reinitialize(LabResearchItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(LabResearchItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
