/*
 * Builds the template for locked-card placeholders: a card-sized root, the card face from
 * CardItemPrefab in a dim colour, a lock icon over it, and the CardLockedItem component holding
 * the root.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Cards;

/// <summary>The placeholder of an unfound card: a dim card face with a lock.</summary>
public static class CardLockedItemPrefab
{
    public static readonly Color FaceColor = new(0.1f, 0.12f, 0.17f, 0.95f);

    public static Template Create() => new(nameof(CardLockedItem), obj =>
    {
        var root = obj.AddComponent(new RectTransform { SizeDelta = CardItemPrefab.Size });
        var (_, face) = CardItemPrefab.AddFace(root, UiTheme.ButtonFace, FaceColor);
        // CardLockedItem has no click to handle, so the face does not take pointer hits.
        face.RaycastTarget = false;
        UiFactory.AddIcon(UiFactory.Element(root, "Lock", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 90f)), "lock", UiTheme.TextDim);
        obj.AddComponent(new CardLockedItem { RootRect = root });
    });
}
