using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Tutorial;

/// <summary>
/// The pointer's look: a stretched root over its target; a hand above the target pointing down (Up) or below it
/// pointing up (Down), each with a left and a right variant and a light bubble beyond the hand; and a bubble alone
/// over the target's centre (Hidden). Nothing of it takes presses, so the target under it stays usable.
/// </summary>
public static class TutorialPointerPrefab
{
    public const float BubblePadding = 48f;
    public const float BubbleMinWidth = 220f;
    public const float BubbleMaxWidth = 640f;

    /// <summary>Sprite of a hand whose finger points down at what is under it.</summary>
    public const string HandDownSprite = "tutorial_hand_down";

    /// <summary>Sprite of a hand whose finger points up at what is above it.</summary>
    public const string HandUpSprite = "tutorial_hand_up";

    private const float BubbleGap = 10f;
    private const float VariantShift = 14f;

    private static readonly Color BubbleColor = new(1f, 0.97f, 0.86f, 0.97f);
    private static readonly Color BubbleText = new(0.1f, 0.12f, 0.17f);
    private static readonly Color HandColor = new(1f, 0.86f, 0.45f);

    public static Template Create() => new(nameof(TutorialPointerWithNotification), obj =>
    {
        var root = obj.AddComponent(new RectTransform());
        root.Stretch();
        var size = new Vector2(TutorialPointerWithNotification.HandSize, TutorialPointerWithNotification.HandSize);

        // Up: above the target, its finger on the target's top edge.
        var up = Group(root, "Up", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), size);
        var handUpLeft = Hand(up, "HandUpLeft", HandDownSprite, -VariantShift);
        var handUpRight = Hand(up, "HandUpRight", HandDownSprite, VariantShift);
        var (tipUp, tipUpText) = Bubble(up, "TipUp", new Vector2(0.5f, 0.5f), new Vector2(0f, 1f), -(size.Y * 0.5f) - BubbleGap);

        // Down: below the target, its finger on the target's bottom edge.
        var down = Group(root, "Down", new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), size);
        var handDownLeft = Hand(down, "HandDownLeft", HandUpSprite, -VariantShift);
        var handDownRight = Hand(down, "HandDownRight", HandUpSprite, VariantShift);
        var (tipDown, tipDownText) = Bubble(down, "TipDown", new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), (size.Y * 0.5f) + BubbleGap);

        var hidden = Group(root, "Hidden", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero);
        var (tipHidden, tipHiddenText) = Bubble(hidden, "TipHidden", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), 0f);

        obj.AddComponent(new TutorialPointerWithNotification
        {
            Root = root,
            TipDown = tipDown,
            TipDownText = tipDownText,
            TipUp = tipUp,
            TipUpText = tipUpText,
            TipHidden = tipHidden,
            TipHiddenText = tipHiddenText,
            Down = down.SceneObject,
            HandDownLeft = handDownLeft,
            HandDownRight = handDownRight,
            Up = up.SceneObject,
            HandUpLeft = handUpLeft,
            HandUpRight = handUpRight,
            Hidden = hidden.SceneObject,
        });
    });

    private static RectTransform Group(RectTransform root, string name, Vector2 anchor, Vector2 pivot, Vector2 size)
    {
        var rect = root.CreateChild(name);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        return rect;
    }

    private static SceneObject Hand(RectTransform group, string name, string sprite, float shift)
    {
        var rect = UiFactory.Stretched(group, name);
        rect.AnchoredPosition = new Vector2(shift, 0f);
        UiFactory.AddIcon(rect, sprite, HandColor);
        return rect.SceneObject;
    }

    private static (RectTransform Tip, Label Text) Bubble(RectTransform group, string name, Vector2 anchor, Vector2 pivot, float y)
    {
        var tip = group.CreateChild(name);
        tip.AnchorMin = anchor;
        tip.AnchorMax = anchor;
        tip.Pivot = pivot;
        tip.AnchoredPosition = new Vector2(0f, y);
        tip.SizeDelta = new Vector2(BubbleMaxWidth, 120f);
        UiFactory.AddPanel(tip, BubbleColor, raycastTarget: false);
        var textRect = UiFactory.Stretched(tip, "Text", BubblePadding * 0.5f, BubblePadding * 0.5f, BubblePadding * 0.5f, BubblePadding * 0.5f);
        var label = textRect.SceneObject.AddComponent(new Label
        {
            FontSize = UiTheme.TextSmall,
            Alignment = Alignment.MiddleCenter,
            Color = BubbleText,
            RichText = true,
            Overflow = TextOverflow.Wrap,
            RaycastTarget = false,
        });
        return (tip, label);
    }
}
