using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Cards;

/// <summary>Pooled list item "CardSlotEmptyItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CardSlotEmptyItem : PoolableBase
{
    /// <summary>The pool of CardSlotEmptyItem objects, under the group object "CardSlotEmptyItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<CardSlotEmptyItem>(scene, template, initialSize, nameof(CardSlotEmptyItem))
    {
        protected override void Reinitialize(CardSlotEmptyItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(CardSlotEmptyItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
