using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Cards;

/// <summary>Pooled list item "CardSlotUnlockItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CardSlotUnlockItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of CardSlotUnlockItem objects, under the group object "CardSlotUnlockItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<CardSlotUnlockItem>(scene, template, initialSize);
}
