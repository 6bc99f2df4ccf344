using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Cards;

/// <summary>Pooled list item "CardLockedItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CardLockedItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of CardLockedItem objects, under the group object "CardLockedItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<CardLockedItem>(scene, template, initialSize);
}
