/*
 * Lays out the language popup as a vertical column of text buttons and returns its controller. The
 * number, order and captions of the buttons all come from
 * LanguageSelectWindowController.LanguageNames, which the controller also uses to pair clicks with
 * languages by index.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.Settings;

/// <summary>Builds the language popup: a title, a close button and one button per language, each named in the shown language.</summary>
public static class LanguageSelectWindowPrefab
{
    public const int SortOrder = 27;

    private const float ButtonHeight = 110f;

    public static LanguageSelectWindowController Create(Scene scene, LocalizedTexts texts)
    {
        var count = LanguageSelectWindowController.LanguageNames.Count;
        // The height grows with the list: seven languages give 200 + 7 * 126 = 1082. The last
        // button starts at 150 + 6 * 126 = 906 and is 110 high, so it ends at 1016, inside the
        // window.
        var window = ShellWidgets.ModalWindow(scene, nameof(LanguageSelectWindowController), SortOrder, new Vector2(760f, 200f + (count * (ButtonHeight + 16f))), out var canvas);
        var top = new Vector2(0.5f, 0f);
        ShellWidgets.Title(texts, window, "Language/Title", 30f, 560f);
        var close = ShellWidgets.CloseButton(window);
        var buttons = new Button[count];
        for (var i = 0; i < count; i++)
        {
            var name = LanguageSelectWindowController.LanguageNames[i];
            var button = ButtonPrefabs.CreateText(window, name, top, new Vector2(0f, 150f + (i * (ButtonHeight + 16f))), new Vector2(560f, ButtonHeight), string.Empty);
            // The button is created with an empty caption, and its text comes from a key built
            // from the English name, such as "Language/German". A new entry in LanguageNames
            // therefore needs a matching text.
            ShellWidgets.Localize(texts, button, "Language/" + name);
            buttons[i] = button.Button;
        }

        return canvas.SceneObject.AddComponent(new LanguageSelectWindowController
        {
            Canvas = canvas,
            Window = window,
            CloseButton = close,
            LanguageButtons = buttons,
        });
    }
}
