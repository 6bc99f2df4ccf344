using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Cards;

/// <summary>The inventory placeholder of a card kind not found yet.</summary>
public sealed class CardLockedItem : PoolableBase, IPooledKind<CardType, RectTransform>
{
    public required RectTransform RootRect { get; init; }

    public CardType Type { get; private set; }

    public void Init(CardType type, RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Type = type;
        RootRect.SetParent(parent);
        Transform.LocalScale = DefaultScale;
    }

    void IPooledKind.Reset() => Reset();

    /// <summary>The pool of placeholders, under the group object "CardLockedItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<CardType, RectTransform, CardLockedItem>(scene, template, initialSize);
}
