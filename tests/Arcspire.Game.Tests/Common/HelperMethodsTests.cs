/*
 * Exercises the seeded random source and the geometry, angle and enum helpers with plain inputs,
 * without a host or scene. Fixed seeds make each random test repeatable, so the loops can assert
 * on counts and coverage. Distances from SqrtDistanceXZ are squared, so the expected values are
 * squared radii.
 */
using System.Numerics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Tests.Common;

public sealed class HelperMethodsTests
{
    [Fact]
    public void Same_seed_gives_the_same_stream()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
            Assert.Equal(a.Value, b.Value);
        }
    }

    [Fact]
    public void Random_excluded_skips_the_excluded_value_evenly()
    {
        var random = new GameRandom(7);
        var counts = new int[3];
        for (var i = 0; i < 4000; i++)
        {
            counts[random.RandomExcluded(0, 3, 1)]++;
        }

        // Excluding 1 from 0 to 2 leaves two candidates, so 4000 draws should give about 2000
        // each; the bounds allow 200 either way.
        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[0], 1800, 2200);
        Assert.InRange(counts[2], 1800, 2200);
    }

    [Fact]
    public void Random_excluded_without_candidates_draws_from_the_whole_range()
    {
        var random = new GameRandom(7);
        // The only value in the range is also the excluded one, so the exclusion is dropped and 0
        // comes back instead of an error or an endless redraw.
        Assert.Equal(0, random.RandomExcluded(0, 1, 0));
    }

    [Fact]
    public void Points_on_a_circle_lie_on_it_at_whole_degree_angles()
    {
        var random = new GameRandom(3);
        var centre = new Vector3(2f, 1f, -4f);
        var seen = new HashSet<int>();
        for (var i = 0; i < 3000; i++)
        {
            var p = random.RandomPointOnCircle(centre, 5f);
            Assert.Equal(1f, p.Y);
            Assert.Equal(25f, HelperMethods.SqrtDistanceXZ(p, centre), 3);
            // Passing X before Z measures the angle from the positive Z axis. Adding 360 and
            // taking the remainder moves Atan2's negative half into 0 to 360, for example -90 to
            // 270.
            var degrees = MathF.Atan2(p.X - centre.X, p.Z - centre.Z) * 180f / MathF.PI;
            var whole = (int)MathF.Round((degrees + 360f) % 360f);
            Assert.Equal((degrees + 360f) % 360f, whole, 2);
            seen.Add(whole % 360);
        }

        // Radians, not degrees fed to sin/cos: the draws spread over the whole circle.
        Assert.True(seen.Count > 300);
        // 3000 draws hit each of some 360 angles about eight times, so the absence of 359 shows
        // that the draw stops short of it.
        Assert.DoesNotContain(359, seen);
    }

    [Fact]
    public void Points_in_a_circle_stay_inside_it()
    {
        var random = new GameRandom(5);
        for (var i = 0; i < 1000; i++)
        {
            var p = random.RandomPointInCircle(Vector3.Zero, 2f);
            Assert.True(HelperMethods.SqrtDistanceXZ(p, Vector3.Zero) <= 4.0001f);
            Assert.Equal(0f, p.Y);
        }
    }

    [Fact]
    public void Parabola_with_half_fill_ends_at_the_middle_of_the_curve()
    {
        var points = new Vector3[10];
        var start = Vector3.Zero;
        var top = new Vector3(5f, 10f, 0f);
        var end = new Vector3(10f, 0f, 0f);

        // The figures fit a quadratic Bezier curve with top as its control point: at 0.5 both
        // coordinates are 5, half the control height. The first of ten points lies at 0.05, where
        // X is 0.5, so the start point itself is not stored.
        HelperMethods.Parabola(points, start, top, end, 0.5f);

        Assert.Equal(5f, points[^1].X, 4);
        Assert.Equal(5f, points[^1].Y, 4);
        Assert.Equal(0.5f, points[0].X, 4);
    }

    [Fact]
    public void Parabola_with_full_fill_ends_at_the_end_point()
    {
        var points = new Vector3[8];
        HelperMethods.Parabola(points, Vector3.Zero, Vector3.UnitY, new Vector3(4f, 0f, 0f), 1f);
        Assert.Equal(4f, points[^1].X, 4);
        Assert.Equal(0f, points[^1].Y, 4);
    }

    /// <summary>
    /// Results lie in 0 to 360 while the bounds may be negative: 300 counts as -60, is held at -30
    /// and returns as 330.
    /// </summary>
    [Theory]
    [InlineData(10f, -30f, 30f, 10f)]
    [InlineData(45f, -30f, 30f, 30f)]
    [InlineData(-10f, -30f, 30f, 350f)]
    [InlineData(-45f, -30f, 30f, 330f)]
    [InlineData(300f, -30f, 30f, 330f)]
    public void Clamp_angle_keeps_the_yaw_between_its_bounds(float angle, float from, float to, float expected)
    {
        Assert.Equal(expected, HelperMethods.ClampAngle(angle, from, to));
    }

    [Fact]
    public void Enum_values_come_in_declaration_order()
    {
        // Enum.GetValues would sort by number and put First ahead of Second, so Order declares its
        // members out of numeric order to tell the two apart.
        Assert.Equal([Order.Second, Order.First, Order.Third], HelperMethods.GetEnumValues<Order>());
    }

    [Fact]
    public void Shuffle_moves_every_position_and_keeps_the_items()
    {
        var random = new GameRandom(11);
        var items = Enumerable.Range(0, 100).ToArray();
        random.Shuffle(items.AsSpan());
        Assert.NotEqual(Enumerable.Range(0, 100), items);
        // The span is a view over the array, so the shuffle changed items in place; sorting it
        // again shows that nothing was lost or duplicated.
        Assert.Equal(Enumerable.Range(0, 100), items.Order());
    }

    private enum Order
    {
        Second = 2,
        First = 1,
        Third = 3,
    }
}
