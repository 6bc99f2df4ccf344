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
    private float[] _placed = [];
    private float[] _placedNormals = [];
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
            _placed = new float[corners * 3];
            _placedNormals = new float[corners * 3];
            _slots = new ushort[corners];
        }

        if (_kept.Length < indices.Length)
        {
            _kept = new ushort[indices.Length];
        }

        var placed = _placed.AsSpan(0, corners * 3);
        var placedNormals = _placedNormals.AsSpan(0, corners * 3);
        Place(geometry, world, placed, placedNormals);
        var kept = FrontTriangles(placed, indices, 0, Viewer, _kept);
        if (kept == 0)
        {
            return;
        }

        var used = Compact(
            placed,
            placedNormals,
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
    /// Copies the corners that <paramref name="kept"/> uses, in their first use's order, from the placed positions
    /// and normals to the targets and writes the kept triangles over them counted from <paramref name="first"/>;
    /// returns how many corners it copied. <paramref name="slots"/> is scratch space of one entry a placed corner.
    /// </summary>
    public static int Compact(ReadOnlySpan<float> positions, ReadOnlySpan<float> normals, ReadOnlySpan<ushort> kept, Span<ushort> slots, int first, Span<float> targetPositions, Span<float> targetNormals, Span<ushort> targetIndices)
    {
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
                var from = corner * 3;
                var to = (slot - 1) * 3;
                targetPositions[to] = positions[from];
                targetPositions[to + 1] = positions[from + 1];
                targetPositions[to + 2] = positions[from + 2];
                targetNormals[to] = normals[from];
                targetNormals[to + 1] = normals[from + 1];
                targetNormals[to + 2] = normals[from + 2];
            }

            targetIndices[i] = (ushort)(first + slot - 1);
        }

        return used;
    }

    /// <summary>
    /// Writes into <paramref name="target"/> the indices, counted from <paramref name="first"/>, of the triangles of
    /// <paramref name="indices"/> over the placed <paramref name="positions"/> (three floats a corner) that face
    /// <paramref name="viewer"/> (see <see cref="Viewer"/>), in their order; returns how many indices it wrote.
    /// Engine space is left-handed, so a front face winds clockwise seen from where its normal points.
    /// </summary>
    public static int FrontTriangles(ReadOnlySpan<float> positions, ReadOnlySpan<ushort> indices, int first, Vector4 viewer, Span<ushort> target)
    {
        var eye = new Vector3(viewer.X, viewer.Y, viewer.Z);
        var kept = 0;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var ia = indices[i];
            var ib = indices[i + 1];
            var ic = indices[i + 2];
            var a = Corner(positions, ia);
            var normal = Vector3.Cross(Corner(positions, ib) - a, Corner(positions, ic) - a);
            if (Vector3.Dot(normal, eye - (a * viewer.W)) >= 0f)
            {
                continue;
            }

            target[kept] = (ushort)(first + ia);
            target[kept + 1] = (ushort)(first + ib);
            target[kept + 2] = (ushort)(first + ic);
            kept += 3;
        }

        return kept;

        static Vector3 Corner(ReadOnlySpan<float> p, int i) => new(p[i * 3], p[(i * 3) + 1], p[(i * 3) + 2]);
    }

    /// <summary>
    /// Writes <paramref name="geometry"/>'s corners under <paramref name="world"/> into <paramref name="positions"/>
    /// and their normals into <paramref name="normals"/> (three floats a corner): a normal goes through the model
    /// divided by the squared scale, as <see cref="LitShader"/> takes it, and keeps its length for the shader to
    /// normalise.
    /// </summary>
    public static void Place(MeshGeometry geometry, in Matrix4x4 world, Span<float> positions, Span<float> normals)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var inverseSquaredScale = new Vector3(
            1f / MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), 1e-12f),
            1f / MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), 1e-12f),
            1f / MathF.Max(new Vector3(world.M31, world.M32, world.M33).LengthSquared(), 1e-12f));
        var source = geometry.Positions;
        var sourceNormals = geometry.Normals;
        for (var i = 0; i < source.Length; i++)
        {
            var p = Vector3.Transform(source[i], world);
            var n = Vector3.TransformNormal(sourceNormals[i] * inverseSquaredScale, world);
            positions[(i * 3) + 0] = p.X;
            positions[(i * 3) + 1] = p.Y;
            positions[(i * 3) + 2] = p.Z;
            normals[(i * 3) + 0] = n.X;
            normals[(i * 3) + 1] = n.Y;
            normals[(i * 3) + 2] = n.Z;
        }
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
