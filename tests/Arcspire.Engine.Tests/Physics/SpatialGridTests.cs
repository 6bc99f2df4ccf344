using Arcspire.Engine.Physics;

namespace Arcspire.Engine.Tests.Physics;

public sealed class SpatialGridTests
{
    // Items as (minX, minZ, maxX, maxZ, idle), overlapping, some idle, across negative columns.
    private static readonly (int MinX, int MinZ, int MaxX, int MaxZ, bool Idle)[] Crowd =
    [
        (-2, -1, 0, 0, false),
        (-1, -1, -1, -1, true),
        (0, 0, 1, 2, false),
        (-2, 0, -2, 0, false),
        (1, 2, 1, 2, true),
        (-1, -1, 1, 1, false),
        (0, 2, 0, 2, false),
    ];

    /// <summary>The rectangle the grid is told the items take: theirs, far too wide, or too small for some.</summary>
    [Theory]
    [InlineData(-2, -1, 1, 2)]
    [InlineData(-100_000, -100_000, 100_000, 100_000)]
    [InlineData(-1, -1, 0, 0)]
    [InlineData(1, 1, 0, 0)]
    public void Cells_and_their_lists_are_those_of_the_inserts_whatever_rectangle_the_grid_was_told(int minX, int minZ, int maxX, int maxZ)
    {
        var grid = new SpatialGrid();

        // A step before, over other columns, leaves its cells in the tables.
        grid.Clear(5, 5, 9, 9, 25);
        grid.Insert(0, 5, 5, 9, 9, idle: false);
        grid.Clear(minX, minZ, maxX, maxZ, 17);
        for (var i = 0; i < Crowd.Length; i++)
        {
            var (x0, z0, x1, z1, idle) = Crowd[i];
            grid.Insert(i, x0, z0, x1, z1, idle);
        }

        var expected = Expected();
        Assert.Equal(expected.Count, grid.CellCount);
        Assert.Equal(expected.Sum(c => c.Items.Count + c.Idle.Count), grid.EntryCount);
        Assert.Equal(expected.Max(c => c.Items.Count + c.Idle.Count), grid.MostInCell);
        for (var cell = 0; cell < expected.Count; cell++)
        {
            var (x, z, items, idle) = expected[cell];
            Assert.True(grid.IsCell(cell, x, z), $"cell {cell} is not ({x}, {z})");
            Assert.Equal(items, Chain(grid, grid.Head(cell)));
            Assert.Equal(idle, Chain(grid, grid.IdleHead(cell)));
            Assert.Equal(items.Count + idle.Count, grid.Count(cell));
        }
    }

    // One thread's listing: cells numbered as first touched (by x, then z), each list newest first.
    private static List<(int X, int Z, List<int> Items, List<int> Idle)> Expected()
    {
        var cells = new List<(int X, int Z, List<int> Items, List<int> Idle)>();
        for (var i = 0; i < Crowd.Length; i++)
        {
            var (x0, z0, x1, z1, idle) = Crowd[i];
            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    var at = cells.FindIndex(c => c.X == x && c.Z == z);
                    if (at < 0)
                    {
                        cells.Add((x, z, [], []));
                        at = cells.Count - 1;
                    }

                    (idle ? cells[at].Idle : cells[at].Items).Insert(0, i);
                }
            }
        }

        return cells;
    }

    private static List<int> Chain(SpatialGrid grid, int entry)
    {
        var items = new List<int>();
        for (; entry >= 0; entry = grid.Next(entry))
        {
            items.Add(grid.Item(entry));
        }

        return items;
    }
}
