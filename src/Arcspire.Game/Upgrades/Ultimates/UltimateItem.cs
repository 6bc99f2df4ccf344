using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>Pooled list item "UltimateItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class UltimateItem : PoolableBase
{
    /// <summary>The pool of UltimateItem objects, under the group object "UltimateItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<UltimateItem>(scene, template, initialSize, nameof(UltimateItem))
    {
        protected override void Reinitialize(UltimateItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(UltimateItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
