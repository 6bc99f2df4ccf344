/*
 * Checks LineSimplifier.Simplify, which writes the indices of the points to draw into the caller's
 * buffer and returns their count. The main theory builds 13-point lines at a chosen depth in front
 * of an eye at the origin, then measures each dropped point, in pixels, against the segment that
 * replaces it.
 */
using System.Numerics;
using Arcspire.Desktop.Rendering;

namespace Arcspire.Desktop.Tests.Rendering;

public sealed class LineSimplifierTests
{
    /// <summary>
    /// In perspective a unit covers PixelsPerUnit / depth pixels. At depth 2,000 the arc's height
    /// of 0.3 is 0.15 pixels, under the tolerance of 0.25.
    /// </summary>
    private const float PixelsPerUnit = 1000f;
    private const float Tolerance = 0.25f;

    /// <summary>
    /// The orthographic row shows that depth must not count there: the arc at 60 keeps its 13
    /// points, while perspective has to drop some.
    /// </summary>
    [Theory]
    // An arc 1 unit across and 0.3 high: at depth 2,000 it spans half a pixel and folds to its ends; at depth 5 it
    // spans 200 pixels and keeps every point.
    [InlineData("arc", 2000f, false, 2, 2)]
    [InlineData("arc", 5f, false, 13, 13)]
    [InlineData("arc", 60f, false, 3, 12)]
    [InlineData("arc", 60f, true, 13, 13)]
    // A straight line keeps its ends wherever it is; a zigzag a pixel deep keeps every corner.
    [InlineData("straight", 5f, false, 2, 2)]
    [InlineData("zigzag", 100f, false, 13, 13)]
    public void Points_go_only_where_the_line_stays_within_the_tolerance_on_screen(string shape, float depth, bool orthographic, int fewest, int most)
    {
        var points = new Vector3[13];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i / 12f;
            // The arc peaks at 1.2 * 0.5 * 0.5 = 0.3. The zigzag rises by depth / 1000 units,
            // which is one pixel at its depth.
            var y = shape switch
            {
                "arc" => 1.2f * t * (1f - t),
                "zigzag" => i % 2 == 0 ? 0f : depth / PixelsPerUnit,
                _ => 0f,
            };
            points[i] = new Vector3(t - 0.5f, y, depth);
        }

        var kept = new int[points.Length];
        var count = LineSimplifier.Simplify(points, Vector3.Zero, Vector3.UnitZ, orthographic, PixelsPerUnit, 0.1f, Tolerance, kept);

        Assert.InRange(count, fewest, most);
        Assert.Equal(0, kept[0]);
        Assert.Equal(points.Length - 1, kept[count - 1]);
        for (var k = 1; k < count; k++)
        {
            Assert.True(kept[k] > kept[k - 1], "kept points out of order");
            for (var i = kept[k - 1] + 1; i < kept[k]; i++)
            {
                var a = points[kept[k - 1]];
                var along = points[kept[k]] - a;
                // Clamping gives the nearest point on the segment itself, not on the endless line
                // through it.
                var s = Math.Clamp(Vector3.Dot(points[i] - a, along) / along.LengthSquared(), 0f, 1f);
                var miss = (points[i] - (a + (along * s))).Length() * (orthographic ? PixelsPerUnit : PixelsPerUnit / depth);
                Assert.True(miss <= Tolerance, $"point {i} strays {miss} pixels from the drawn line");
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Lines_of_two_points_or_fewer_keep_them_all(int length)
    {
        var kept = new int[2];

        Assert.Equal(length, LineSimplifier.Simplify(new Vector3[length], Vector3.Zero, Vector3.UnitZ, false, PixelsPerUnit, 0.1f, Tolerance, kept));
        // For length 0 both slices are empty, so the buffer's contents do not matter.
        Assert.Equal(new[] { 0, 1 }[..length], kept[..length]);
    }
}
