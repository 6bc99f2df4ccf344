/*
 * Lays out the guide window from top to bottom and hands the finished parts to a GuideController
 * on the canvas object. Create injects no services, so GuideController.Inject still has to run
 * before the controller's Awake.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.UI.Guide;

/// <summary>
/// Builds the guide: its book button on the owner's bar and the window on a canvas of its own, with the chapter
/// title, the two rows of eight tabs and the scrolling entries.
/// </summary>
public static class GuideWindowPrefab
{
    public const int SortOrder = 26;

    /// <summary>The tabs' captions, in tab order.</summary>
    public static readonly IReadOnlyList<string> TabKeys =
    [
        "Guide/Tab/Enemies", "Guide/Tab/Probes", "Guide/Tab/Curses", "Guide/Tab/Ultimates",
        "Guide/Tab/Cards", "Guide/Tab/Attack", "Guide/Tab/Defense", "Guide/Tab/Utility",
    ];

    private const float Width = 1000f;
    /// <summary>
    /// Leaves 30 on each side of the window; less the scroll padding of 20 a side it gives 900, the
    /// width of a guide entry.
    /// </summary>
    private const float Inner = 940f;

    public static GuideController Create(Scene scene, LocalizedTexts texts, RectTransform openParent, Vector2 anchor, Vector2 position, float openSize)
    {
        ArgumentNullException.ThrowIfNull(texts);
        var openButton = ShellWidgets.IconButton(openParent, "Guide", anchor, position, openSize, "book");

        var window = ShellWidgets.ModalWindow(scene, nameof(GuideController), SortOrder, new Vector2(Width, 1720f), out var canvas);
        var top = new Vector2(0.5f, 0f);
        var title = UiFactory.Label(window, "Title", top, new Vector2(0f, 30f), new Vector2(720f, 80f), UiTheme.TextLarge);
        title.FontStyle = FontStyle.Bold;
        var close = ShellWidgets.CloseButton(window);

        var toggles = ButtonPrefabs.CreateToggleGroup(window, "Tabs", top, new Vector2(0f, 130f), new Vector2(Inner, 190f), [.. TabKeys.Select(_ => string.Empty)], rows: 2);
        // The tabs are created blank and get their captions here by key. Button i must belong to
        // TabKeys[i] and have a Label as its first faded graphic, or the cast throws.
        for (var i = 0; i < TabKeys.Count; i++)
        {
            texts.Add((Label)toggles.Buttons[i].FadedGraphics[0], TabKeys[i]);
        }

        // Starts 20 below the tabs, which end at 130 + 190 = 320, and ends at 1690, 30 short of
        // the window's height.
        var viewport = UiFactory.Element(window, "Viewport", top, new Vector2(0f, 340f), new Vector2(Inner, 1350f));
        viewport.SceneObject.AddComponent(new RectMask());
        UiFactory.AddPanel(viewport, UiTheme.BarBack, 12f);
        UiFactory.VerticalScrollContent(viewport, UiFactory.Rows(new RectOffset(20f, 20f, 20f, 20f), 12f), out var scroll);

        return canvas.SceneObject.AddComponent(new GuideController
        {
            Canvas = canvas,
            Window = window,
            Toggles = toggles,
            Scroll = scroll,
            OpenButton = openButton,
            CloseButton = close,
            ChapterTitleText = title,
        });
    }
}
