using System.Numerics;
using Raylib_cs;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// Collects triangles with normals and uploads them as an indexed Raylib mesh, corners with the same position and
/// normal shared: a software rasteriser shades each shared corner once rather than once per triangle.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];

    /// <summary>
    /// Adds a triangle with per-corner normals, in either order: the corners are stored so the side the normals
    /// face is the front; a triangle of no area is left out. Engine space is left-handed and the projection keeps it so on screen, so a front face
    /// winds counter-clockwise seen from outside, where <c>Cross(b - a, c - a)</c> points inward.
    /// </summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
    {
        // A quad at a pole or an apex folds to a line, which covers no pixel.
        if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-12f)
        {
            return;
        }

        var facing = Vector3.Dot(Vector3.Cross(b - a, c - a), na + nb + nc);
        if (facing > 0f)
        {
            (b, c) = (c, b);
            (nb, nc) = (nc, nb);
        }

        _positions.Add(a);
        _positions.Add(b);
        _positions.Add(c);
        _normals.Add(na);
        _normals.Add(nb);
        _normals.Add(nc);
    }

    /// <summary>Adds a flat triangle facing <paramref name="normal"/>.</summary>
    public void FlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) => Triangle(a, b, c, normal, normal, normal);

    /// <summary>Adds a flat quad a-b-c-d (corners in order around it) facing <paramref name="normal"/>.</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        FlatTriangle(a, b, c, normal);
        FlatTriangle(a, c, d, normal);
    }

    /// <summary>Adds a smooth quad a-b-c-d (corners in order around it) with per-corner normals.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd)
    {
        Triangle(a, b, c, na, nb, nc);
        Triangle(a, c, d, na, nc, nd);
    }

    /// <summary>
    /// The distinct corners (as indices into <see cref="Positions"/>, in first-use order) and, for each stored corner,
    /// its place among them.
    /// </summary>
    public (int[] Distinct, ushort[] Indices) Index()
    {
        var places = new Dictionary<(Vector3, Vector3), ushort>();
        var distinct = new List<int>();
        var indices = new ushort[_positions.Count];
        for (var i = 0; i < _positions.Count; i++)
        {
            if (!places.TryGetValue((_positions[i], _normals[i]), out var index))
            {
                if (distinct.Count > ushort.MaxValue)
                {
                    throw new InvalidOperationException("A mesh holds at most 65536 distinct corners.");
                }

                index = (ushort)distinct.Count;
                places.Add((_positions[i], _normals[i]), index);
                distinct.Add(i);
            }

            indices[i] = index;
        }

        return ([.. distinct], indices);
    }

    /// <summary>Copies the distinct corners and the triangles' indices into Raylib-owned memory and uploads them to the GPU.</summary>
    public static unsafe Mesh Upload(MeshGeometry geometry)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var count = geometry.Positions.Length;
        var indices = geometry.Indices;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort))),
        };
        for (var i = 0; i < count; i++)
        {
            var p = geometry.Positions[i];
            var n = geometry.Normals[i];
            mesh.Vertices[(i * 3) + 0] = p.X;
            mesh.Vertices[(i * 3) + 1] = p.Y;
            mesh.Vertices[(i * 3) + 2] = p.Z;
            mesh.Normals[(i * 3) + 0] = n.X;
            mesh.Normals[(i * 3) + 1] = n.Y;
            mesh.Normals[(i * 3) + 2] = n.Z;
        }

        for (var i = 0; i < indices.Length; i++)
        {
            mesh.Indices[i] = indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The triangles' corners, in stored order (for tests of the shapes).</summary>
    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>The corners' normals, in stored order.</summary>
    public IReadOnlyList<Vector3> Normals => _normals;
}
