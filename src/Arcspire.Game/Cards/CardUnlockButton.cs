using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Cards;

/// <summary>Pooled list item "CardUnlockButton"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CardUnlockButton : PoolableBase, IPooledKind
{
    /// <summary>The pool of CardUnlockButton objects, under the group object "CardUnlockButton_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<CardUnlockButton>(scene, template, initialSize);
}
