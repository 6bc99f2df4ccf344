/*
 * Builds the object tree of one guide entry, which Create wraps in a template for the pool. The
 * sizes here are starting values: GuideItem.Init fills in icon and texts on each spawn and
 * stretches the entry to fit its description. The GuideItem component comes last, since its
 * required members are the parts built before it.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.Guide;

/// <summary>The template of a guide entry: the icon on the left, the name over the description, and the undiscovered overlay over all.</summary>
public static class GuideItemPrefab
{
    public const float Width = 900f;
    public const float HeaderHeight = 60f;

    /// <summary>
    /// The icon's backing spans 30 to 160 across, which leaves a gap of 30 before TextLeft.
    /// </summary>
    private const float IconSize = 130f;
    private const float TextLeft = 190f;

    public static Template Create() => new(nameof(GuideItem), Build);

    private static void Build(SceneObject obj)
    {
        var rect = obj.AddComponent(new RectTransform { SizeDelta = new Vector2(Width, 200f) });
        var layout = obj.AddComponent(new LayoutElement { PreferredHeight = 200f, MinHeight = 200f });
        UiFactory.AddPanel(rect, UiTheme.PanelLight, 16f, raycastTarget: false);

        var iconBack = UiFactory.Element(rect, "IconBack", new Vector2(0f, 0f), new Vector2(30f, 30f), new Vector2(IconSize, IconSize));
        UiFactory.AddPanel(iconBack, UiTheme.ButtonFace, IconSize * 0.5f, raycastTarget: false);
        // This tint becomes the default colour that GuideItem.Awake stores and OnDisable restores.
        var icon = UiFactory.AddIcon(UiFactory.Element(iconBack, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 90f)), null, UiTheme.Text);

        // 900 - 190 - 24 = 686, the width at which Init measures the wrapped description.
        var textWidth = Width - TextLeft - 24f;
        var header = UiFactory.Label(rect, "Header", new Vector2(0f, 0f), new Vector2(TextLeft, 18f), new Vector2(textWidth, HeaderHeight), UiTheme.TextMedium, Alignment.MiddleLeft);
        header.FontStyle = FontStyle.Bold;
        // Init replaces the height of 120: a description 150 high gives an entry of 60 + 150 + 36
        // = 246.
        var descriptionRect = UiFactory.Element(rect, "Description", new Vector2(0f, 0f), new Vector2(TextLeft, 18f + HeaderHeight), new Vector2(textWidth, 120f));
        var description = descriptionRect.SceneObject.AddComponent(new Label
        {
            FontSize = UiTheme.TextSmall,
            Alignment = Alignment.UpperLeft,
            Color = UiTheme.TextDim,
            RichText = true,
        });

        var undiscovered = UiFactory.Stretched(rect, "Undiscovered");
        UiFactory.AddPanel(undiscovered, new Color(0.08f, 0.1f, 0.15f, 1f), 16f, raycastTarget: false);
        // A child of its own, so that SetUndiscovered tilts the band with its label and leaves the
        // covering panel straight.
        var undiscoveredText = UiFactory.Element(undiscovered, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420f, 70f));
        UiFactory.AddPanel(undiscoveredText, new Color(0.86f, 0.25f, 0.3f, 0.85f), 14f, raycastTarget: false);
        var undiscoveredLabel = UiFactory.AddLabel(UiFactory.Stretched(undiscoveredText, "Label", 12f, 4f, 12f, 4f), string.Empty, UiTheme.TextMedium, style: FontStyle.Bold);
        undiscovered.SceneObject.SetActive(false);

        obj.AddComponent(new GuideItem
        {
            Root = rect,
            RootLayout = layout,
            Undiscovered = undiscovered.SceneObject,
            UndiscoveredText = undiscoveredText,
            UndiscoveredLabel = undiscoveredLabel,
            IconImage = icon,
            HeaderText = header,
            DescriptionText = description,
        });
    }
}
