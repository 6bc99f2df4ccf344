using System.Numerics;
using Arcspire.Engine.Rendering;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// Builds the unit shapes of <see cref="PrimitiveKind"/> (sizes as documented there), round ones at one of the
/// subdivisions of <see cref="LevelSlices"/> (the coarser ones for shapes a few dozen pixels across or less, where
/// the facets do not show).
/// </summary>
internal static class PrimitiveMeshes
{
    /// <summary>Segments around a round shape at full detail.</summary>
    public const int FineSlices = 48;

    /// <summary>Segments around a round shape at low detail.</summary>
    public const int CoarseSlices = 24;

    /// <summary>Segments around a round shape a dozen pixels across.</summary>
    public const int TinySlices = 12;

    /// <summary>Segments around a round shape a few pixels across, whose corners need not reach the bounds.</summary>
    public const int DotSlices = 6;

    /// <summary>Segments around at each detail level, finest first.</summary>
    public static readonly int[] LevelSlices = [FineSlices, CoarseSlices, TinySlices, DotSlices];

    /// <summary>
    /// Builds <paramref name="kind"/> with <paramref name="slices"/> segments around, a multiple of 6 so a sphere
    /// has an even number of stacks; with a multiple of 12 the corners reach the unit bounds on both axes.
    /// </summary>
    public static MeshBuilder Build(PrimitiveKind kind, int slices = FineSlices)
    {
        if (slices < 6 || slices % 6 != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(slices), slices, "Slices must be a positive multiple of 6.");
        }

        var d = new Detail(slices, slices / 3, (slices + 12) / 16 * 4);
        var b = new MeshBuilder();
        switch (kind)
        {
            case PrimitiveKind.Cube:
                Cube(b);
                break;
            case PrimitiveKind.Sphere:
                Sphere(b, d, 0.5f, 0f, 0f);
                break;
            case PrimitiveKind.Cylinder:
                Cylinder(b, d);
                break;
            case PrimitiveKind.Cone:
                Cone(b, d);
                break;
            case PrimitiveKind.Capsule:
                Sphere(b, d, 0.5f, 0.5f, -0.5f);
                break;
            case PrimitiveKind.Plane:
                b.FlatQuad(new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f), Vector3.UnitY);
                break;
            case PrimitiveKind.Torus:
                Torus(b, d, 0.375f, 0.125f);
                break;
            case PrimitiveKind.Ring:
                Ring(b, d, 0.5f, 0.4f);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown primitive.");
        }

        return b;
    }

    /// <summary>
    /// The unit cylinder's top cap alone, with <paramref name="slices"/> segments around: all a cylinder flatter than a
    /// pixel shows from above (a blob shadow).
    /// </summary>
    public static MeshBuilder CylinderTop(int slices)
    {
        var b = new MeshBuilder();
        Cap(b, new Detail(slices, 0, 0), 0.5f, Vector3.UnitY);
        return b;
    }

    private static Vector3 Around(float angle, float radius, float y) =>
        new(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius);

    private static void Cube(MeshBuilder b)
    {
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            b.FlatQuad(c + ((-u - v) * 0.5f), c + ((u - v) * 0.5f), c + ((u + v) * 0.5f), c + ((-u + v) * 0.5f), n);
        }
    }

    /// <summary>A sphere of <paramref name="radius"/>; the upper half is raised by <paramref name="top"/> and the lower
    /// half by <paramref name="bottom"/>, with a straight band between them (a capsule when they differ).</summary>
    private static void Sphere(MeshBuilder b, Detail d, float radius, float top, float bottom)
    {
        for (var j = 0; j < d.Stacks; j++)
        {
            var t0 = MathF.PI * j / d.Stacks;
            var t1 = MathF.PI * (j + 1) / d.Stacks;
            var off = j < d.Stacks / 2 ? top : bottom;
            for (var i = 0; i < d.Slices; i++)
            {
                var p0 = MathF.Tau * i / d.Slices;
                var p1 = MathF.Tau * (i + 1) / d.Slices;
                var n00 = Unit(t0, p0);
                var n01 = Unit(t0, p1);
                var n10 = Unit(t1, p0);
                var n11 = Unit(t1, p1);
                var o = new Vector3(0f, off, 0f);
                b.Quad((n00 * radius) + o, (n01 * radius) + o, (n11 * radius) + o, (n10 * radius) + o, n00, n01, n11, n10);
            }
        }

        if (top != bottom)
        {
            for (var i = 0; i < d.Slices; i++)
            {
                var p0 = MathF.Tau * i / d.Slices;
                var p1 = MathF.Tau * (i + 1) / d.Slices;
                var n0 = Around(p0, 1f, 0f);
                var n1 = Around(p1, 1f, 0f);
                b.Quad(Around(p0, radius, top), Around(p1, radius, top), Around(p1, radius, bottom), Around(p0, radius, bottom), n0, n1, n1, n0);
            }
        }

        static Vector3 Unit(float theta, float phi) =>
            new(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
    }

    private static void Cylinder(MeshBuilder b, Detail d)
    {
        for (var i = 0; i < d.Slices; i++)
        {
            var a0 = MathF.Tau * i / d.Slices;
            var a1 = MathF.Tau * (i + 1) / d.Slices;
            var n0 = Around(a0, 1f, 0f);
            var n1 = Around(a1, 1f, 0f);
            b.Quad(Around(a0, 0.5f, 0.5f), Around(a1, 0.5f, 0.5f), Around(a1, 0.5f, -0.5f), Around(a0, 0.5f, -0.5f), n0, n1, n1, n0);
        }

        Cap(b, d, 0.5f, Vector3.UnitY);
        Cap(b, d, -0.5f, -Vector3.UnitY);
    }

    private static void Cone(MeshBuilder b, Detail d)
    {
        var apex = new Vector3(0f, 0.5f, 0f);
        for (var i = 0; i < d.Slices; i++)
        {
            var a0 = MathF.Tau * i / d.Slices;
            var a1 = MathF.Tau * (i + 1) / d.Slices;
            var n0 = Vector3.Normalize(Around(a0, 1f, 0.5f));
            var n1 = Vector3.Normalize(Around(a1, 1f, 0.5f));
            var nApex = Vector3.Normalize(n0 + n1);
            b.Triangle(Around(a0, 0.5f, -0.5f), Around(a1, 0.5f, -0.5f), apex, n0, n1, nApex);
        }

        Cap(b, d, -0.5f, -Vector3.UnitY);
    }

    /// <summary>
    /// A flat disc of <paramref name="d"/>'s segments at height <paramref name="y"/>: a fan from one rim corner,
    /// two triangles fewer than a fan from the centre, with the same outline and normal.
    /// </summary>
    private static void Cap(MeshBuilder b, Detail d, float y, Vector3 normal)
    {
        var start = Around(0f, 0.5f, y);
        for (var i = 1; i + 1 < d.Slices; i++)
        {
            var a0 = MathF.Tau * i / d.Slices;
            var a1 = MathF.Tau * (i + 1) / d.Slices;
            b.FlatTriangle(start, Around(a0, 0.5f, y), Around(a1, 0.5f, y), normal);
        }
    }

    private static void Torus(MeshBuilder b, Detail d, float major, float minor)
    {
        var tube = d.Tube;
        for (var i = 0; i < d.Slices; i++)
        {
            var a0 = MathF.Tau * i / d.Slices;
            var a1 = MathF.Tau * (i + 1) / d.Slices;
            for (var j = 0; j < tube; j++)
            {
                var t0 = MathF.Tau * j / tube;
                var t1 = MathF.Tau * (j + 1) / tube;
                var n00 = Normal(a0, t0);
                var n01 = Normal(a0, t1);
                var n10 = Normal(a1, t0);
                var n11 = Normal(a1, t1);
                b.Quad(Point(a0, t0), Point(a1, t0), Point(a1, t1), Point(a0, t1), n00, n10, n11, n01);
            }
        }

        Vector3 Normal(float around, float tubeAngle) =>
            new(MathF.Cos(tubeAngle) * MathF.Cos(around), MathF.Sin(tubeAngle), MathF.Cos(tubeAngle) * MathF.Sin(around));

        Vector3 Point(float around, float tubeAngle) => Around(around, major, 0f) + (Normal(around, tubeAngle) * minor);
    }

    private static void Ring(MeshBuilder b, Detail d, float outer, float inner)
    {
        for (var i = 0; i < d.Slices; i++)
        {
            var a0 = MathF.Tau * i / d.Slices;
            var a1 = MathF.Tau * (i + 1) / d.Slices;
            var q0 = Around(a0, inner, 0f);
            var q1 = Around(a1, inner, 0f);
            var q2 = Around(a1, outer, 0f);
            var q3 = Around(a0, outer, 0f);
            b.FlatQuad(q0, q1, q2, q3, Vector3.UnitY);
            b.FlatQuad(q0, q1, q2, q3, -Vector3.UnitY);
        }
    }

    /// <summary>Segments around, stacks from pole to pole (even, so a capsule splits at its middle) and around a torus' tube (a multiple of 4).</summary>
    private readonly record struct Detail(int Slices, int Stacks, int Tube);
}
