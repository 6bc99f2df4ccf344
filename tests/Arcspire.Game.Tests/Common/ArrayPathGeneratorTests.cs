/*
 * Checks random grid paths, held as lists of [x, y] cells, with fixed seeds so that a failure can
 * be repeated.
 */
using Arcspire.Game.Common;

namespace Arcspire.Game.Tests.Common;

public sealed class ArrayPathGeneratorTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_path_runs_from_the_top_row_to_the_end_cell_in_single_steps(int seed)
    {
        var path = ArrayPathGenerator.RandomPath(new GameRandom(seed), 5, 6, 2, 4);

        Assert.Equal([2, 5], path[0]);
        Assert.Equal([4, 0], path[^1]);
        for (var i = 1; i < path.Count; i++)
        {
            var dx = Math.Abs(path[i][0] - path[i - 1][0]);
            // Taken as previous minus current, so a downward step is +1. A sum of 1 with no
            // negative height allows one cell sideways or down, but no diagonal, no standing still
            // and no climb.
            var dy = path[i - 1][1] - path[i][1];
            Assert.True(dx + dy == 1 && dy >= 0, $"step {i} jumps");
            Assert.InRange(path[i][0], 0, 4);
        }
    }

    [Fact]
    public void Same_seed_gives_the_same_path()
    {
        var a = ArrayPathGenerator.RandomPath(new GameRandom(9), 6, 6, 0, 5);
        var b = ArrayPathGenerator.RandomPath(new GameRandom(9), 6, 6, 0, 5);
        Assert.Equal(a, b);
    }
}
