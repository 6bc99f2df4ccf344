using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Cards;

/// <summary>The deck placeholder of a free slot.</summary>
public sealed class CardSlotEmptyItem : PoolableBase, IPooledKind<RectTransform>
{
    public required RectTransform RootRect { get; init; }

    public void Init(RectTransform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        RootRect.SetParent(parent);
        Transform.LocalScale = DefaultScale;
    }

    void IPooledKind.Reset() => Reset();

    /// <summary>The pool of free-slot placeholders, under the group object "CardSlotEmptyItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<RectTransform, CardSlotEmptyItem>(scene, template, initialSize);
}
