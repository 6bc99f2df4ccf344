/*
 * Builds the price row used by the buy-slot tile and the buy-a-card button, and returns its rect,
 * icon and label so that the caller can hand them to its CardPriceButton component.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Cards;

/// <summary>The icon-and-amount row of a card price, centred in <see cref="Create"/>'s parent.</summary>
public static class CardPricePrefab
{
    public static (RectTransform Rect, Image Icon, Label Text) Create(RectTransform parent, float top, float height)
    {
        var rect = UiFactory.Stretched(parent, "Cost", 8f, top, 8f, 8f);
        // The group only positions its children; their sizes stay as set below.
        rect.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 8f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
        var iconRect = rect.CreateChild("CostIcon");
        iconRect.SizeDelta = new Vector2(height * 0.8f, height * 0.8f);
        // The sprite stays empty until CardPriceTag.Bind sets it from the currency's descriptor.
        var icon = UiFactory.AddIcon(iconRect, null, Color.White);
        var textRect = rect.CreateChild("CostText");
        textRect.SizeDelta = new Vector2(140f, height);
        // CardPriceTag remembers this label's colour when it is constructed and restores it
        // whenever the wallet covers the price.
        var text = UiFactory.AddLabel(textRect, string.Empty, UiTheme.TextMedium, Alignment.MiddleLeft, FontStyle.Bold);
        text.FontSizeMin = UiTheme.TextMinimum;
        return (rect, icon, text);
    }
}
