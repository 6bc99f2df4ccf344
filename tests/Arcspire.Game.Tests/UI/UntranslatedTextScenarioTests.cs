/*
 * Plays one battle to its end and looks for labels that still show a localisation key. `Collect`
 * runs at three stages, the HUD, the resurrection window and the end window, and adds its finds to
 * one shared list. That list is checked only at the end, so one failing run names the offenders of
 * all stages.
 */
using System.Text.RegularExpressions;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.UI;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.UI;

[Collection(GameScenarioCollection.Name)]
public sealed partial class UntranslatedTextScenarioTests
{
    [Fact]
    public void No_text_of_the_hud_the_resurrection_window_or_the_end_window_looks_like_a_key()
    {
        using var game = ShellDriver.ReturningPlayer();
        game.RunUntil(() => game.InMainScene);
        game.Host.RunFrames(3);
        var shell = new ShellDriver(game);
        shell.Click(shell.UI.StartBattleButton.RootRect);
        shell.Click(shell.UI.BattleInfoWindowController.ButtonStart.RootRect);
        game.RunUntil(() => shell.UI.IsGameScreenShown, 1200);
        // An enemy must exist before the tower can be killed, because the killing hit takes the
        // enemy that dealt it.
        game.RunUntil(() => game.Scene<EnemyManager>().SpawnedEnemies.Count > 0, 1200);
        var offenders = new List<string>();
        Collect(game, "hud", offenders);

        var tank = game.Scene<EnemyManager>().SpawnedEnemies[0];
        TowerManager.SpawnedTower!.MortalHitReceived(tank);
        Assert.True(shell.Resurrection.IsShown);
        Collect(game, "resurrection", offenders);
        // Declining the resurrection is what leads on to the end window.
        shell.Click(shell.Resurrection.CancelButton);
        game.RunUntil(() => shell.EndGame.IsShown, 1200);
        Collect(game, "end", offenders);

        Assert.Empty(offenders);
        Assert.DoesNotContain("/", shell.EndGame.KilledByText!.Text, StringComparison.Ordinal);
        // A dash would pass the key check, yet it would mean that the killer's name was not filled
        // in.
        Assert.NotEqual("-", shell.EndGame.KilledByText.Text);
    }

    private static void Collect(GameHarness game, string stage, List<string> offenders)
    {
        var localization = game.Project<Localization>();
        var labels = new List<Label>();
        foreach (var root in game.Host.World.Scenes.ActiveScene!.RootObjects)
        {
            root.GetComponentsInChildren(labels);
        }

        foreach (var label in labels)
        {
            var text = label.Text.Trim();
            // A text is an offender if it is a known key or merely has the shape of one, which
            // also catches keys missing from the table.
            if (text.Length > 0 && (localization.Contains(text) || KeyShape().IsMatch(text)))
            {
                offenders.Add($"{stage}: {label.SceneObject.Name} = {text}");
            }
        }
    }

    /// <summary>
    /// Needs a capitalised word followed by a slash part, standing between spaces or text ends:
    /// "Common/Maximum" matches, "3/10" does not.
    /// </summary>
    [GeneratedRegex(@"(^|\s)[A-Z][A-Za-z0-9]*(/[A-Za-z0-9]+)+($|\s)")]
    private static partial Regex KeyShape();
}
