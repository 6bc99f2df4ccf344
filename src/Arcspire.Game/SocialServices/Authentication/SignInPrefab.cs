/*
 * Lays out the parts of the sign-in widget in code and hands them to a new SignInController. Parts
 * of different views share the same space, so the layout relies on the controller to show one view
 * at a time. The caller still has to inject the controller and wire the leaderboard button.
 */
using System.Numerics;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.SocialServices.Authentication;

/// <summary>Builds the sign-in widget at the top left of the home screens: the sign-in button with its hint, the waiting icon, the rank and the leaderboard button.</summary>
public static class SignInPrefab
{
    /// <summary>Builds the widget under <paramref name="parent"/>; <paramref name="leaderboardButton"/> opens the leaderboard.</summary>
    public static SignInController Create(RectTransform parent, LocalizedTexts texts, out Button leaderboardButton)
    {
        var root = UiFactory.Element(parent, nameof(SignInController), Vector2.Zero, new Vector2(30f, 270f), new Vector2(560f, 220f));
        var signIn = ButtonPrefabs.CreateText(root, "SignIn", Vector2.Zero, Vector2.Zero, new Vector2(360f, 110f), string.Empty, UiTheme.Accent);
        ShellWidgets.Localize(texts, signIn, "Social/SignIn");
        // The offset of 116 leaves 6 units beyond the 110-unit button, and 116 + 104 = 220 fills
        // the root's height.
        var hintRect = UiFactory.Element(root, "Hint", Vector2.Zero, new Vector2(0f, 116f), new Vector2(560f, 104f));
        var hintButton = hintRect.SceneObject.AddComponent(new Button());
        var hint = UiFactory.AddLabel(hintRect, string.Empty, UiTheme.TextSmall, Alignment.MiddleLeft);
        hint.Overflow = TextOverflow.Wrap;
        hint.FontSizeMin = UiTheme.TextMinimum;
        // Lets the text take the pointer, so that a tap on it reaches the button added to the
        // hint's rectangle.
        hint.RaycastTarget = true;
        hint.Color = UiTheme.TextDim;
        texts.Add(hint, "Social/SignInHint");

        var waiting = UiFactory.Element(root, "InProgress", Vector2.Zero, new Vector2(20f, 10f), new Vector2(90f, 90f));
        UiFactory.AddIcon(waiting, "clock", UiTheme.TextDim);
        // Same place and size as the sign-in button, which it replaces once the player is signed
        // in.
        var leaderboard = ButtonPrefabs.CreateText(root, "Leaderboard", Vector2.Zero, Vector2.Zero, new Vector2(360f, 110f), string.Empty, UiTheme.Accent);
        ShellWidgets.Localize(texts, leaderboard, "Leaderboard/Open");
        leaderboardButton = leaderboard.Button;
        var rank = UiFactory.Label(root, "Rank", Vector2.Zero, new Vector2(0f, 120f), new Vector2(560f, 70f), UiTheme.TextSmall, Alignment.MiddleLeft);
        rank.RichText = false;

        // The "icon" passed here is the root rectangle of the sign-in button, so the pulse scales
        // the button as a whole.
        return root.SceneObject.AddComponent(new SignInController
        {
            SignInButton = signIn.Button,
            SignInButtonIcon = signIn.RootRect,
            LeaderboardButton = leaderboard.SceneObject,
            HintText = hint,
            HintButton = hintButton,
            RankText = rank,
            InProgressIndicator = waiting.SceneObject,
        });
    }
}
