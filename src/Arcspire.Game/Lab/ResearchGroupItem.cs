using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Lab;

/// <summary>Pooled list item "ResearchGroupItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ResearchGroupItem : PoolableBase
{
    /// <summary>The pool of ResearchGroupItem objects, under the group object "ResearchGroupItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<ResearchGroupItem>(scene, template, initialSize, nameof(ResearchGroupItem))
    {
        protected override void Reinitialize(ResearchGroupItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(ResearchGroupItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
