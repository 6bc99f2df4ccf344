using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI;

/// <summary>
/// Building blocks of the interface's prefabs (the code that plays the editor's part): panels, labels, icons and
/// buttons made of the engine's UI primitives, each a child placed with <see cref="RectTransform.Place"/> or stretched.
/// </summary>
public static class UiFactory
{
    /// <summary>A child element anchored (and pivoted) at <paramref name="anchor"/>, at <paramref name="position"/> with <paramref name="size"/>.</summary>
    public static RectTransform Element(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rt = parent.CreateChild(name);
        rt.Place(anchor, position, size);
        return rt;
    }

    /// <summary>A child element stretched over its parent with edge insets.</summary>
    public static RectTransform Stretched(RectTransform parent, string name, float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var rt = parent.CreateChild(name);
        rt.Stretch(left, top, right, bottom);
        return rt;
    }

    /// <summary>A rounded rectangle filling <paramref name="rt"/>.</summary>
    public static Image AddPanel(RectTransform rt, Color color, float cornerRadius = UiTheme.CornerRadius, bool raycastTarget = true)
    {
        ArgumentNullException.ThrowIfNull(rt);
        return rt.SceneObject.AddComponent(new Image { Color = color, CornerRadius = cornerRadius, RaycastTarget = raycastTarget });
    }

    /// <summary>A sprite (or a tinted shape when <paramref name="sprite"/> is null) filling <paramref name="rt"/>; not a raycast target.</summary>
    public static Image AddIcon(RectTransform rt, string? sprite, Color color)
    {
        ArgumentNullException.ThrowIfNull(rt);
        return rt.SceneObject.AddComponent(new Image { Sprite = sprite, Color = color, RaycastTarget = false });
    }

    /// <summary>A label filling <paramref name="rt"/> that shrinks to fit (down to half its size).</summary>
    public static Label AddLabel(RectTransform rt, string text, float fontSize, Alignment alignment = Alignment.MiddleCenter, FontStyle style = FontStyle.Normal)
    {
        ArgumentNullException.ThrowIfNull(rt);
        return rt.SceneObject.AddComponent(new Label
        {
            Text = text,
            FontSize = fontSize,
            FontSizeMax = fontSize,
            FontSizeMin = fontSize * 0.5f,
            AutoSize = true,
            Alignment = alignment,
            FontStyle = style,
            Color = UiTheme.Text,
        });
    }

    /// <summary>A label child element.</summary>
    public static Label Label(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Alignment alignment = Alignment.MiddleCenter) =>
        AddLabel(Element(parent, name, anchor, position, size), string.Empty, fontSize, alignment);

    /// <summary>An engine button with a rounded face on <paramref name="rt"/>; the face is the button's tinted graphic.</summary>
    public static Button AddButton(RectTransform rt, Color face, float cornerRadius = UiTheme.CornerRadius)
    {
        ArgumentNullException.ThrowIfNull(rt);
        AddPanel(rt, face, cornerRadius);
        return rt.SceneObject.AddComponent(new Button());
    }

    /// <summary>
    /// Gives <paramref name="viewport"/> a content child laid out by <paramref name="layout"/> that grows downwards
    /// with its rows, and a vertical scroll view over it; returns the content.
    /// </summary>
    public static RectTransform VerticalScrollContent(RectTransform viewport, LayoutGroup layout, out ScrollView scroll)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        var content = viewport.CreateChild("Content");
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = Vector2.Zero;
        content.SceneObject.AddComponent(layout);
        content.SceneObject.AddComponent(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        scroll = viewport.SceneObject.AddComponent(new ScrollView { Content = content, Viewport = viewport });
        return content;
    }

    /// <summary>A column of full-width rows, each as tall as it asks.</summary>
    public static VerticalLayoutGroup Rows(RectOffset padding, float spacing) => new()
    {
        Padding = padding,
        Spacing = spacing,
        ChildAlignment = Alignment.UpperCenter,
        ChildControlWidth = true,
        ChildControlHeight = true,
        ChildForceExpandWidth = true,
        ChildForceExpandHeight = false,
    };
}
