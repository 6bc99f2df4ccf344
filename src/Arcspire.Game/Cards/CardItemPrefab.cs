/*
 * Builds the object tree of a card tile in code and wraps the builder in a template, the kind of
 * object CardItem.Pool is constructed with. Build lays out the face, texts, icon, stars and marks
 * first, then hands them to a CardItem, which keeps the references and fills them per card in
 * Init. Colours and sprites that depend on the card are therefore only starting values here.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Cards;

/// <summary>
/// The card tile: a face inside a frame of the rarity's colour, the title across the top, the icon, a row of grade
/// stars and the copies toward the next grade; the in-deck mark and the lock mark sit in the upper right corner.
/// </summary>
public static class CardItemPrefab
{
    /// <summary>
    /// CardItem.ShowGrade lights star i when the grade is at least i, so grade 0 lights one star
    /// and grade 5 lights all six.
    /// </summary>
    public const int StarCount = 6;

    public static readonly Vector2 Size = new(228f, 330f);

    public static Template Create() => new(nameof(CardItem), Build);

    /// <summary>The face shared by the card tiles and the locked placeholder: a frame and the face inside it.</summary>
    public static (Image Frame, Image Face) AddFace(RectTransform root, Color frame, Color face)
    {
        ArgumentNullException.ThrowIfNull(root);
        // The frame lets pointer input through, leaving presses to the face, where Build puts the
        // button.
        var frameImage = UiFactory.AddPanel(root, frame, raycastTarget: false);
        var faceRect = UiFactory.Stretched(root, "Face", 6f, 6f, 6f, 6f);
        return (frameImage, UiFactory.AddPanel(faceRect, face, UiTheme.CornerRadius - 4f));
    }

    private static void Build(SceneObject obj)
    {
        var root = obj.AddComponent(new RectTransform { SizeDelta = Size });
        var (frame, face) = AddFace(root, UiTheme.Accent, UiTheme.PanelLight);
        var faceRect = face.SceneObject.GetComponent<RectTransform>()!;
        var button = faceRect.SceneObject.AddComponent(new Button());

        var title = UiFactory.Label(faceRect, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(Size.X - 24f, 84f), UiTheme.TextSmall);
        title.Overflow = TextOverflow.Wrap;
        title.FontSizeMin = UiTheme.TextMinimum;
        title.FontStyle = FontStyle.Bold;
        // No sprite yet, because CardItem.Init sets it from the card's descriptor. The icon starts
        // at 96, just below the title, which ends at 8 + 84 = 92.
        var icon = UiFactory.AddIcon(UiFactory.Element(faceRect, "Icon", new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(120f, 120f)), null, Color.White);

        var starsRect = UiFactory.Element(faceRect, "Stars", new Vector2(0.5f, 1f), new Vector2(0f, -66f), new Vector2(Size.X - 24f, 34f));
        // The layout only positions the stars and leaves their size alone. Six stars of 32 with
        // five gaps of 2 take 202 of the 204 available, so a larger count, star or gap needs a new
        // width.
        starsRect.SceneObject.AddComponent(new HorizontalLayoutGroup { Spacing = 2f, ChildAlignment = Alignment.MiddleCenter, ChildControlWidth = false, ChildControlHeight = false });
        var stars = new Image[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            var star = starsRect.CreateChild("Star" + i);
            star.SizeDelta = new Vector2(32f, 32f);
            stars[i] = UiFactory.AddIcon(star, "star", Color.Gray);
        }

        var next = UiFactory.Label(faceRect, "NextUpgrade", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(Size.X - 24f, 52f), UiTheme.TextSmall);
        next.FontSizeMin = UiTheme.TextMinimum;
        next.FontStyle = FontStyle.Bold;

        // Both marks share one corner; CardItem.Init shows at most one, since the in-use mark
        // requires the card not to be locked.
        var inUse = Mark(root, "InUseMark", "check", UiTheme.ButtonGreen);
        var locked = Mark(root, "LockedMark", "lock", UiTheme.ButtonFace);

        // Added last because its required members need the finished parts. Services arrive
        // separately through CardItem.Inject, without which Init throws.
        obj.AddComponent(new CardItem
        {
            RootRect = root,
            CardButton = button,
            CardImage = face,
            Frame = frame,
            TitleText = title,
            InUseMark = inUse,
            LockedMark = locked,
            Icon = icon,
            NextUpgradeText = next,
            Stars = stars,
        });
    }

    private static SceneObject Mark(RectTransform root, string name, string sprite, Color back)
    {
        var rect = UiFactory.Element(root, name, new Vector2(1f, 0f), new Vector2(-4f, 4f), new Vector2(56f, 56f));
        rect.SceneObject.AddComponent(new Image { Color = back, Shape = ImageShape.Ellipse, RaycastTarget = false });
        UiFactory.AddIcon(UiFactory.Element(rect, "Icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(38f, 38f)), sprite, Color.White);
        // Hidden until CardItem.Init decides from the card's state.
        rect.SceneObject.SetActive(false);
        return rect.SceneObject;
    }
}
