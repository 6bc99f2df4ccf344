/*
 * Builds the Cards tab's object tree in code and returns the CardsScreen component wired to it.
 * Create sets up a fixed-width column between a top and a bottom margin, then fills it through
 * Header and ScrollPanel. The column's layout group stacks children in the order they are created,
 * so the order of calls in Create is the order on screen. Vertical anchors run downwards: 0 is the
 * top edge and 1 the bottom, which is why bottom margins are negative offsets.
 */
using System.Numerics;
using Arcspire.Engine.UI;
using Arcspire.Game.Cards;

namespace Arcspire.Game.UI.Screens;

/// <summary>
/// The Cards tab's screen on its canvas: a column under the shell's header holding the buy-a-card button (spawned
/// first), the deck's title and horizontal row, and the inventory's title and four-column grid down to the tab bar.
/// </summary>
public static class CardsScreenPrefab
{
    public const float Top = 270f;
    public const float Bottom = 170f;
    public const float Width = 1000f;
    public const float HeaderHeight = 56f;
    public const float Spacing = 14f;

    private static readonly Vector2 CellSpacing = new(12f, 14f);

    public static CardsScreen Create(Canvas canvas, LocalizedTexts texts)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(texts);
        var root = canvas.RectTransform.CreateChild("Cards");
        root.AnchorMin = new Vector2(0.5f, 0f);
        root.AnchorMax = new Vector2(0.5f, 1f);
        root.Pivot = new Vector2(0.5f, 0f);
        // Both anchors sit on the horizontal centre, so x runs from -500 to 500, while y stretches
        // with the canvas. A canvas 1920 high leaves 1920 - 270 - 170 = 1480 for the column.
        root.OffsetMin = new Vector2(-Width * 0.5f, Top);
        root.OffsetMax = new Vector2(Width * 0.5f, -Bottom);
        // The group positions its children but does not size them, so the SizeDelta given to a
        // header or panel is the size it keeps.
        var layout = root.SceneObject.AddComponent(new VerticalLayoutGroup
        {
            Spacing = Spacing,
            ChildAlignment = Alignment.UpperCenter,
            ChildControlWidth = false,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });

        var deckHeader = Header(root, "DeckHeader", "Card/Deck", texts);
        // The extra 28 is what surrounds a card inside the panel: the viewport inset of 8 above
        // and below, plus the content padding of 6 above and below (16 + 12). Change it together
        // with those values in ScrollPanel, or the cards will be clipped or sit loose.
        var deckHeight = CardItemPrefab.Size.Y + 28f;
        var (deckRect, deckScroll) = ScrollPanel(root, "Deck", deckHeight, horizontal: true);
        var inventoryHeader = Header(root, "InventoryHeader", "Card/Inventory", texts);
        var (inventoryRect, inventoryScroll) = ScrollPanel(root, "Inventory", 400f, horizontal: false);

        // The component goes on the canvas object rather than on the column. AdjustableElements
        // lists the four blocks from top to bottom.
        return canvas.SceneObject.AddComponent(new CardsScreen
        {
            Canvas = canvas,
            RootRect = root,
            RootLayout = layout,
            AdjustableElements = [deckHeader, deckRect, inventoryHeader, inventoryRect],
            ActiveScroll = deckScroll,
            InventoryScroll = inventoryScroll,
            InventoryRect = inventoryRect,
        });
    }

    private static RectTransform Header(RectTransform root, string name, string key, LocalizedTexts texts)
    {
        var rect = root.CreateChild(name);
        rect.SizeDelta = new Vector2(Width, HeaderHeight);
        // The label starts empty because its text is supplied through the key registered with
        // texts below.
        var label = UiFactory.AddLabel(rect, string.Empty, UiTheme.TextMedium, Alignment.MiddleLeft);
        label.Color = UiTheme.TextDim;
        label.FontSizeMin = UiTheme.TextMinimum;
        texts.Add(label, key);
        return rect;
    }

    // A panel with a masked viewport whose content grows along the scroll direction.
    private static (RectTransform Rect, ScrollView Scroll) ScrollPanel(RectTransform root, string name, float height, bool horizontal)
    {
        var rect = root.CreateChild(name);
        rect.SizeDelta = new Vector2(Width, height);
        UiFactory.AddPanel(rect, UiTheme.Panel);
        var viewport = UiFactory.Stretched(rect, "Viewport", 8f, 8f, 8f, 8f);
        // Clips the content to the viewport, so cards scrolled past its edges do not draw over the
        // rest of the column.
        viewport.SceneObject.AddComponent(new RectMask());
        var content = viewport.CreateChild("Content");
        if (horizontal)
        {
            // Full viewport height, pinned to the left edge. With the pivot on the left, the width
            // set by the fitter extends to the right and the first card stays in place.
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = new Vector2(0f, 1f);
            content.Pivot = new Vector2(0f, 0.5f);
            content.SizeDelta = Vector2.Zero;
            content.SceneObject.AddComponent(new HorizontalLayoutGroup
            {
                Spacing = CellSpacing.X,
                Padding = new RectOffset(6f, 6f, 6f, 6f),
                ChildAlignment = Alignment.MiddleLeft,
                ChildControlWidth = false,
                ChildControlHeight = false,
                ChildForceExpandWidth = false,
                ChildForceExpandHeight = false,
            });
            content.SceneObject.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        }
        else
        {
            // The same idea turned by a quarter: full viewport width, pinned to the top edge, with
            // the fitter's height extending downwards.
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = new Vector2(1f, 0f);
            content.Pivot = new Vector2(0.5f, 0f);
            content.SizeDelta = Vector2.Zero;
            // A flexible grid takes its column count from the width. Of 1000, the viewport insets
            // leave 984 and the padding 976, so four columns fit while a card is at most 235 wide
            // (4 * 235 + 3 * 12 = 976).
            content.SceneObject.AddComponent(new GridLayoutGroup
            {
                CellSize = CardItemPrefab.Size,
                Spacing = CellSpacing,
                Padding = new RectOffset(4f, 4f, 6f, 12f),
                Constraint = GridConstraint.Flexible,
                ChildAlignment = Alignment.UpperCenter,
            });
            content.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        }

        // One flag sets both axes, so a panel scrolls in a single direction, the one its content
        // fitter grows in.
        var scroll = viewport.SceneObject.AddComponent(new ScrollView { Content = content, Viewport = viewport, Vertical = !horizontal, Horizontal = horizontal });
        return (rect, scroll);
    }
}
