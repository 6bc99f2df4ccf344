/*
 * Walks the game through its tabs, windows and a battle at several screen sizes and languages,
 * looking for texts that are too small or split inside a word. After each stage Collect measures
 * the labels on the visible canvases and adds the bad ones to a shared set, and only the end of
 * the walk asserts that the set is empty. Windows are forced open instead of being reached by
 * play, which lets one pass cover them both outside and during a battle.
 */
using System.Numerics;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.UI;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed class TextReadabilityTests
{
    /// <summary>
    /// Measured in screen pixels, after the canvas scale has been applied.
    /// </summary>
    private const float MinimumPixels = 11f;

    [Theory]
    [InlineData(540, 960, "en")]
    [InlineData(1280, 720, "en")]
    [InlineData(400, 700, "en")]
    [InlineData(540, 960, "ru")]
    [InlineData(400, 700, "ru")]
    [InlineData(540, 960, "de")]
    [InlineData(400, 700, "de")]
    public void No_text_of_any_window_is_drawn_smaller_than_11_pixels_or_broken_inside_a_word(int width, int height, string language)
    {
        using var game = ShellDriver.ReturningPlayer(TutorialSupport.UnlockProbes);
        // The size is set before the main scene is reached, and the language after it, followed by
        // three frames for the texts to update.
        Screen.Of(game.Host.World).SetSize(width, height);
        game.RunUntil(() => game.InMainScene);
        game.Project<Localization>().SetLanguage(language);
        game.Host.RunFrames(3);
        var shell = new ShellDriver(game);
        var ui = shell.UI;
        // A set, because the same label is met at several stages; the ordinal order keeps the
        // failure message stable.
        var offenders = new SortedSet<string>(StringComparer.Ordinal);

        var tabs = ui.HomeScreensManager.Toggles.Buttons.Count;
        for (var i = 0; i < tabs; i++)
        {
            ui.HomeScreensManager.ForceSwitch(i, 0);
            // Forty frames let the tab settle before its labels are measured.
            game.Host.RunFrames(40);
            Collect(game, offenders);
        }

        ui.HomeScreensManager.ForceSwitch(0, 0);
        game.Host.RunFrames(20);
        shell.Click(ui.StartBattleButton.RootRect);
        ShowEveryWindow(game);
        Collect(game, offenders);
        // The opened windows would cover the screen, so they are closed again before the next
        // click. The battle info window stays, because its start button is pressed next.
        HideEveryWindow(game);
        shell.Click(ui.BattleInfoWindowController.ButtonStart.RootRect);
        game.RunUntil(() => ui.IsGameScreenShown, 1200);
        // Waiting for the first enemy makes sure the battle is measured with an enemy in it.
        game.RunUntil(() => game.Scene<EnemyManager>().SpawnedEnemies.Count > 0, 1200);
        game.Host.RunFrames(30);
        Collect(game, offenders);
        ShowEveryWindow(game);
        Collect(game, offenders);

        // All offenders are reported together, so one run shows everything to correct for this
        // size and language.
        Assert.True(offenders.Count == 0, string.Join(Environment.NewLine, offenders));
        var resurrectText = shell.Resurrection.ResurrectButton.RootRect.Transform.Find("Text")!.SceneObject.GetComponent<RectTransform>()!;
        // The right offset is counted negative from the edge, so equal margins on both sides mean
        // opposite signs.
        Assert.Equal(resurrectText.OffsetMin.X, -resurrectText.OffsetMax.X, 3);
    }

    // Every window canvas is switched on at its full size, as if it had popped in.
    private static void ShowEveryWindow(GameHarness game)
    {
        foreach (var canvas in Canvases(game))
        {
            // Windows are told from other canvases by sort order alone, so a window with a lower
            // order would be missed here.
            if (canvas.SortOrder >= BackKeyHandler.WindowSortOrder)
            {
                canvas.Enabled = true;
                foreach (var child in Children(canvas.SceneObject))
                {
                    // A closed window may have its content scaled down, so direct children are put
                    // back to full scale.
                    child.Transform.LocalScale = Vector3.One;
                }
            }
        }

        game.Host.RunFrames(2);
    }

    private static void HideEveryWindow(GameHarness game)
    {
        foreach (var canvas in Canvases(game))
        {
            if (canvas.SortOrder >= BackKeyHandler.WindowSortOrder && canvas.SceneObject.Name != "BattleInfoWindowController")
            {
                canvas.Enabled = false;
            }
        }
    }

    private static List<Canvas> Canvases(GameHarness game)
    {
        var canvases = new List<Canvas>();
        foreach (var root in game.Host.World.Scenes.ActiveScene!.RootObjects)
        {
            // One list is handed to each root in turn, so the result relies on the call adding to
            // the list and not clearing it.
            root.GetComponentsInChildren(canvases);
        }

        return canvases;
    }

    private static IEnumerable<SceneObject> Children(SceneObject parent)
    {
        for (var i = 0; i < parent.Transform.ChildCount; i++)
        {
            yield return parent.Transform.GetChild(i).SceneObject;
        }
    }

    private static void Collect(GameHarness game, SortedSet<string> offenders)
    {
        foreach (var canvas in Canvases(game))
        {
            // Hidden canvases are skipped, so only what is shown at this stage is judged.
            if (!canvas.Enabled || !canvas.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var labels = new List<Label>();
            canvas.SceneObject.GetComponentsInChildren(labels);
            foreach (var label in labels)
            {
                if (string.IsNullOrWhiteSpace(label.Text) || !label.Enabled)
                {
                    continue;
                }

                var layout = label.GetLayout();
                // The laid-out size times the canvas scale gives pixels: 20 at a scale of 0.5 is
                // 10 and is reported, while 22 gives 11 and passes. The small tolerance in the
                // check absorbs rounding.
                var pixels = layout.FontSize * canvas.ScaleFactor;
                if (pixels < MinimumPixels - 0.01f)
                {
                    offenders.Add($"{canvas.SceneObject.Name}/{Path(label.SceneObject)} '{label.Text}' {pixels:0.0}px");
                }

                if (BreaksAWord(layout))
                {
                    offenders.Add($"{canvas.SceneObject.Name}/{Path(label.SceneObject)} '{label.Text}' broken inside a word");
                }
            }
        }
    }

    // A line that ends and a next line that starts inside the same word: the word did not fit the box.
    private static bool BreaksAWord(TextLayout layout)
    {
        // Compares each line with the next, so a text of one line or none returns false.
        for (var i = 0; i + 1 < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var next = layout.Lines[i + 1];
            // A line without runs has no last or first run to index.
            if (line.RunCount == 0 || next.RunCount == 0)
            {
                continue;
            }

            var last = layout.Runs[line.FirstRun + line.RunCount - 1];
            var first = layout.Runs[next.FirstRun];
            var end = last.Start + last.Length;
            // If "reloading" is split after five letters, the first run ends at 5 and the next
            // starts at 5, with letters on both sides, so it is reported. A skipped space leaves a
            // gap between the positions, and a hyphen is not a letter. Checking that end is above
            // zero protects the index end - 1.
            if (last.Text.Equals(first.Text) && end == first.Start && end > 0 && char.IsLetterOrDigit(last.Text.Span[end - 1]) && char.IsLetterOrDigit(first.Text.Span[first.Start]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Builds the name from the top down by recursion, stopping below the nearest canvas, which the
    /// caller writes in front, or at a root object.
    /// </summary>
    private static string Path(SceneObject o)
    {
        var parent = o.Transform.Parent?.SceneObject;
        return parent is null || parent.GetComponent<Canvas>() is not null ? o.Name : $"{Path(parent)}/{o.Name}";
    }
}
