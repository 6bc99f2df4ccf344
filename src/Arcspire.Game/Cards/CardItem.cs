using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Cards;

/// <summary>Pooled list item "CardItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CardItem : PoolableBase
{
    /// <summary>The pool of CardItem objects, under the group object "CardItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<CardItem>(scene, template, initialSize, nameof(CardItem))
    {
        protected override void Reinitialize(CardItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(CardItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
