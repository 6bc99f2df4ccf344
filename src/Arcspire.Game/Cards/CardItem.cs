using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Cards;

/// <summary>Pooled list item "CardItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CardItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of CardItem objects, under the group object "CardItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<CardItem>(scene, template, initialSize);
}
