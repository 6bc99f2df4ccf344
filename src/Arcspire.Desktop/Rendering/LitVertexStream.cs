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
    private int _vertices;
    private int _indices;
    private bool _loaded;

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
        _loaded = true;
    }

    public void Unload()
    {
        if (!_loaded)
        {
            return;
        }

        _loaded = false;
        _buffers.Unload(_mesh);

        // The shader belongs to its owner: only the map array is ours.
        Raylib.MemFree(_material.Maps);
    }

    /// <summary>Starts a frame: its draws take the GPU buffers from the first set again.</summary>
    public void Rewind() => _buffers.Rewind();

    /// <summary>
    /// Adds <paramref name="geometry"/> under the row-vector <paramref name="world"/> matrix of an affine transform
    /// (translate × rotate × scale), drawing what is waiting first if it does not fit.
    /// </summary>
    public void Add(MeshGeometry geometry, in Matrix4x4 world, Color color, Color emissive)
    {
        var corners = geometry.Positions.Length;
        var indices = geometry.Indices;
        if (_vertices + corners > DrawBufferRing.VertexCapacity || _indices + indices.Length > DrawBufferRing.IndexCapacity)
        {
            Flush();
        }

        var first = _vertices;
        Place(
            geometry,
            world,
            new Span<float>(_mesh.Vertices + (first * 3), corners * 3),
            new Span<float>(_mesh.Normals + (first * 3), corners * 3));

        // One colour and one emissive colour for all the mesh's corners, filled in whole words.
        var (r, g, b, a) = color.ToBytes();
        var (er, eg, eb, _) = emissive.ToBytes();
        new Span<uint>(_mesh.Colors + (first * 4), corners).Fill(BitConverter.IsLittleEndian
            ? r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24)
            : ((uint)r << 24) | ((uint)g << 16) | ((uint)b << 8) | a);
        new Span<Vector4>(_mesh.Tangents + (first * 4), corners).Fill(new Vector4(er / 255f, eg / 255f, eb / 255f, 0f));

        var target = new Span<ushort>(_mesh.Indices + _indices, indices.Length);
        for (var i = 0; i < indices.Length; i++)
        {
            target[i] = (ushort)(first + indices[i]);
        }

        _vertices += corners;
        _indices += indices.Length;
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
