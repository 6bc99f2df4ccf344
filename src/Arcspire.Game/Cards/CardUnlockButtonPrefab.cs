/*
 * Builds the template for the button that buys a random card: a fixed-size root holding the
 * button, with the caption and a shaded price panel inside it. The CardUnlockButton component
 * receives these parts and fills in the texts and cost later.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Cards;

/// <summary>The buy-a-card button: "Buy a card" on the left, the price on the right.</summary>
public static class CardUnlockButtonPrefab
{
    public static readonly Vector2 Size = new(640f, 130f);

    public static Template Create() => new(nameof(CardUnlockButton), obj =>
    {
        var root = obj.AddComponent(new RectTransform { SizeDelta = Size });
        // Asks the parent's layout for the full 130 height, as minimum too, so the button is not
        // squeezed.
        obj.AddComponent(new LayoutElement { PreferredHeight = Size.Y, MinHeight = Size.Y });
        var buttonRect = UiFactory.Element(root, "Button", new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        var button = UiFactory.AddButton(buttonRect, UiTheme.ButtonGreen);
        var caption = UiFactory.Label(buttonRect, "Caption", new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(360f, 100f), UiTheme.TextMedium, Alignment.MiddleLeft);
        caption.FontStyle = FontStyle.Bold;
        caption.FontSizeMin = UiTheme.TextMinimum;
        // Margins and widths use up the whole 640: 24 + 360 for the caption, 240 + 16 for the
        // price. Widening one means narrowing the other.
        var priceRect = UiFactory.Element(buttonRect, "Price", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(240f, 100f));
        // The shade must not catch clicks meant for the button beneath it.
        UiFactory.AddPanel(priceRect, new Color(0f, 0f, 0f, 0.25f), raycastTarget: false);
        var (costRect, costIcon, costText) = CardPricePrefab.Create(priceRect, 8f, 80f);
        obj.AddComponent(new CardUnlockButton { Button = button, RootRect = root, CostRect = costRect, CostIcon = costIcon, CostText = costText, CaptionText = caption });
    });
}
