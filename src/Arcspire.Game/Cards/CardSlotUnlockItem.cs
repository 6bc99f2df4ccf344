using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Cards;

/// <summary>Pooled list item "CardSlotUnlockItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CardSlotUnlockItem : PoolableBase
{
    /// <summary>The pool of CardSlotUnlockItem objects, under the group object "CardSlotUnlockItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<CardSlotUnlockItem>(scene, template, initialSize, nameof(CardSlotUnlockItem))
    {
        protected override void Reinitialize(CardSlotUnlockItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(CardSlotUnlockItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
