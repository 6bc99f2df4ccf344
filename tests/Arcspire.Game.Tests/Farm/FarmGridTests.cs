/*
 * Starts the whole game with a changed farm grid size and checks which flowerbeds the farm builds
 * and where they stand. Content makes a copy of the game content and rewrites one setting, then
 * Home runs the game from that folder until the main scene is up. The shared xunit collection
 * keeps these tests from running in parallel with others in it.
 */
using System.Text.RegularExpressions;
using Arcspire.Game.Common;
using Arcspire.Game.Farm;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Farm;

[Collection(GameScenarioCollection.Name)]
public sealed partial class FarmGridTests
{
    [Theory]
    [InlineData(4, 2)]
    [InlineData(1, 3)]
    [InlineData(5, 0)]
    public void An_invalid_grid_size_builds_nothing_and_is_reported(int columns, int rows)
    {
        // Declared before the game because using declarations are disposed in reverse order: the
        // game ends before its content copy goes.
        using var content = Content(columns, rows);
        using var game = Home(content.Path);
        var farm = game.Scene<FarmManager>();

        Assert.Empty(farm.Flowerbeds);
        Assert.Contains(game.Problems, p => p.Contains($"Farm grid size is invalid: ({columns}, {rows})", StringComparison.Ordinal));
        // The animator must also cope with a farm that has no flowerbeds.
        Assert.Null(Record.Exception(() => farm.Animator.LightningTick()));
    }

    [Fact]
    public void Three_columns_of_one_row_stand_at_both_ends_and_the_middle_of_the_path_with_short_pillars()
    {
        using var content = Content(3, 1);
        using var game = Home(content.Path);
        var farm = game.Scene<FarmManager>();
        var path = farm.Path.SceneObject.GetComponent<FarmPath>()!;

        // Farm coordinates are centred on zero, while array coordinates count from zero.
        Assert.Equal([-1, 0, 1], farm.Flowerbeds.Select(b => b.FarmCoordinates.X));
        Assert.Equal([0, 1, 2], farm.Flowerbeds.Select(b => b.ArrayCoordinates.X));
        for (var i = 0; i < 3; i++)
        {
            // The path parameter runs from 0 to 1, so three beds stand at 0, 0.5 and 1. Height is
            // not compared.
            var expected = path.GetPoint(i * 0.5f);
            Assert.Equal(expected.X, farm.Flowerbeds[i].Transform.Position.X, 3);
            Assert.Equal(expected.Z, farm.Flowerbeds[i].Transform.Position.Z, 3);
            Assert.True(farm.Flowerbeds[i].Cylinder.LocalScale.Y < farm.Flowerbeds[i].Cylinder.LocalScale.X);
        }
    }

    private static ContentCopy Content(int columns, int rows)
    {
        var content = new ContentCopy();
        var file = Path.Combine(content.Path, "settings", "farmSettings.json");
        // Only the grid size is replaced, so all other farm settings stay as they are in the
        // content.
        content.Write("settings/farmSettings.json", GridSize().Replace(File.ReadAllText(file), $"\"gridSize\": [{columns}, {rows}]"));
        return content;
    }

    private static GameHarness Home(string contentFolder)
    {
        var game = new GameHarness(
            (plain, prefs) =>
            {
                plain.SetInt(Constants.KeyTermsAccepted, 1);
                plain.SetInt(Constants.KeyFirstLaunch, 1);
                prefs.SetInt(Constants.KeyAttemptsCount, 1);
            },
            contentFolder: contentFolder);
        game.RunUntil(() => game.InMainScene);
        // Lets the scene run a few frames before a test looks at it.
        game.Host.RunFrames(3);
        return game;
    }

    /// <summary>
    /// Matches up to the first closing bracket, which is enough for a flat array, even one spread
    /// over several lines.
    /// </summary>
    [GeneratedRegex(@"""gridSize"":\s*\[[^\]]*\]")]
    private static partial Regex GridSize();
}
