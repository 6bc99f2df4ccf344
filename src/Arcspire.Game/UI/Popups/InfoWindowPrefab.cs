/*
 * Builds the info popup as a full-size backdrop button with a card above it, then hands the parts
 * to an InfoWindow. The card is a vertical stack of icon, header and description whose height
 * follows its content, so creation order sets both the drawing order and the order of the rows.
 * Titles, texts and icons stay empty until InfoWindow takes a page from a request.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.Popups;

/// <summary>Builds the info window: its own canvas over the interface, a dimmed tappable backdrop and a centred card.</summary>
public static class InfoWindowPrefab
{
    public const int SortOrder = 50;

    public static InfoWindow Create(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = Canvas.Create(scene, nameof(InfoWindow), sortOrder: SortOrder);
        canvas.MatchWidthOrHeight = 0.5f;
        var root = canvas.RectTransform;
        var backdrop = UiFactory.Stretched(root, "Background");
        var background = UiFactory.AddButton(backdrop, UiTheme.Backdrop, 0f);

        var window = UiFactory.Element(root, "Window", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 700f));
        // The card's panel ignores raycasts so that it does not block taps meant for the backdrop,
        // which turn the page.
        UiFactory.AddPanel(window, UiTheme.PanelLight).RaycastTarget = false;
        window.SceneObject.AddComponent(new VerticalLayoutGroup
        {
            Padding = new RectOffset(48f, 48f, 48f, 56f),
            Spacing = 28f,
            ChildAlignment = Alignment.UpperCenter,
            ChildControlWidth = true,
            ChildControlHeight = true,
            ChildForceExpandWidth = true,
            ChildForceExpandHeight = false,
        });
        // Height follows the stacked rows, so 700 is only a starting value, while the width stays
        // 860. InfoWindow forces a rebuild after each page change to apply the new height.
        window.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });

        // The frame sits behind the icon at the card's top, outside the layout; the icon is the layout's first row.
        var iconFrame = UiFactory.Element(window, "IconFrame", new Vector2(0.5f, 0f), new Vector2(0f, 38f), new Vector2(200f, 200f));
        // Without this the frame would become a row of its own and push the icon down. It spans 38
        // to 238 and the icon row 48 to 228, so both are centred at 138; changing the top padding
        // or icon height means moving the frame too.
        iconFrame.SceneObject.AddComponent(new LayoutElement { IgnoreLayout = true });
        UiFactory.AddPanel(iconFrame, UiTheme.Accent.WithAlpha(0.35f), 100f, raycastTarget: false);
        var iconRect = window.CreateChild("Icon");
        iconRect.SceneObject.AddComponent(new LayoutElement { PreferredHeight = 180f, MinHeight = 180f });
        var icon = UiFactory.AddIcon(iconRect, null, UiTheme.Text);

        var header = window.CreateChild("Header");
        var headerText = header.SceneObject.AddComponent(new Label
        {
            FontSize = UiTheme.TextLarge,
            FontStyle = FontStyle.Bold,
            Alignment = Alignment.MiddleCenter,
            Overflow = TextOverflow.Wrap,
            Color = UiTheme.Text,
        });

        var description = window.CreateChild("Description");
        var descriptionText = description.SceneObject.AddComponent(new Label
        {
            FontSize = UiTheme.TextMedium,
            Alignment = Alignment.UpperCenter,
            Overflow = TextOverflow.Wrap,
            Color = UiTheme.TextDim,
        });

        // InfoWindow subscribes to requests through its signal bus in OnEnable, so Inject has to
        // run before the component is enabled.
        return canvas.SceneObject.AddComponent(new InfoWindow
        {
            HeaderText = headerText,
            DescriptionText = descriptionText,
            Icon = icon,
            IconFrame = iconFrame.SceneObject,
            Background = background,
            Canvas = canvas,
            Window = window,
        });
    }
}
