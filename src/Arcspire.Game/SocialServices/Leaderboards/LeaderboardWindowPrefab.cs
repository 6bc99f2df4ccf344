/*
 * Builds the leaderboard window in code and returns the controller that runs it. Create lays out
 * the title, tabs, column heads and list from the top down, registers their texts under
 * localization keys, and adds the controller to the canvas object with the parts it switches. No
 * rows are made here: the controller spawns them into the scroll content when an answer arrives.
 */
using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.SocialServices.Leaderboards;

/// <summary>Builds the leaderboard window: the three period tabs, the column heads and the scrolling list of rows.</summary>
public static class LeaderboardWindowPrefab
{
    public const int SortOrder = 24;

    private const float Width = 940f;

    /// <summary>Builds the window, opened by <paramref name="openButtons"/>.</summary>
    public static LeaderboardWindowController Create(Scene scene, LocalizedTexts texts, IReadOnlyList<Button> openButtons)
    {
        var window = ShellWidgets.ModalWindow(scene, nameof(LeaderboardWindowController), SortOrder, new Vector2(1000f, 1600f), out var canvas);
        var top = new Vector2(0.5f, 0f);
        ShellWidgets.Title(texts, window, "Leaderboard/Title", 36f, Width);
        var close = ShellWidgets.CloseButton(window);
        // The tabs get empty captions here and their texts in the loop below. The keys must stay
        // in the order today, week, all time, since the controller turns the button's index into a
        // scope.
        var tabs = ButtonPrefabs.CreateToggleGroup(window, "Scopes", top, new Vector2(0f, 140f), new Vector2(Width, 100f), ["", "", ""], lockSprite: null);
        string[] keys = ["Leaderboard/Today", "Leaderboard/Week", "Leaderboard/AllTime"];
        for (var i = 0; i < keys.Length; i++)
        {
            // Relies on the first faded graphic of each tab being its label; the cast throws if
            // another kind of graphic comes first.
            var label = (Label)tabs.Buttons[i].FadedGraphics[0];
            texts.Add(label, keys[i]);
        }

        // The width is 940 - 40 = 900, the width a row is built with, and the fractions below
        // repeat the row's columns. In height, the tabs end at 140 + 100 = 240, the heads at 260 +
        // 60 = 320, and the list runs from 330 to 1560 of the window's 1600.
        var heads = UiFactory.Element(window, "Heads", top, new Vector2(0f, 260f), new Vector2(Width - 40f, 60f));
        Head(texts, heads, "Rank", 0f, 0.15f, "Leaderboard/Rank");
        Head(texts, heads, "Name", 0.15f, 0.65f, "Leaderboard/Name");
        Head(texts, heads, "Difficulty", 0.65f, 0.82f, "Leaderboard/Tier");
        Head(texts, heads, "Wave", 0.82f, 1f, "Leaderboard/Wave");

        var viewport = UiFactory.Element(window, "Viewport", top, new Vector2(0f, 330f), new Vector2(Width, 1230f));
        viewport.SceneObject.AddComponent(new RectMask());
        UiFactory.AddPanel(viewport, UiTheme.BarBack, 12f);
        var content = UiFactory.VerticalScrollContent(viewport, UiFactory.Rows(new RectOffset(12f, 12f, 12f, 12f), 8f), out _);

        // The message hangs on the viewport and not on the scroll content, so it is no item of the
        // row layout. It starts hidden, and the controller shows it after a failed or empty
        // answer.
        var empty = ShellWidgets.Caption(texts, viewport, "EmptyText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width - 80f, 200f), "Leaderboard/Empty", UiTheme.TextMedium);
        empty.Color = UiTheme.TextDim;
        empty.SceneObject.SetActive(false);

        // Left active here; the controller's Start switches it off, and Request switches it on.
        var waiting = UiFactory.Element(window, "AwaitAnimation", new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(140f, 140f));
        UiFactory.AddIcon(waiting, "clock", UiTheme.TextDim);

        // The caller still has to call Inject on the returned controller.
        return canvas.SceneObject.AddComponent(new LeaderboardWindowController
        {
            Canvas = canvas,
            Window = window,
            OpenButtons = openButtons,
            CloseButton = close,
            Toggles = tabs,
            ScrollContent = content,
            AwaitAnimation = waiting.SceneObject,
            EmptyText = empty.SceneObject,
        });
    }

    private static void Head(LocalizedTexts texts, RectTransform parent, string name, float from, float to, string key)
    {
        var rt = parent.CreateChild(name);
        rt.AnchorMin = new Vector2(from, 0f);
        rt.AnchorMax = new Vector2(to, 1f);
        // The side insets of 12 equal those of the row's columns, so heads and values start at the
        // same distance from their column's edge.
        rt.OffsetMin = new Vector2(12f, 0f);
        rt.OffsetMax = new Vector2(-12f, 0f);
        // Only the name head is left-aligned, as the names in the rows are; the test compares the
        // child's name, so renaming that child would centre it.
        var label = UiFactory.AddLabel(rt, string.Empty, UiTheme.TextSmall, name == "Name" ? Alignment.MiddleLeft : Alignment.MiddleCenter);
        label.Color = UiTheme.TextDim;
        texts.Add(label, key);
    }
}
