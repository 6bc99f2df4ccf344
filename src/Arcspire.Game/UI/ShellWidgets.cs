using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.UI;

/// <summary>Building blocks of the shell's prefabs on top of <see cref="UiFactory"/>: captions, icon buttons, advert buttons and modal windows with their titles and close buttons.</summary>
public static class ShellWidgets
{
    /// <summary>The size of the round buttons that open a window from the battle tab.</summary>
    public const float OpenButtonSize = 150f;

    /// <summary>A label that shows the translation of <paramref name="key"/> (kept in <paramref name="texts"/>).</summary>
    public static Label Caption(LocalizedTexts texts, RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string key, float fontSize, Alignment alignment = Alignment.MiddleCenter)
    {
        var label = UiFactory.Label(parent, name, anchor, position, size, fontSize, alignment);
        ArgumentNullException.ThrowIfNull(texts);
        texts.Add(label, key);
        return label;
    }

    /// <summary>Makes the text of a kit button a translated caption.</summary>
    public static void Localize(LocalizedTexts texts, ButtonBase button, string key)
    {
        ArgumentNullException.ThrowIfNull(texts);
        ArgumentNullException.ThrowIfNull(button);
        var label = button.SceneObject.GetComponentInChildren<Label>(includeInactive: true)
            ?? throw new InvalidOperationException($"Button '{button.SceneObject.Name}' has no label.");
        texts.Add(label, key);
    }

    /// <summary>A round button showing the sprite <paramref name="icon"/>.</summary>
    public static Button IconButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, float size, string icon, Color? face = null)
    {
        var rect = UiFactory.Element(parent, name, anchor, position, new Vector2(size, size));
        var button = UiFactory.AddButton(rect, face ?? UiTheme.ButtonFace, size * 0.5f);
        UiFactory.AddIcon(UiFactory.Element(rect, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size * 0.55f, size * 0.55f)), icon, UiTheme.Text);
        return button;
    }

    /// <summary>The round close button in the top right corner of a modal card.</summary>
    public static Button CloseButton(RectTransform window, string name = "Close") =>
        IconButton(window, name, new Vector2(1f, 0f), new Vector2(-24f, 24f), 96f, "close");

    /// <summary>The bold translated title of a modal card, <paramref name="y"/> below its top.</summary>
    public static Label Title(LocalizedTexts texts, RectTransform window, string key, float y, float width, float height = 80f)
    {
        var title = Caption(texts, window, "Title", new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(width, height), key, UiTheme.TextLarge);
        title.FontStyle = FontStyle.Bold;
        return title;
    }

    /// <summary>
    /// A round button that opens a window, with room for a caption under it and a glow disc behind it that the
    /// window lights while something waits there.
    /// </summary>
    public static OpenButtonParts OpenButton(RectTransform parent, string name, Vector2 anchor, Vector2 position, string icon, Color iconColor, Color glowColor)
    {
        var root = UiFactory.Element(parent, name, anchor, position, new Vector2(OpenButtonSize, OpenButtonSize + 50f));
        var glow = UiFactory.Element(root, "Glow", new Vector2(0.5f, 0f), new Vector2(0f, -15f), new Vector2(OpenButtonSize + 30f, OpenButtonSize + 30f));
        UiFactory.AddPanel(glow, glowColor, (OpenButtonSize + 30f) * 0.5f, raycastTarget: false);
        var buttonRect = UiFactory.Element(root, "Button", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(OpenButtonSize, OpenButtonSize));
        var button = UiFactory.AddButton(buttonRect, UiTheme.ButtonFace, OpenButtonSize * 0.5f);
        UiFactory.AddIcon(UiFactory.Element(buttonRect, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 90f)), icon, iconColor);
        return new OpenButtonParts(root, glow.SceneObject, buttonRect, button);
    }

    /// <summary>
    /// The mark laid over a claimed reward: a dark veil of <paramref name="size"/> (<paramref name="shade"/> its
    /// opacity) with a green check in the middle; returns it to switch on and off.
    /// </summary>
    public static SceneObject ClaimedMark(RectTransform parent, Vector2 size, float cornerRadius, float shade)
    {
        var claimed = UiFactory.Element(parent, "Claimed", new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        UiFactory.AddPanel(claimed, new Color(0f, 0f, 0f, shade), cornerRadius, raycastTarget: false);
        UiFactory.AddIcon(UiFactory.Element(claimed, "Check", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f)), "check", UiTheme.ButtonGreen);
        return claimed.SceneObject;
    }

    /// <summary>A text button with an advert marker at its right end, hidden until an advert pays for the action.</summary>
    public static ButtonRewarded RewardedButton(LocalizedTexts texts, RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string key, Color? face = null)
    {
        var root = UiFactory.Element(parent, name, anchor, position, size);
        var button = UiFactory.AddButton(root, face ?? UiTheme.ButtonGreen);
        var markerInset = size.Y * 0.8f;
        var textRect = UiFactory.Stretched(root, "Text", 24f, 6f, 24f, 6f);
        var label = UiFactory.AddLabel(textRect, string.Empty, UiTheme.TextMedium, style: FontStyle.Bold);
        ArgumentNullException.ThrowIfNull(texts);
        texts.Add(label, key);
        var adsIcon = UiFactory.Element(root, "AdsIcon", new Vector2(1f, 0.5f), new Vector2(-size.Y * 0.2f, 0f), new Vector2(size.Y * 0.6f, size.Y * 0.6f));
        UiFactory.AddIcon(adsIcon, "play", UiTheme.Text);
        adsIcon.SceneObject.SetActive(false);
        return root.SceneObject.AddComponent(new ButtonRewarded { RootRect = root, Button = button, AdsIcon = adsIcon.SceneObject, TextRect = textRect, MarkerInset = markerInset });
    }

    /// <summary>
    /// A canvas of its own over the interface with a dimmed backdrop that catches every touch and a centred card
    /// of <paramref name="size"/>; returns the card.
    /// </summary>
    public static RectTransform ModalWindow(Scene scene, string name, int sortOrder, Vector2 size, out Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(scene);
        canvas = Canvas.Create(scene, name, sortOrder: sortOrder);
        canvas.Enabled = false;
        var backdrop = UiFactory.Stretched(canvas.RectTransform, "Backdrop");
        UiFactory.AddPanel(backdrop, UiTheme.Backdrop, 0f);
        var window = UiFactory.Element(canvas.RectTransform, "Window", new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        UiFactory.AddPanel(window, UiTheme.PanelLight);
        window.Transform.LocalScale = Common.Constants.AlmostZeroVector3;
        return window;
    }

    /// <summary>A caption on the left and a value label on the right of one row of a card.</summary>
    public static Label Row(LocalizedTexts texts, RectTransform parent, string name, float y, float width, string key, float fontSize = UiTheme.TextMedium)
    {
        var row = UiFactory.Element(parent, name, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(width, fontSize * 1.6f));
        Caption(texts, row, "Caption", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(width * 0.62f, fontSize * 1.5f), key, fontSize, Alignment.MiddleLeft).Color = UiTheme.TextDim;
        return UiFactory.Label(row, "Value", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(width * 0.38f, fontSize * 1.5f), fontSize, Alignment.MiddleRight);
    }
}
