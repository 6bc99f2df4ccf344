using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.UI;

/// <summary>Pooled list item "GuideItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class GuideItem : PoolableBase
{
    /// <summary>The pool of GuideItem objects, under the group object "GuideItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<GuideItem>(scene, template, initialSize, nameof(GuideItem))
    {
        protected override void Reinitialize(GuideItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(GuideItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
