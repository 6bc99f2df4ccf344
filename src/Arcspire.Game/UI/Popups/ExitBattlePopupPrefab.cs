/*
 * Builds the leave-battle confirmation on a modal canvas and attaches the controller that runs it.
 * The HUD's open button is only passed through, and the clicks work once the controller's Init has
 * added its listeners; Inject must come first, because Show needs the time manager.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.UI.Popups;

/// <summary>Builds the leave-battle confirmation; its open button sits on the HUD and is given.</summary>
public static class ExitBattlePopupPrefab
{
    /// <summary>
    /// One above the end-of-battle window's 22.
    /// </summary>
    public const int SortOrder = 23;

    public static ExitBattlePopupController Create(Scene scene, LocalizedTexts texts, Button openButton)
    {
        var window = ShellWidgets.ModalWindow(scene, nameof(ExitBattlePopupController), SortOrder, new Vector2(820f, 620f), out var canvas);
        var top = new Vector2(0.5f, 0f);
        ShellWidgets.Title(texts, window, "ExitBattle/Title", 40f, 700f);
        var message = ShellWidgets.Caption(texts, window, "Message", top, new Vector2(0f, 150f), new Vector2(700f, 200f), "ExitBattle/Message", UiTheme.TextMedium);
        // The message may run over several lines within its 700 by 200 box, so longer translations
        // break instead of running past the width.
        message.Overflow = TextOverflow.Wrap;
        message.Color = UiTheme.TextDim;
        var close = ShellWidgets.CloseButton(window);
        var exit = ButtonPrefabs.CreateText(window, "Exit", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(480f, 140f), string.Empty, UiTheme.Health);
        ShellWidgets.Localize(texts, exit, "ExitBattle/Exit");
        return canvas.SceneObject.AddComponent(new ExitBattlePopupController
        {
            Canvas = canvas,
            Window = window,
            ButtonExit = exit,
            ButtonClose = close,
            ButtonOpen = openButton,
        });
    }
}
