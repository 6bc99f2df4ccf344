using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI;

/// <summary>
/// Pieces of the windows that leave their preview areas open, so the preview cameras' turning show-pieces show
/// through: a title bar with its close button, and a purchase card (name, preview area, buy button with the price).
/// </summary>
public static class PreviewWindowPrefab
{
    /// <summary>A title bar across the top of <paramref name="window"/>; returns its close button at the right end.</summary>
    public static Button TitleBar(RectTransform window, float width, float textWidth, out Label title)
    {
        var titleRect = UiFactory.Element(window, "Title", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(width, 110f));
        UiFactory.AddPanel(titleRect, UiTheme.Panel);
        title = UiFactory.Label(titleRect, "Text", new Vector2(0.5f, 0.5f), new Vector2(-40f, 0f), new Vector2(textWidth, 90f), UiTheme.TextLarge);
        title.FontStyle = FontStyle.Bold;
        return ShellWidgets.IconButton(titleRect, "Close", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), 90f, "close");
    }

    /// <summary>
    /// A card of <paramref name="size"/> hanging from the top of <paramref name="window"/>: the name header, the
    /// open preview area <paramref name="previewHeight"/> tall under it and the buy button with the price at its foot.
    /// </summary>
    public static PurchaseCardParts PurchaseCard(RectTransform window, Vector2 position, Vector2 size, float headerFontSize, float previewHeight, float costTextWidth)
    {
        var item = UiFactory.Element(window, "Item", new Vector2(0.5f, 0f), position, size);
        var headerRect = UiFactory.Element(item, "Header", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(size.X, 80f));
        UiFactory.AddPanel(headerRect, UiTheme.Panel);
        var header = UiFactory.Label(headerRect, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.X - 20f, 70f), headerFontSize);
        header.FontStyle = FontStyle.Bold;
        var pivot = UiFactory.Element(item, "Pivot", new Vector2(0.5f, 0f), new Vector2(0f, 84f), new Vector2(size.X, previewHeight));
        var buttonRect = UiFactory.Element(item, "Buy", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size.X, 120f));
        var button = UiFactory.AddButton(buttonRect, UiTheme.ButtonGreen);
        var costRect = UiFactory.Stretched(buttonRect, "Cost", 10f, 10f, 10f, 10f);
        costRect.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 10f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
        var costIconRect = costRect.CreateChild("CostIcon");
        costIconRect.SizeDelta = new Vector2(60f, 60f);
        var costIcon = UiFactory.AddIcon(costIconRect, null, Color.White);
        var costTextRect = costRect.CreateChild("CostText");
        costTextRect.SizeDelta = new Vector2(costTextWidth, 90f);
        var costText = UiFactory.AddLabel(costTextRect, string.Empty, UiTheme.TextLarge, Alignment.MiddleLeft, FontStyle.Bold);
        return new PurchaseCardParts(item, button, pivot, header, costIcon, costText, costRect);
    }
}
