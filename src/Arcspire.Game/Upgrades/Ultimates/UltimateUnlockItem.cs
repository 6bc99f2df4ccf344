using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>Pooled list item "UltimateUnlockItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class UltimateUnlockItem : PoolableBase
{
    /// <summary>The pool of UltimateUnlockItem objects, under the group object "UltimateUnlockItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<UltimateUnlockItem>(scene, template, initialSize, nameof(UltimateUnlockItem))
    {
        protected override void Reinitialize(UltimateUnlockItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(UltimateUnlockItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
