/*
 * Builds the template for the tile that sells a deck slot: the card-sized root is itself the
 * button and carries a plus icon, a wrapping caption and the price row. The CardSlotUnlockItem
 * component receives these parts and fills in caption, icon and cost when it is initialised.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Cards;

/// <summary>The buy-slot tile: a card-sized button with "New slot" over the price.</summary>
public static class CardSlotUnlockItemPrefab
{
    public static Template Create() => new(nameof(CardSlotUnlockItem), obj =>
    {
        var root = obj.AddComponent(new RectTransform { SizeDelta = CardItemPrefab.Size });
        var button = UiFactory.AddButton(root, UiTheme.ButtonGreen);
        UiFactory.AddIcon(UiFactory.Element(root, "Plus", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(90f, 90f)), "plus", UiTheme.Text);
        var caption = UiFactory.Label(root, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(CardItemPrefab.Size.X - 20f, 90f), UiTheme.TextSmall);
        caption.Overflow = TextOverflow.Wrap;
        caption.FontSizeMin = UiTheme.TextMinimum;
        // A top inset of Size.Y - 96 keeps the row in the bottom 96 units; less the 8 below it, 88
        // remain for content 80 high.
        var (costRect, costIcon, costText) = CardPricePrefab.Create(root, CardItemPrefab.Size.Y - 96f, 80f);
        obj.AddComponent(new CardSlotUnlockItem { RootRect = root, CostRect = costRect, CostIcon = costIcon, CostText = costText, UnlockButton = button, CaptionText = caption });
    });
}
