/*
 * Assembles the button from the outside in: a root that pops, a face inside it that pulses and
 * takes clicks, and the icon, amount and advert marker on the face. The controller is added last
 * because its required properties need the finished parts. The caller still has to call Inject and
 * then Init on the returned controller.
 */
using System.Numerics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;

namespace Arcspire.Game.Gifts;

/// <summary>Builds the free gems button: a round gem button with the amount and the advert marker, and a caption.</summary>
public static class GemsFreeButtonPrefab
{
    public const float Size = 150f;

    private static readonly Color GemColor = new(0.3f, 0.85f, 1f);

    public static GemsFreeButtonController Create(RectTransform parent, LocalizedTexts texts, Vector2 anchor, Vector2 position)
    {
        // The root is 150 by 200: the square face sits at the bottom edge and the caption starts
        // at 152, just above it.
        var root = UiFactory.Element(parent, "GemsFreeButton", anchor, position, new Vector2(Size, Size + 50f));
        var face = UiFactory.Element(root, "Button", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(Size, Size));
        var button = UiFactory.AddButton(face, UiTheme.ButtonFace, Size * 0.5f);
        UiFactory.AddIcon(UiFactory.Element(face, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0f, -12f), new Vector2(Size * 0.5f, Size * 0.5f)), "gem", GemColor);
        var amount = UiFactory.Label(face, "Amount", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(Size, 46f), UiTheme.TextMedium);
        amount.FontStyle = FontStyle.Bold;
        var ads = UiFactory.Element(face, "AdsIcon", new Vector2(1f, 0f), new Vector2(6f, -6f), new Vector2(54f, 54f));
        // Not a raycast target, so a press on the marker's panel still reaches the button beneath
        // it.
        UiFactory.AddPanel(ads, UiTheme.ButtonGreen, 27f, raycastTarget: false);
        UiFactory.AddIcon(UiFactory.Element(ads, "Glyph", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34f, 34f)), "play", UiTheme.Text);
        // The caption is 240 wide, broader than the 150 of the root, and wraps.
        var caption = ShellWidgets.Caption(texts, root, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, Size + 2f), new Vector2(Size + 90f, 84f), "Gifts/FreeGems", UiTheme.TextSmall, Alignment.UpperCenter);
        caption.FontStyle = FontStyle.Bold;
        caption.Overflow = TextOverflow.Wrap;
        caption.FontSizeMin = UiTheme.TextMinimum;
        return root.SceneObject.AddComponent(new GemsFreeButtonController
        {
            RootRect = root,
            Button = button,
            ButtonRect = face,
            AdsNotification = ads.SceneObject,
            RewardAmountText = amount,
        });
    }
}
