using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Upgrades;

/// <summary>Pooled list item "UpgradeCategoryUnlockItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class UpgradeCategoryUnlockItem : PoolableBase
{
    /// <summary>The pool of UpgradeCategoryUnlockItem objects, under the group object "UpgradeCategoryUnlockItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<UpgradeCategoryUnlockItem>(scene, template, initialSize, nameof(UpgradeCategoryUnlockItem))
    {
        protected override void Reinitialize(UpgradeCategoryUnlockItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(UpgradeCategoryUnlockItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
