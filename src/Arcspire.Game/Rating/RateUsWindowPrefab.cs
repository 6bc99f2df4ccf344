/*
 * Assembles the rating window from shared widgets and attaches a RateUsWindowController wired to
 * them. Create only builds: the returned controller still needs Inject before its Start runs,
 * because Start subscribes to the request signal through the injected bus and skips that step when
 * there is none.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Rating;

/// <summary>Builds the rating popup: a question, a line of text, "Later" and "Rate" buttons and a close cross.</summary>
public static class RateUsWindowPrefab
{
    public const int SortOrder = 28;

    public static RateUsWindowController Create(Scene scene, LocalizedTexts texts)
    {
        var window = ShellWidgets.ModalWindow(scene, nameof(RateUsWindowController), SortOrder, new Vector2(860f, 640f), out var canvas);
        var top = new Vector2(0.5f, 0f);
        ShellWidgets.Title(texts, window, "RateUs/Title", 50f, 640f);
        var message = ShellWidgets.Caption(texts, window, "Message", top, new Vector2(0f, 160f), new Vector2(740f, 200f), "RateUs/Description", UiTheme.TextMedium);
        message.Overflow = TextOverflow.Wrap;
        message.Color = UiTheme.TextDim;
        var cross = ShellWidgets.CloseButton(window, "Cross");
        // The x offsets of -200 and 200 set the two 340-wide buttons 400 apart, which leaves 60
        // free between them.
        var later = ButtonPrefabs.CreateText(window, "Later", new Vector2(0.5f, 1f), new Vector2(-200f, -50f), new Vector2(340f, 130f), string.Empty);
        ShellWidgets.Localize(texts, later, "RateUs/Later");
        var rate = ButtonPrefabs.CreateText(window, "Rate", new Vector2(0.5f, 1f), new Vector2(200f, -50f), new Vector2(340f, 130f), string.Empty, UiTheme.ButtonGreen);
        ShellWidgets.Localize(texts, rate, "RateUs/Rate");
        // "Later" and the cross lead to the same close handler in the controller, so either one
        // postpones the prompt.
        return canvas.SceneObject.AddComponent(new RateUsWindowController
        {
            Canvas = canvas,
            Window = window,
            ButtonClose = later,
            ButtonCross = cross,
            ButtonRate = rate,
        });
    }
}
