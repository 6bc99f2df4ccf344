/*
 * Checks that SpatialGrid lists the same items per cell however it is filled. The first test
 * inserts a small crowd one item at a time and compares every cell with Expected, a plain
 * single-threaded listing that scans its cells one by one. The second fills one grid by inserts
 * and another through PlanShared, two RunOn passes and PlaceShared, then compares the two cell by
 * cell. Both reuse a grid that has already been through a step, so leftovers from that step would
 * show up as wrong counts or lists.
 */
using Arcspire.Engine.Physics;
using Arcspire.Engine.Threading;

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
        // One grid serves both fills, since the point is that Clear forgets the first one.
        var grid = new SpatialGrid();

        // A step before, over other columns, leaves its cells in the tables.
        grid.Clear(5, 5, 9, 9, 25);
        grid.Insert(0, 5, 5, 9, 9, idle: false);
        grid.Seal();
        // The told rectangle is only a hint for the result: in the third case items lie outside
        // it, and in the last its minimum exceeds its maximum, yet the same 13 cells must come
        // out.
        grid.Clear(minX, minZ, maxX, maxZ, 17);
        for (var i = 0; i < Crowd.Length; i++)
        {
            var (x0, z0, x1, z1, idle) = Crowd[i];
            grid.Insert(i, x0, z0, x1, z1, idle);
        }

        grid.Seal();
        var expected = Expected();
        // The crowd touches 13 cells with 25 entries in total, and the fullest cells hold 3, such
        // as (0, 0) with items 0, 2 and 5.
        Assert.Equal(expected.Count, grid.CellCount);
        Assert.Equal(expected.Sum(c => c.Items.Count + c.Idle.Count), grid.EntryCount);
        Assert.Equal(expected.Max(c => c.Items.Count + c.Idle.Count), grid.MostInCell);
        for (var cell = 0; cell < expected.Count; cell++)
        {
            var (x, z, items, idle) = expected[cell];
            Assert.True(grid.IsCell(cell, x, z), $"cell {cell} is not ({x}, {z})");
            // Active and idle items are compared separately, so how the two kinds are interleaved
            // in one list is not checked here.
            Assert.Equal(items, NewestFirst(grid, cell, idle: false));
            Assert.Equal(idle, NewestFirst(grid, cell, idle: true));
            Assert.Equal(items.Count + idle.Count, grid.Count(cell));
            Assert.Equal(items.Count, grid.ActiveCount(cell));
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
                    // A cell gets its number when an item first touches it, so item 0 numbers (-2,
                    // -1) as 0 and (-2, 0) as 1, while item 5 adds (1, -1) last as 12.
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

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    [InlineData(12, true)]
    public void Cells_filled_in_runs_of_items_are_those_of_the_inserts(int runs, bool pool)
    {
        // The crowd as sweep copies (cell size 1), with a large item among them that neither way lists.
        var sweep = new CellItem[Crowd.Length + 1];
        for (var i = 0; i < Crowd.Length; i++)
        {
            var (x0, z0, x1, z1, idle) = Crowd[i];
            // The half added to each maximum lies inside the last cell, so flooring gives the
            // crowd's value back: -1 becomes -0.5 and floors to -1, where a bare cast would give
            // 0.
            sweep[i] = new CellItem { Item = i, CellX = x0, CellZ = z0, MaxX = x1 + 0.5f, MaxZ = z1 + 0.5f, Meets = idle ? 0 : 1 };
        }

        // The large item spans far more cells than the crowd, so listing it by mistake would
        // change the counts at once. The insert loop leaves it out by slicing the array; the
        // shared fill must skip it by IsLarge.
        sweep[^1] = new CellItem { Item = Crowd.Length, CellX = -50, CellZ = -50, MaxX = 50f, MaxZ = 50f, Meets = 1, IsLarge = true };
        var inserted = new SpatialGrid();
        inserted.Clear(-2, -1, 1, 2, 17);
        foreach (ref readonly var item in sweep.AsSpan(0, Crowd.Length))
        {
            inserted.Insert(item.Item, item.CellX, item.CellZ, (int)MathF.Floor(item.MaxX), (int)MathF.Floor(item.MaxZ), idle: item.Meets == 0);
        }

        inserted.Seal();

        // A step before, over a smaller rectangle, leaves its tables behind.
        using var workers = new WorkerPool(2);
        var shared = new SpatialGrid();
        // The first round takes one item and a rectangle one row shorter, and the second takes the
        // whole array, so tables kept from the first round must grow or be reset.
        for (var step = 0; step < 2; step++)
        {
            shared.Clear(-2, -1, 1, 1 + step, 17);
            Assert.True(shared.CanShare);
            // Twelve runs for eight items means that there are more runs than items, which must
            // change nothing.
            shared.PlanShared(sweep, step == 0 ? 1 : sweep.Length, 1f, runs);
            // The same grid is run twice with PlaceShared between the passes, and PlaceShared must
            // see the first pass finished. Without a pool, null is passed for the workers.
            WorkerPool.RunOn(pool ? workers : null, shared, runs);
            shared.PlaceShared();
            WorkerPool.RunOn(pool ? workers : null, shared, runs);
        }

        Assert.Equal(inserted.CellCount, shared.CellCount);
        Assert.Equal(inserted.EntryCount, shared.EntryCount);
        Assert.Equal(inserted.MostInCell, shared.MostInCell);
        var (x, z, _, _) = Expected()[^1];
        Assert.True(shared.IsCell(inserted.CellCount - 1, x, z));
        for (var cell = 0; cell < inserted.CellCount; cell++)
        {
            // The raw lists are compared, so order within a cell and the marking of idle items
            // must match too, for any number of runs.
            Assert.Equal(inserted.List(cell).ToArray(), shared.List(cell).ToArray());
            Assert.Equal(inserted.ActiveCount(cell), shared.ActiveCount(cell));
        }
    }

    private static List<int> NewestFirst(SpatialGrid grid, int cell, bool idle)
    {
        var items = new List<int>();
        foreach (var item in grid.List(cell))
        {
            // Idle items are stored as their complement, so item 1 is -2 and even item 0 would be
            // negative. Putting each match at the front turns the stored oldest-first order into
            // newest first.
            if (item < 0 == idle)
            {
                items.Insert(0, idle ? ~item : item);
            }
        }

        return items;
    }
}
