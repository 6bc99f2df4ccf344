using System.Numerics;
using Arcspire.Engine.Rendering;
using Raylib_cs;
using Color = Arcspire.Engine.Rendering.Color;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// Small opaque meshes placed in world space here and drawn together, lit per corner by
/// <see cref="VertexLitShader"/>: a crowd of small shapes costs one draw per 65,536 corners instead of an instance
/// each, which a software renderer sets up one by one. Each draw of a frame fills its own GPU buffers
/// (<see cref="DrawBufferRing"/>). Adding allocates nothing.
/// </summary>
internal sealed unsafe class LitVertexStream
{
    private readonly DrawBufferRing _buffers = new();
    private Mesh _mesh;
    private Material _material;
    private ushort[] _kept = [];
    private ushort[] _slots = [];
    private int _vertices;
    private int _indices;

    public void Load(Shader shader)
    {
        _mesh = new Mesh
        {
            VertexCount = DrawBufferRing.VertexCapacity,
            TriangleCount = DrawBufferRing.IndexCapacity / 3,
            Vertices = (float*)Raylib.MemAlloc(DrawBufferRing.VertexCapacity * 3 * sizeof(float)),
            Normals = (float*)Raylib.MemAlloc(DrawBufferRing.VertexCapacity * 3 * sizeof(float)),
            Colors = (byte*)Raylib.MemAlloc(DrawBufferRing.VertexCapacity * 4),
            Tangents = (float*)Raylib.MemAlloc(DrawBufferRing.VertexCapacity * 4 * sizeof(float)),
            Indices = (ushort*)Raylib.MemAlloc(DrawBufferRing.IndexCapacity * sizeof(ushort)),
        };
        _buffers.Load(ref _mesh);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    public void Unload() => _buffers.Unload(_mesh, _material);

    /// <summary>Starts a frame: its draws take the GPU buffers from the first set again.</summary>
    public void Rewind() => _buffers.Rewind();

    /// <summary>
    /// Where the camera looks from, for <see cref="Add"/> to leave out the triangles facing away from it (the stream
    /// is drawn with back faces culled): its position with w 1, or for an orthographic camera the direction back
    /// along its view with w 0.
    /// </summary>
    public Vector4 Viewer { get; set; }

    /// <summary>
    /// Adds <paramref name="geometry"/> under the row-vector <paramref name="world"/> matrix of an affine transform
    /// (translate × rotate × scale), drawing what is waiting first if it does not fit. Only its triangles facing
    /// <see cref="Viewer"/> and the corners they use go in: the driver would shade every corner and cull the others.
    /// </summary>
    public void Add(MeshGeometry geometry, in Matrix4x4 world, Color color, Color emissive)
    {
        var corners = geometry.Positions.Length;
        var indices = geometry.Indices;
        if (_vertices + corners > DrawBufferRing.VertexCapacity || _indices + indices.Length > DrawBufferRing.IndexCapacity)
        {
            Flush();
        }

        if (_slots.Length < corners)
        {
            _slots = new ushort[corners];
        }

        if (_kept.Length < indices.Length)
        {
            _kept = new ushort[indices.Length];
        }

        var kept = FrontTriangles(geometry, world, Viewer, _kept);
        if (kept == 0)
        {
            return;
        }

        var used = PlaceUsed(
            geometry,
            world,
            _kept.AsSpan(0, kept),
            _slots.AsSpan(0, corners),
            _vertices,
            new Span<float>(_mesh.Vertices + (_vertices * 3), corners * 3),
            new Span<float>(_mesh.Normals + (_vertices * 3), corners * 3),
            new Span<ushort>(_mesh.Indices + _indices, kept));

        // One colour and one emissive colour for all the mesh's corners, filled in whole words.
        var (r, g, b, a) = color.ToBytes();
        var (er, eg, eb, _) = emissive.ToBytes();
        new Span<uint>(_mesh.Colors + (_vertices * 4), used).Fill(BitConverter.IsLittleEndian
            ? r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24)
            : ((uint)r << 24) | ((uint)g << 16) | ((uint)b << 8) | a);
        new Span<Vector4>(_mesh.Tangents + (_vertices * 4), used).Fill(new Vector4(er / 255f, eg / 255f, eb / 255f, 0f));
        _vertices += used;
        _indices += kept;
    }

    /// <summary>
    /// Writes into <paramref name="target"/> the indices of <paramref name="geometry"/>'s triangles that face
    /// <paramref name="viewer"/> (see <see cref="Viewer"/>) once placed under the affine <paramref name="world"/>, in
    /// their order; returns how many indices it wrote. Engine space is left-handed, so a front face winds clockwise
    /// seen from where its normal points. The test runs on the mesh's own face planes: a placed face's
    /// <c>Cross(b - a, c - a)</c> is the adjugate of the linear part applied to the mesh's, so the viewer is taken
    /// into mesh space through that adjugate (no inverse, so a shape flattened to nothing along one axis still works).
    /// </summary>
    public static int FrontTriangles(MeshGeometry geometry, in Matrix4x4 world, Vector4 viewer, Span<ushort> target)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        var yz = Vector3.Cross(y, z);
        var from = new Vector3(viewer.X, viewer.Y, viewer.Z) - (new Vector3(world.M41, world.M42, world.M43) * viewer.W);
        var eye = new Vector3(Vector3.Dot(yz, from), Vector3.Dot(Vector3.Cross(z, x), from), Vector3.Dot(Vector3.Cross(x, y), from));

        // A plane (n, n·a) against this gives n·eye - w·det·(n·a), the placed face's side test.
        var side = new Vector4(eye, -viewer.W * Vector3.Dot(x, yz));
        var planes = geometry.FacePlanes;
        var indices = geometry.Indices;
        var kept = 0;
        for (var t = 0; t < planes.Length; t++)
        {
            if (Vector4.Dot(planes[t], side) >= 0f)
            {
                continue;
            }

            var i = t * 3;
            target[kept] = indices[i];
            target[kept + 1] = indices[i + 1];
            target[kept + 2] = indices[i + 2];
            kept += 3;
        }

        return kept;
    }

    /// <summary>
    /// Places the corners of <paramref name="geometry"/> that <paramref name="kept"/> uses under
    /// <paramref name="world"/>, in their first use's order, into the targets (three floats a corner) and writes the
    /// kept triangles over them counted from <paramref name="first"/>; returns how many corners it placed. A normal
    /// goes through the cofactors of the model's linear part (the direction <see cref="LitShader"/>'s normal matrix
    /// gives, also for a shape flattened to nothing along one axis) and keeps a length for the shader to normalise.
    /// <paramref name="slots"/> is scratch space of one entry a corner of the mesh.
    /// </summary>
    public static int PlaceUsed(MeshGeometry geometry, in Matrix4x4 world, ReadOnlySpan<ushort> kept, Span<ushort> slots, int first, Span<float> targetPositions, Span<float> targetNormals, Span<ushort> targetIndices)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        var yz = Vector3.Cross(y, z);

        // The cofactors turn normals as the inverse transpose does, up to a factor; its sign is the determinant's.
        var sign = Vector3.Dot(x, yz) < 0f ? -1f : 1f;
        var nx = yz * sign;
        var ny = Vector3.Cross(z, x) * sign;
        var nz = Vector3.Cross(x, y) * sign;
        var positions = geometry.Positions;
        var normals = geometry.Normals;
        slots.Clear();
        var used = 0;
        for (var i = 0; i < kept.Length; i++)
        {
            var corner = kept[i];
            var slot = slots[corner];
            if (slot == 0)
            {
                slot = (ushort)++used;
                slots[corner] = slot;
                var to = (slot - 1) * 3;
                var p = Vector3.Transform(positions[corner], world);
                var source = normals[corner];
                var n = (source.X * nx) + (source.Y * ny) + (source.Z * nz);
                targetPositions[to] = p.X;
                targetPositions[to + 1] = p.Y;
                targetPositions[to + 2] = p.Z;
                targetNormals[to] = n.X;
                targetNormals[to + 1] = n.Y;
                targetNormals[to + 2] = n.Z;
            }

            targetIndices[i] = (ushort)(first + slot - 1);
        }

        return used;
    }

    /// <summary>Draws what was added (after Raylib's own pending shapes, so the order holds) and starts afresh.</summary>
    public void Flush()
    {
        if (_indices == 0)
        {
            _vertices = 0;
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var draw = _buffers.Next(_mesh);
        Raylib.UpdateMeshBuffer(draw, 0, _mesh.Vertices, _vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(draw, 2, _mesh.Normals, _vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(draw, 3, _mesh.Colors, _vertices * 4, 0);
        Raylib.UpdateMeshBuffer(draw, 4, _mesh.Tangents, _vertices * 4 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(draw, 6, _mesh.Indices, _indices * sizeof(ushort), 0);
        draw.VertexCount = _vertices;
        draw.TriangleCount = _indices / 3;
        Raylib.DrawMesh(draw, _material, Matrix4x4.Identity);
        _vertices = 0;
        _indices = 0;
    }
}
