/*
 * Assembles ready-made button objects in code. Each method creates a root element under the
 * caller's parent, adds the clickable graphic and the child rectangles, then attaches the
 * component that is handed references to those pieces and returns it. The methods share no state
 * and pass on no click handlers; wiring clicks is left to the returned component or its owner. The
 * icon and price buttons start with no sprite and with empty texts, which their Init fills in. A
 * price button also needs Inject before its Init.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.Buttons;

/// <summary>Builds the kit's buttons from the engine's UI primitives, each as a child of a given element.</summary>
public static class ButtonPrefabs
{
    /// <summary>A rounded button with a centred label.</summary>
    public static ButtonText CreateText(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, Color? face = null)
    {
        var root = UiFactory.Element(parent, name, anchor, position, size);
        var button = UiFactory.AddButton(root, face ?? UiTheme.ButtonFace);
        UiFactory.AddLabel(UiFactory.Stretched(root, "Text", 12f, 6f, 12f, 6f), text, UiTheme.TextMedium, style: FontStyle.Bold);
        return root.SceneObject.AddComponent(new ButtonText { RootRect = root, Button = button });
    }

    /// <summary>A button with an icon on the left and a label beside it.</summary>
    public static ButtonIconText CreateIconText(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? face = null)
    {
        var root = UiFactory.Element(parent, name, anchor, position, size);
        var button = UiFactory.AddButton(root, face ?? UiTheme.ButtonFace);
        // The icon takes a square at the left end: for a height of 100 it is 70 wide at offset 15,
        // and the label's left inset of 100 leaves another 15 between the two.
        var iconSize = size.Y * 0.7f;
        var icon = UiFactory.AddIcon(UiFactory.Element(root, "Icon", new Vector2(0f, 0.5f), new Vector2(size.Y * 0.15f, 0f), new Vector2(iconSize, iconSize)), null, Color.White);
        var text = UiFactory.AddLabel(UiFactory.Stretched(root, "Text", size.Y, 6f, 12f, 6f), string.Empty, UiTheme.TextMedium, style: FontStyle.Bold);
        return root.SceneObject.AddComponent(new ButtonIconText { RootRect = root, Button = button, Icon = icon, Text = text });
    }

    /// <summary>A button with an optional label on top and a price row (currency icon and amount) below.</summary>
    public static ButtonTextPrice CreateTextPrice(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool withLabel, Color? face = null)
    {
        var root = UiFactory.Element(parent, name, anchor, position, size);
        var button = UiFactory.AddButton(root, face ?? UiTheme.ButtonGreen);
        // Stays null when no label is wanted; ButtonTextPrice then skips its translation and shows
        // only the price.
        Label? label = null;
        if (withLabel)
        {
            label = UiFactory.AddLabel(
                UiFactory.Element(root, "Text", new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(size.X - 20f, size.Y * 0.45f)),
                string.Empty,
                UiTheme.TextSmall);
        }

        // With a label the row hangs 6 units above the bottom edge (anchor y runs from 0 at the
        // top to 1 at the bottom) and takes half the height; without one it is centred and takes
        // 80%. For a height of 100 that is 50 or 80.
        var priceAnchor = withLabel ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0.5f);
        var priceHeight = withLabel ? size.Y * 0.5f : size.Y * 0.8f;
        var priceRect = UiFactory.Element(root, "Price", priceAnchor, new Vector2(0f, withLabel ? -6f : 0f), new Vector2(size.X - 20f, priceHeight));
        // The layout places the icon and the value side by side but does not size them, so the
        // SizeDelta given to each child below decides its size.
        priceRect.SceneObject.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 8f,
            ChildAlignment = Alignment.MiddleCenter,
            ChildControlWidth = false,
            ChildControlHeight = false,
        });
        var iconRect = priceRect.CreateChild("CurrencyIcon");
        iconRect.SizeDelta = new Vector2(priceHeight * 0.8f, priceHeight * 0.8f);
        var icon = UiFactory.AddIcon(iconRect, null, Color.White);
        var valueRect = priceRect.CreateChild("CurrencyValue");
        // The value gets the width the icon leaves free. For a 240 by 100 button with a label the
        // row is 220 by 50, the icon 40 and the value 160; with the spacing of 8 that makes 208,
        // which fits the row.
        valueRect.SizeDelta = new Vector2(size.X - 40f - (priceHeight * 0.8f), priceHeight);
        var value = UiFactory.AddLabel(valueRect, string.Empty, UiTheme.TextMedium, Alignment.MiddleLeft, FontStyle.Bold);
        return root.SceneObject.AddComponent(new ButtonTextPrice
        {
            RootRect = root,
            Button = button,
            PriceRect = priceRect,
            CurrencyIcon = icon,
            CurrencyValue = value,
            Text = label,
        });
    }

    /// <summary>A tab bar of equal tabs side by side, each with a label.</summary>
    public static ButtonsToggleGroup CreateToggleGroup(RectTransform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, IReadOnlyList<string> labels, bool canBeCompletelyOff = false, string? lockSprite = "lock", int rows = 1, float inactiveAlpha = 0.35f)
    {
        ArgumentNullException.ThrowIfNull(labels);
        var root = UiFactory.Element(parent, name, anchor, position, size);
        // Zero or negative rows count as one, which also keeps the division for the tabs per row
        // valid.
        var rowRects = new RectTransform[Math.Max(1, rows)];
        // A single row needs no wrapper, so the tabs become direct children of the root. With
        // several, the root stacks one child per row and each row lays out its own tabs.
        if (rowRects.Length == 1)
        {
            rowRects[0] = root;
        }
        else
        {
            root.SceneObject.AddComponent(new VerticalLayoutGroup
            {
                Spacing = 6f,
                ChildControlWidth = true,
                ChildControlHeight = true,
                ChildForceExpandWidth = true,
                ChildForceExpandHeight = true,
            });
            for (var r = 0; r < rowRects.Length; r++)
            {
                rowRects[r] = root.CreateChild("Row" + r);
            }
        }

        foreach (var row in rowRects)
        {
            row.SceneObject.AddComponent(new HorizontalLayoutGroup
            {
                Spacing = 8f,
                ChildControlWidth = true,
                ChildControlHeight = true,
                ChildForceExpandWidth = true,
                ChildForceExpandHeight = true,
            });
        }

        // Rounds up so that the tabs never need more rows than exist: 5 labels in 2 rows give (5 +
        // 1) / 2 = 3, so tabs 0 to 2 go to the first row and tabs 3 and 4 to the second.
        var perRow = (labels.Count + rowRects.Length - 1) / rowRects.Length;
        var toggles = new ButtonToggle[labels.Count];
        var alphas = new float[labels.Count];
        for (var i = 0; i < labels.Count; i++)
        {
            var tab = rowRects[i / Math.Max(1, perRow)].CreateChild("Tab" + i);
            var button = UiFactory.AddButton(tab, UiTheme.Accent);
            // Relies on AddButton having put an Image on the tab's own object. The toggle fades
            // this image, and the group swaps its sprite while the tab is locked.
            var image = tab.SceneObject.GetComponent<Image>()!;
            var label = UiFactory.AddLabel(UiFactory.Stretched(tab, "Text", 8f, 4f, 8f, 4f), labels[i], UiTheme.TextSmall, style: FontStyle.Bold);
            toggles[i] = tab.SceneObject.AddComponent(new ButtonToggle { Button = button, Image = image, FadedGraphics = [label] });
            // Kept at the same index as its toggle, because the group looks the inactive alpha up
            // by tab index.
            alphas[i] = inactiveAlpha;
        }

        // Added once the tab array is filled: the group's Awake sizes its per-tab arrays from
        // Buttons and reads each tab's image.
        return root.SceneObject.AddComponent(new ButtonsToggleGroup
        {
            Buttons = toggles,
            LockSprite = lockSprite,
            CanBeCompletelyOff = canBeCompletelyOff,
            InactiveButtonAlphas = alphas,
        });
    }

    /// <summary>An on/off switch: a rounded track with a round handle that slides left (off) and right (on).</summary>
    public static ToggleSwitch CreateToggleSwitch(RectTransform parent, string name, Vector2 anchor, Vector2 position, bool initToggledOn)
    {
        var size = new Vector2(140f, 70f);
        var root = UiFactory.Element(parent, name, anchor, position, size);
        var background = UiFactory.AddButton(root, UiTheme.ButtonFace, size.Y * 0.5f);
        var backgroundImage = root.SceneObject.GetComponent<Image>()!;
        // The offset is the handle's "on" position, (140 - 70) / 2 = 35 right of the centre.
        // ToggleSwitch takes its distance as the travel to both sides, so changing it moves the
        // "off" end too. The 60-unit handle then keeps 5 units of track around it.
        var handle = UiFactory.Element(root, "Handle", new Vector2(0.5f, 0.5f), new Vector2((size.X - size.Y) * 0.5f, 0f), new Vector2(size.Y - 10f, size.Y - 10f));
        // The handle ignores pointer hits, so a tap on it reaches the background button;
        // HandleButton is therefore left unset.
        var handleImage = handle.SceneObject.AddComponent(new Image { Shape = ImageShape.Ellipse, RaycastTarget = false });
        return root.SceneObject.AddComponent(new ToggleSwitch
        {
            BackgroundImage = backgroundImage,
            BackgroundButton = background,
            HandleRect = handle,
            HandleImage = handleImage,
            InitToggledOn = initToggledOn,
        });
    }
}
