using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Shop;

/// <summary>The quick-shop column: a round button per pack with its icon and a short caption under it.</summary>
public static class QuickShopButtonsPrefab
{
    public const float ButtonSize = 130f;
    private const float CaptionHeight = 44f;
    private const float Spacing = 24f;

    private static readonly Color StarterFace = new(0.2f, 0.5f, 0.85f);
    private static readonly Color EpicFace = new(0.55f, 0.28f, 0.8f);

    /// <summary>The column at <paramref name="position"/> of <paramref name="anchor"/> under <paramref name="parent"/>.</summary>
    public static QuickShopButtons Create(RectTransform parent, LocalizedTexts texts, Vector2 anchor, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var cell = ButtonSize + CaptionHeight;
        var root = UiFactory.Element(parent, nameof(QuickShopButtons), anchor, position, new Vector2(ButtonSize + 40f, (cell * 2f) + Spacing));
        var starter = PackButton(root, texts, "StarterPack", 0f, "star", StarterFace, "Shop/Quick/StarterPack");
        var epic = PackButton(root, texts, "EpicPack", cell + Spacing, "gift", EpicFace, "Shop/Quick/EpicPack");
        return root.SceneObject.AddComponent(new QuickShopButtons { StarterPackButton = starter, EpicPackButton = epic });
    }

    private static Button PackButton(RectTransform root, LocalizedTexts texts, string name, float top, string icon, Color face, string captionKey)
    {
        var rect = UiFactory.Element(root, name, new Vector2(0.5f, 0f), new Vector2(0f, top), new Vector2(ButtonSize, ButtonSize));
        var button = UiFactory.AddButton(rect, face, ButtonSize * 0.5f);
        UiFactory.AddIcon(UiFactory.Element(rect, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ButtonSize * 0.6f, ButtonSize * 0.6f)), icon, Color.White);
        ShellWidgets.Caption(texts, root, name + "Caption", new Vector2(0.5f, 0f), new Vector2(0f, top + ButtonSize + 2f), new Vector2(ButtonSize + 40f, CaptionHeight), captionKey, UiTheme.TextSmall);
        return button;
    }
}
