using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Cards;

/// <summary>Pooled list item "CardLockedItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CardLockedItem : PoolableBase
{
    /// <summary>The pool of CardLockedItem objects, under the group object "CardLockedItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<CardLockedItem>(scene, template, initialSize, nameof(CardLockedItem))
    {
        protected override void Reinitialize(CardLockedItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(CardLockedItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
