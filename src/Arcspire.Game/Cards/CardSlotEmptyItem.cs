using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Cards;

/// <summary>Pooled list item "CardSlotEmptyItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CardSlotEmptyItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of CardSlotEmptyItem objects, under the group object "CardSlotEmptyItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<CardSlotEmptyItem>(scene, template, initialSize);
}
