using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Upgrades;

/// <summary>Pooled list item "UpgradeItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class UpgradeItem : PoolableBase
{
    /// <summary>The pool of UpgradeItem objects, under the group object "UpgradeItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<UpgradeItem>(scene, template, initialSize, nameof(UpgradeItem))
    {
        protected override void Reinitialize(UpgradeItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(UpgradeItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
