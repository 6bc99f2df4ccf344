using System.Numerics;
using Arcspire.Desktop.Rendering;
using Arcspire.Engine.Rendering;

namespace Arcspire.Desktop.Tests.Rendering;

public sealed class PixelGridTests
{
    [Theory]
    [InlineData(0.1f, 0.1f, 0.4f, 0.1f, 0.1f, 0.4f, false)] // inside one pixel, short of its centre
    [InlineData(0.1f, 0.1f, 0.9f, 0.1f, 0.1f, 0.9f, true)] // the centre lies on the long edge
    [InlineData(0.1f, 0.1f, 0.1f, 0.9f, 0.9f, 0.1f, true)] // the same, wound the other way
    [InlineData(0f, 0.6f, 10f, 0.6f, 10f, 0.9f, false)] // a sliver between two rows of centres
    [InlineData(0f, 0.5f, 3f, 3.5f, 3f, 3.6f, true)] // a diagonal sliver between centres: only bounds are looked at
    [InlineData(0.2f, 0.51f, 0.8f, 0.51f, 0.5f, 0.9f, true)] // a hundredth of a pixel off: within the margin
    [InlineData(0.2f, 0.6f, 0.8f, 0.6f, 0.5f, 0.9f, false)] // a tenth of a pixel off
    [InlineData(-3f, -2f, 40f, 1f, 7f, 30f, true)] // a large triangle
    [InlineData(5.2f, 0f, 5.45f, 30f, 5.3f, 60f, false)] // a tall sliver between two columns of centres
    [InlineData(2f, 2f, 2f, 2f, 2f, 2f, false)] // a point on a pixel corner
    public void A_triangle_counts_as_covering_unless_its_bounds_miss_every_centre_by_the_margin(float ax, float ay, float bx, float by, float cx, float cy, bool expected)
    {
        Assert.Equal(expected, PixelGrid.MayCoverCentre(new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy)));
    }

    [Theory]
    [InlineData(0f, 0.5f, 3f, 3.5f, 3f, 3.6f, false)] // a diagonal sliver between centres, which its bounds hold
    [InlineData(0f, 0f, 3f, 3f, 3f, 3.2f, true)] // a diagonal sliver through the centre (1.5, 1.5)
    [InlineData(0.1f, 0.1f, 0.9f, 0.1f, 0.1f, 0.9f, true)] // the centre lies on the long edge
    [InlineData(0.1f, 0.1f, 0.1f, 0.9f, 0.9f, 0.1f, true)] // the same, wound the other way
    [InlineData(0.2f, 0.51f, 0.8f, 0.51f, 0.5f, 0.9f, true)] // a hundredth of a pixel off: within the margin
    [InlineData(0.2f, 0.6f, 0.8f, 0.6f, 0.5f, 0.9f, false)] // a tenth of a pixel off
    [InlineData(5.2f, 0f, 5.45f, 30f, 5.3f, 60f, false)] // a tall sliver between two columns of centres
    [InlineData(-3f, -2f, 40f, 1f, 7f, 30f, true)] // a large triangle
    [InlineData(1f, 1f, 2f, 2f, 3f, 3f, true)] // flat: kept
    [InlineData(float.NaN, 1f, 2f, 2f, 3f, 1f, true)] // not placed: kept
    public void Row_by_row_a_triangle_covers_a_centre_unless_every_centre_lies_outside_an_edge_by_the_margin(float ax, float ay, float bx, float by, float cx, float cy, bool expected)
    {
        Assert.Equal(expected, PixelGrid.CoversCentre(new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy)));
    }

    [Fact]
    public void No_triangle_said_to_cover_no_centre_row_by_row_has_one_in_it_or_on_its_edges()
    {
        var random = new Random(20261231);
        var dropped = 0;
        for (var n = 0; n < 20000; n++)
        {
            var origin = new Vector2(random.Next(0, 50), random.Next(0, 50)) + new Vector2(random.NextSingle(), random.NextSingle());
            var size = random.NextSingle() * 6f;
            var a = origin + Offset(random, size);
            var b = origin + Offset(random, size);
            var c = origin + Offset(random, size);
            if (!PixelGrid.MayCoverCentre(a, b, c) || PixelGrid.CoversCentre(a, b, c))
            {
                continue;
            }

            dropped++;
            Assert.False(CoversACentre(a, b, c), $"{a} {b} {c}");
        }

        // Many slivers whose bounds hold centres are dropped in the run: the check above is not idle.
        Assert.InRange(dropped, 500, 20000);
    }

    [Fact]
    public void No_triangle_said_to_cover_no_centre_has_one_in_it_or_on_its_edges()
    {
        var random = new Random(20261231);
        var dropped = 0;
        for (var n = 0; n < 20000; n++)
        {
            var origin = new Vector2(random.Next(0, 50), random.Next(0, 50)) + new Vector2(random.NextSingle(), random.NextSingle());
            var size = random.NextSingle() * 3f;
            var a = origin + Offset(random, size);
            var b = origin + Offset(random, size);
            var c = origin + Offset(random, size);
            if (PixelGrid.MayCoverCentre(a, b, c))
            {
                continue;
            }

            dropped++;
            Assert.False(CoversACentre(a, b, c), $"{a} {b} {c}");
        }

        // Most small triangles are dropped somewhere in the run: the check above is not idle.
        Assert.InRange(dropped, 1000, 20000);
    }

    [Fact]
    public void A_point_lands_on_its_pixel_and_points_the_driver_clips_do_not_land()
    {
        var camera = TestCamera.LookingDown(orthographic: false);
        var grid = new PixelGrid(CameraMatrices.View(camera) * CameraMatrices.Projection(camera), 10, 20, 540, 960);

        Assert.True(grid.TryProject(new Vector3(0f, 1f, 0f), out var centre));
        Assert.Equal(10f + 270f, centre.X, 2);
        Assert.Equal(20f + 480f, centre.Y, 2);

        // Above the target is up on screen; behind the eye and beyond the far plane nothing lands.
        Assert.True(grid.TryProject(new Vector3(0f, 2f, 0f), out var above));
        Assert.True(above.Y > centre.Y);
        Assert.False(grid.TryProject(new Vector3(4f, 18f, -30f), out _));
        Assert.False(grid.TryProject(new Vector3(-2f, -9f, 150f), out _));
    }

    [Theory]
    [InlineData(PrimitiveKind.Cone, 60f, 0.1f)]
    [InlineData(PrimitiveKind.Capsule, 60f, 0.08f)]
    [InlineData(PrimitiveKind.Cube, 40f, 0.15f)]
    public void A_small_distant_shape_keeps_in_order_the_front_triangles_that_cover_a_centre(PrimitiveKind kind, float distance, float size)
    {
        var camera = TestCamera.LookingDown(orthographic: false);
        var viewProjection = CameraMatrices.View(camera) * CameraMatrices.Projection(camera);
        var grid = new PixelGrid(viewProjection, 0, 0, 540, 960);
        var geometry = MeshGeometry.From(PrimitiveMeshes.Build(kind, PrimitiveMeshes.DotSlices));
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, 0f) * Matrix4x4.CreateTranslation(1.3f, 0.4f, distance);
        var viewer = new Vector4(camera.Transform.Position, 1f);
        var front = new ushort[geometry.Indices.Length];
        var frontCount = LitVertexStream.FrontTriangles(geometry, world, viewer, front);
        var kept = front.AsSpan(0, frontCount).ToArray();
        var corners = geometry.Positions.Length;

        var left = LitVertexStream.CoveringTriangles(geometry, world, grid, kept, new Vector2[corners], new byte[corners]);

        Assert.InRange(left, 3, frontCount - 3);
        var next = 0;
        for (var i = 0; i < frontCount; i += 3)
        {
            var a = Window(front[i]);
            var b = Window(front[i + 1]);
            var c = Window(front[i + 2]);
            if (next < left && kept.AsSpan(next, 3).SequenceEqual(front.AsSpan(i, 3)))
            {
                next += 3;
                continue;
            }

            Assert.False(CoversACentre(a, b, c), $"dropped {a} {b} {c}");
        }

        Assert.Equal(left, next);

        Vector2 Window(int corner)
        {
            Assert.True(grid.TryProject(Vector3.Transform(geometry.Positions[corner], world), out var at));
            return at;
        }
    }

    private static Vector2 Offset(Random random, float size) => new((random.NextSingle() - 0.5f) * size, (random.NextSingle() - 0.5f) * size);

    /// <summary>Whether a pixel centre lies in the closed triangle, worked out in doubles.</summary>
    private static bool CoversACentre(Vector2 a, Vector2 b, Vector2 c)
    {
        for (var y = (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))) - 1; y <= MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) + 1; y++)
        {
            for (var x = (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))) - 1; x <= MathF.Max(a.X, MathF.Max(b.X, c.X)) + 1; x++)
            {
                var e0 = Edge(a, b, x + 0.5, y + 0.5);
                var e1 = Edge(b, c, x + 0.5, y + 0.5);
                var e2 = Edge(c, a, x + 0.5, y + 0.5);
                if ((e0 >= 0 && e1 >= 0 && e2 >= 0) || (e0 <= 0 && e1 <= 0 && e2 <= 0))
                {
                    return true;
                }
            }
        }

        return false;

        static double Edge(Vector2 from, Vector2 to, double px, double py) =>
            ((to.X - (double)from.X) * (py - from.Y)) - ((to.Y - (double)from.Y) * (px - from.X));
    }
}
