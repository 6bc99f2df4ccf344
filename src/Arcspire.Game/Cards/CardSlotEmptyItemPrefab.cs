/*
 * Builds the template for free deck slots: a card-sized root with a faint panel, a plus icon, and
 * the CardSlotEmptyItem component that pools and parents it through that root.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Cards;

/// <summary>The free deck slot: a faint card outline with a plus.</summary>
public static class CardSlotEmptyItemPrefab
{
    public static readonly Color SlotColor = new(0.2f, 0.26f, 0.38f, 0.45f);

    public static Template Create() => new(nameof(CardSlotEmptyItem), obj =>
    {
        var root = obj.AddComponent(new RectTransform { SizeDelta = CardItemPrefab.Size });
        // The tile has no click of its own, so the panel ignores pointer hits.
        UiFactory.AddPanel(root, SlotColor, raycastTarget: false);
        UiFactory.AddIcon(UiFactory.Element(root, "Plus", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f)), "plus", UiTheme.TextDim);
        obj.AddComponent(new CardSlotEmptyItem { RootRect = root });
    });
}
