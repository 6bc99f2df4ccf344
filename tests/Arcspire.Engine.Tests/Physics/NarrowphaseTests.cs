/*
 * Tests overlap and push-out of shape pairs on seeded random shapes, with a slow but simple
 * distance as the reference. RandomShape and RandomVector make the input, and Distance finds the
 * gap by iteration. Overlap must agree with that gap, while a push-out is judged by moving the
 * second shape and asking for overlap again. One sphere and box pair has its result worked out by
 * hand.
 */
using System.Numerics;
using Arcspire.Engine.Physics;

namespace Arcspire.Engine.Tests.Physics;

public sealed class NarrowphaseTests
{
    /// <summary>Every pair of shape kinds, as numbers (the kinds are internal).</summary>
    public static TheoryData<int, int> Pairs()
    {
        var data = new TheoryData<int, int>();
        var count = Enum.GetValues<ShapeKind>().Length;
        for (var i = 0; i < count; i++)
        {
            // Starts at i, so each unordered pair comes once, including a kind with itself; four
            // kinds would give ten rows.
            for (var j = i; j < count; j++)
            {
                data.Add(i, j);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Overlap_agrees_with_the_distance_between_the_shapes(int first, int second)
    {
        var (kindA, kindB) = ((ShapeKind)first, (ShapeKind)second);
        var random = new Random(1234 + ((int)kindA * 10) + (int)kindB);
        var checkedPairs = 0;
        for (var i = 0; i < 400; i++)
        {
            var a = RandomShape(random, kindA, Vector3.Zero);
            var b = RandomShape(random, kindB, RandomVector(random, 3f));
            var distance = Distance(a, b);
            // A small gap above zero may be a real one or an overlap whose iteration has not
            // settled yet, so the case is left out instead of being guessed.
            if (distance is > 1e-5f and < 0.05f)
            {
                continue;
            }

            checkedPairs++;
            // The comparison binds tighter than ==, so this reads as (distance <= 1e-5) ==
            // Overlaps.
            Assert.True(distance <= 1e-5f == Narrowphase.Overlaps(a, b, 0f), $"pair {i}: distance {distance}");
        }

        // Makes sure that the skipped cases stay few, since a loop that skipped everything would
        // pass.
        Assert.True(checkedPairs > 300);
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void The_push_out_separates_overlapping_shapes(int first, int second)
    {
        var (kindA, kindB) = ((ShapeKind)first, (ShapeKind)second);
        var random = new Random(99 + ((int)kindA * 10) + (int)kindB);
        for (var i = 0; i < 300; i++)
        {
            var a = RandomShape(random, kindA, Vector3.Zero);
            var b = RandomShape(random, kindB, RandomVector(random, 1.5f));
            if (!Narrowphase.Overlaps(a, b, 0f))
            {
                continue;
            }

            Narrowphase.PushOut(a, b, out var normal, out var depth);
            Assert.Equal(1f, normal.Length(), 3);
            // The normal points from a to b, so b is the one moved along it. The extra 0.01 keeps
            // rounding from leaving the two in touch.
            b.Center += normal * (depth + 0.01f);
            // The shape stores its bounds, so they have to be rebuilt after its centre changes.
            b.UpdateBounds();
            Assert.False(Narrowphase.Overlaps(a, b, 0f), $"pair {i}: still overlapping after a push of {depth} along {normal}");
        }
    }

    [Theory]
    [InlineData((int)ShapeKind.Cylinder, 0f)]
    [InlineData((int)ShapeKind.Box, 0f)]
    [InlineData((int)ShapeKind.Capsule, 0f)]
    [InlineData((int)ShapeKind.Cylinder, 0.3f)]
    [InlineData((int)ShapeKind.Box, 0.3f)]
    public void Small_shapes_inside_near_and_past_the_edge_of_a_range_capsule_overlap_as_their_distance_says(int kind, float margin)
    {
        var random = new Random(7 + kind);
        var range = RandomShape(random, ShapeKind.Capsule, Vector3.Zero);
        // Replaces the random axis and sizes by a large upright capsule; the bounds are rebuilt
        // only after the last of these changes.
        range.Axis = Vector3.UnitY;
        range.Radius = 8f;
        range.HalfHeight = 9f;
        range.UpdateBounds();
        var inside = 0;
        for (var i = 0; i < 400; i++)
        {
            var b = RandomShape(random, (ShapeKind)kind, RandomVector(random, 10f));
            // Overlap with a margin means a gap of at most that margin, so subtracting it lets the
            // same limits serve both cases.
            var distance = Distance(range, b) - margin;
            if (distance is > 1e-5f and < 0.05f)
            {
                continue;
            }

            inside += distance <= 1e-5f ? 1 : 0;
            Assert.True(distance <= 1e-5f == Narrowphase.Overlaps(range, b, margin), $"shape {i}: distance {distance}");
            // Asked again with the shapes swapped, because the answer must not depend on which one
            // comes first.
            Assert.True(distance <= 1e-5f == Narrowphase.Overlaps(b, range, margin), $"shape {i} first: distance {distance}");
        }

        // Of 400 shapes at least a quarter must be inside and at least a quarter not counted as
        // such, so neither answer can pass by being constant.
        Assert.InRange(inside, 100, 300);
    }

    [Fact]
    public void Sphere_pairs_push_out_by_the_exact_depth()
    {
        var a = RandomShape(new Random(1), ShapeKind.Sphere, Vector3.Zero);
        a.Radius = 1f;
        var box = new WorldShape { Kind = ShapeKind.Box, Center = new Vector3(1.5f, 0f, 0f), AxisX = Vector3.UnitX, AxisY = Vector3.UnitY, AxisZ = Vector3.UnitZ, HalfExtents = new Vector3(1f) };
        box.UpdateBounds();

        // The sphere reaches x = 1 and the box begins at 1.5 - 1 = 0.5, so they share 0.5 along X,
        // and the box has to leave towards +X.
        Narrowphase.PushOut(a, box, out var normal, out var depth);

        Assert.Equal(Vector3.UnitX, normal);
        Assert.Equal(0.5f, depth, 5);
    }

    private static WorldShape RandomShape(Random random, ShapeKind kind, Vector3 center)
    {
        // W is at least 0.1, so the quaternion cannot have zero length, which could not be
        // normalized.
        var rotation = Quaternion.Normalize(new Quaternion(RandomVector(random, 1f), (float)random.NextDouble() + 0.1f));
        // Fills the fields of all kinds, so one method serves them all and each shape draws the
        // same number of random values.
        var shape = new WorldShape
        {
            Kind = kind,
            Center = center,
            Radius = 0.3f + ((float)random.NextDouble() * 1.2f),
            HalfHeight = 0.2f + ((float)random.NextDouble() * 1.2f),
            Axis = Vector3.Transform(Vector3.UnitY, rotation),
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = new Vector3(0.2f) + (Vector3.Abs(RandomVector(random, 1f)) * 1.2f),
        };
        shape.UpdateBounds();
        return shape;
    }

    /// <summary>
    /// Each component lies between -scale and scale: a value from -0.5 to 0.5 times 2 * scale.
    /// </summary>
    private static Vector3 RandomVector(Random random, float scale) =>
        new Vector3((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * (2f * scale);

    /// <summary>Reference distance by alternating projections, which converge to the closest pair of two convex shapes.</summary>
    private static float Distance(in WorldShape a, in WorldShape b)
    {
        // Both points lie in their shapes, so the result cannot fall below the true distance,
        // apart from rounding. It comes down to it pass by pass, and for overlapping shapes
        // towards zero.
        var q = b.Center;
        var p = a.Center;
        for (var i = 0; i < 2000; i++)
        {
            p = a.ClosestPoint(q);
            q = b.ClosestPoint(p);
        }

        return Vector3.Distance(p, q);
    }
}
