/*
 * Checks the triangle meshes that PrimitiveMeshes builds: their extents, facing, detail levels,
 * corner sharing and disc caps. A mesh is read as a flat list of corners in which each run of
 * three is one triangle, with Normals running parallel to Positions. The Bounds table feeds both
 * the default build and the coarser levels, so one set of expected extents holds at each slice
 * count. The failure messages carry the kind and the triangle or measured bound, which tells which
 * shape broke inside a loop.
 */
using System.Numerics;
using Arcspire.Desktop.Rendering;
using Arcspire.Engine.Rendering;

namespace Arcspire.Desktop.Tests.Rendering;

public sealed class PrimitiveMeshesTests
{
    /// <summary>
    /// Expected lowest and highest corner for each kind. The capsule is two units high, and the
    /// plane and ring are flat at Y = 0, so their lower and upper Y are equal.
    /// </summary>
    public static TheoryData<PrimitiveKind, Vector3, Vector3> Bounds => new()
    {
        { PrimitiveKind.Cube, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { PrimitiveKind.Sphere, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { PrimitiveKind.Cylinder, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { PrimitiveKind.Cone, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { PrimitiveKind.Capsule, new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f) },
        { PrimitiveKind.Plane, new(-0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f) },
        { PrimitiveKind.Torus, new(-0.5f, -0.125f, -0.5f), new(0.5f, 0.125f, 0.5f) },
        { PrimitiveKind.Ring, new(-0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void Shapes_fill_their_documented_unit_bounds(PrimitiveKind kind, Vector3 min, Vector3 max)
    {
        var mesh = PrimitiveMeshes.Build(kind);
        // The bounds start inverted, so the first corner replaces both. float.MinValue is the most
        // negative float, not the smallest positive one.
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }

        // The distance covers the three axes at once, so a mesh that overshoots its bound fails
        // just as one that falls short does.
        Assert.True(Vector3.Distance(min, lo) < 1e-3f, $"{kind} min {lo}");
        Assert.True(Vector3.Distance(max, hi) < 1e-3f, $"{kind} max {hi}");
    }

    [Theory]
    [InlineData(PrimitiveKind.Cube)]
    [InlineData(PrimitiveKind.Sphere)]
    [InlineData(PrimitiveKind.Cylinder)]
    [InlineData(PrimitiveKind.Cone)]
    [InlineData(PrimitiveKind.Capsule)]
    [InlineData(PrimitiveKind.Torus)]
    public void Closed_shapes_face_outwards_with_front_winding(PrimitiveKind kind)
    {
        var mesh = PrimitiveMeshes.Build(kind);
        for (var i = 0; i < mesh.Positions.Count; i += 3)
        {
            var a = mesh.Positions[i];
            var b = mesh.Positions[i + 1];
            var c = mesh.Positions[i + 2];
            var centroid = (a + b + c) / 3f;
            var normal = mesh.Normals[i] + mesh.Normals[i + 1] + mesh.Normals[i + 2];
            // The reference point must lie within the solid. The origin serves for the convex
            // shapes but falls in the torus's hole, so there the nearest point on the tube's
            // centre circle is used. Its radius is the outer radius less the tube's: 0.5 - 0.125 =
            // 0.375.
            var inside = kind == PrimitiveKind.Torus ? Vector3.Normalize(centroid with { Y = 0f }) * 0.375f : Vector3.Zero;

            // The three corner normals are summed because they may differ on a curved surface.
            // Only the sign of the dot product matters, so the sum needs no normalizing.
            Assert.True(Vector3.Dot(normal, centroid - inside) > 0f, $"{kind} triangle {i / 3} faces inwards");
            // Engine space is left-handed: a front face winds counter-clockwise seen from outside.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), normal) <= 0f, $"{kind} triangle {i / 3} is a back face");
        }
    }

    [Theory]
    [MemberData(nameof(Bounds))]
    public void Coarser_levels_keep_the_bounds_with_fewer_corners(PrimitiveKind kind, Vector3 min, Vector3 max)
    {
        // Each level is compared with the one before it, not with the finest, so LevelSlices has
        // to run from fine to coarse.
        var finer = PrimitiveMeshes.Build(kind, PrimitiveMeshes.LevelSlices[0]);
        foreach (var slices in PrimitiveMeshes.LevelSlices.Skip(1))
        {
            var coarser = PrimitiveMeshes.Build(kind, slices);
            var lo = new Vector3(float.MaxValue);
            var hi = new Vector3(float.MinValue);
            foreach (var p in coarser.Positions)
            {
                lo = Vector3.Min(lo, p);
                hi = Vector3.Max(hi, p);
            }

            // Six segments around reach the bounds on one axis only, a dot's width short of them on the other.
            var tolerance = slices % 12 == 0 ? 1e-3f : 0.1f;
            Assert.True(Vector3.Distance(min, lo) < tolerance, $"{kind} at {slices} min {lo}");
            Assert.True(Vector3.Distance(max, hi) < tolerance, $"{kind} at {slices} max {hi}");
            // A level may keep at most two thirds of the previous corners: after 300, 200 passes
            // and 201 fails. The cube and plane are exempt from having to shrink.
            Assert.True(kind is PrimitiveKind.Cube or PrimitiveKind.Plane || coarser.Positions.Count * 3 <= finer.Positions.Count * 2, $"{kind} at {slices} is not coarser");
            finer = coarser;
        }
    }

    /// <summary>
    /// Index returns two steps of lookup: indices has one entry per corner and points into
    /// distinct, which in turn holds positions in the original corner list.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveKind.Sphere, 48)]
    [InlineData(PrimitiveKind.Capsule, 24)]
    [InlineData(PrimitiveKind.Sphere, 6)]
    [InlineData(PrimitiveKind.Torus, 12)]
    public void Round_shapes_share_corners_and_keep_no_empty_triangles(PrimitiveKind kind, int slices)
    {
        var mesh = PrimitiveMeshes.Build(kind, slices);
        var (distinct, indices) = mesh.Index();

        Assert.Equal(mesh.Positions.Count, indices.Length);
        // On average each distinct corner must serve more than two triangle corners, otherwise
        // indexing would save little.
        Assert.True(distinct.Length * 2 < mesh.Positions.Count, $"{distinct.Length} of {mesh.Positions.Count} corners are distinct");
        for (var i = 0; i < indices.Length; i++)
        {
            // Position and normal are both compared exactly, so corners that share a place but not
            // a normal must stay separate.
            Assert.Equal(mesh.Positions[i], mesh.Positions[distinct[indices[i]]]);
            Assert.Equal(mesh.Normals[i], mesh.Normals[distinct[indices[i]]]);
        }

        for (var i = 0; i < mesh.Positions.Count; i += 3)
        {
            // The cross product's length is twice the triangle's area, so the limit below applies
            // to the doubled area.
            var area = Vector3.Cross(mesh.Positions[i + 1] - mesh.Positions[i], mesh.Positions[i + 2] - mesh.Positions[i]).Length();
            Assert.True(area > 1e-6f, $"{kind} triangle {i / 3} is empty");
        }
    }

    /// <summary>
    /// The two cases break different halves of the rule: 0 is a multiple of six but not positive,
    /// and 8 is positive but not a multiple.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void Slices_must_be_a_positive_multiple_of_six(int slices) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PrimitiveMeshes.Build(PrimitiveKind.Sphere, slices));

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(48)]
    public void A_disc_covers_its_polygon_once_with_two_triangles_fewer_than_its_segments(int slices)
    {
        var mesh = PrimitiveMeshes.CylinderTop(slices);
        var area = 0f;
        for (var i = 0; i < mesh.Positions.Count; i += 3)
        {
            var cross = Vector3.Cross(mesh.Positions[i + 1] - mesh.Positions[i], mesh.Positions[i + 2] - mesh.Positions[i]);
            // With this winding, a triangle facing up has a cross product pointing down, which
            // agrees with the sign used for front faces of the closed shapes.
            Assert.True(cross.Y < 0f, $"triangle {i / 3} does not face up");
            area += cross.Length() * 0.5f;
        }

        // A polygon of n corners splits into n - 2 triangles when no centre point is added: 6
        // slices give 4 triangles.
        Assert.Equal(slices - 2, mesh.Positions.Count / 3);
        // This is the area of a regular polygon of radius 0.5, n / 2 * r² * sin(τ / n). Six slices
        // give about 0.6495. As all triangles face the same way, an overlap would raise the sum
        // and a gap would lower it.
        Assert.Equal(slices * 0.125f * MathF.Sin(MathF.Tau / slices), area, 4);
        // Each corner lies on the rim, which rules out a fan around a centre point.
        Assert.All(mesh.Positions, p => Assert.Equal(0.5f, new Vector2(p.X, p.Z).Length(), 4));
    }
}
