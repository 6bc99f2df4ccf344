/*
 * Builds the two-button row in code and returns the component that listens to it. Create sizes the
 * root, calls PackButton once per pack with the left edge of its cell, and hands both buttons to a
 * new QuickShopButtons. The caller still has to call Inject on the result before clicks have an
 * effect.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Shop;

/// <summary>The quick-shop row: a round button per pack with its icon and a short caption under it.</summary>
public static class QuickShopButtonsPrefab
{
    public const float ButtonSize = 110f;
    public const float CellWidth = 130f;
    public const float Spacing = 10f;
    private const float CaptionHeight = 44f;

    private static readonly Color StarterFace = new(0.2f, 0.5f, 0.85f);
    private static readonly Color EpicFace = new(0.55f, 0.28f, 0.8f);

    /// <summary>The row at <paramref name="position"/> of <paramref name="anchor"/> under <paramref name="parent"/>.</summary>
    public static QuickShopButtons Create(RectTransform parent, LocalizedTexts texts, Vector2 anchor, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(texts);
        // Two cells and one gap make the width 130 * 2 + 10 = 270; button and caption heights make
        // 110 + 44 = 154.
        var root = UiFactory.Element(parent, nameof(QuickShopButtons), anchor, position, new Vector2((CellWidth * 2f) + Spacing, ButtonSize + CaptionHeight));
        var starter = PackButton(root, texts, "StarterPack", 0f, "star", StarterFace, "Shop/Quick/StarterPack");
        var epic = PackButton(root, texts, "EpicPack", CellWidth + Spacing, "gift", EpicFace, "Shop/Quick/EpicPack");
        return root.SceneObject.AddComponent(new QuickShopButtons { StarterPackButton = starter, EpicPackButton = epic });
    }

    private static Button PackButton(RectTransform root, LocalizedTexts texts, string name, float left, string icon, Color face, string captionKey)
    {
        // Centres the button in its wider cell: left 0 gives centre 65 and button x 10, left 140
        // gives centre 205 and x 150.
        var centre = left + (CellWidth * 0.5f);
        var rect = UiFactory.Element(root, name, new Vector2(0f, 0f), new Vector2(centre - (ButtonSize * 0.5f), 0f), new Vector2(ButtonSize, ButtonSize));
        var button = UiFactory.AddButton(rect, face, ButtonSize * 0.5f);
        UiFactory.AddIcon(UiFactory.Element(rect, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize * 0.6f, ButtonSize * 0.6f)), icon, Color.White);
        // Parented to the row, not the button, so the text can use the full cell width of 130.
        ShellWidgets.Caption(texts, root, name + "Caption", new Vector2(0f, 0f), new Vector2(left, ButtonSize + 2f), new Vector2(CellWidth, CaptionHeight), captionKey, UiTheme.TextSmall);
        return button;
    }
}
