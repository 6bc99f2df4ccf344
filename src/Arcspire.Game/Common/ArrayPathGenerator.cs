using System.Text;
using Arcspire.Engine.Diagnostics;

namespace Arcspire.Game.Common;

/// <summary>Random paths across a grid from its top row down to row 0 (the farm's chain lightning).</summary>
public static class ArrayPathGenerator
{
    /// <summary>
    /// A path of [x, y] cells from column <paramref name="startX"/> of the top row to column <paramref name="endX"/>
    /// of row 0, wandering to a random column on every row in between, with zig-zag detours cut out.
    /// </summary>
    public static List<int[]> RandomPath(GameRandom random, int sizeX, int sizeY, int startX, int endX)
    {
        ArgumentNullException.ThrowIfNull(random);
        var path = new List<int[]>();
        var x = startX;
        for (var y = sizeY - 1; y >= 0; y--)
        {
            var target = y == 0 ? endX : Random(random, sizeX);
            while (x != target)
            {
                path.Add([x, y]);
                x += Math.Sign(target - x);
            }

            path.Add([x, y]);
        }

        for (var i = path.Count - 4; i >= 0; i--)
        {
            if (i + 3 < path.Count && path[i][0] == path[i + 3][0] && path[i][1] == path[i + 3][1] + 1)
            {
                path.RemoveRange(i + 1, 2);
            }
        }

        return path;
    }

    /// <summary>A uniform integer in [0, <paramref name="range"/>).</summary>
    public static int Random(GameRandom random, int range)
    {
        ArgumentNullException.ThrowIfNull(random);
        return (int)Math.Floor(random.NextDouble() * range);
    }

    /// <summary>Logs the grid with "X" on the path's cells, one line per row from the top.</summary>
    public static void DisplayPath(int sizeX, int sizeY, List<int[]> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var line = new StringBuilder();
        for (var y = sizeY - 1; y >= 0; y--)
        {
            line.Clear();
            for (var x = 0; x < sizeX; x++)
            {
                if (x > 0)
                {
                    line.Append(' ');
                }

                line.Append(Contains(path, x, y) ? 'X' : '.');
            }

            Log.Info(line.ToString());
        }
    }

    private static bool Contains(List<int[]> path, int x, int y)
    {
        foreach (var cell in path)
        {
            if (cell[0] == x && cell[1] == y)
            {
                return true;
            }
        }

        return false;
    }
}
