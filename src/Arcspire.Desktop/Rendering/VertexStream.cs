using System.Numerics;
using Raylib_cs;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// Indexed triangles with a position, a texture coordinate and a colour per corner, gathered into one dynamic mesh
/// and drawn in one call with Raylib's default shader under the current view and projection: many small shapes cost
/// one draw, in the order they were added. It flushes on its own when full or when the texture changes; callers that
/// mix it with Raylib's own drawing flush it first. Each draw of a frame fills its own GPU buffers
/// (<see cref="DrawBufferRing"/>). Adding allocates nothing.
/// </summary>
internal sealed unsafe class VertexStream
{
    private readonly DrawBufferRing _buffers = new();
    private Mesh _mesh;
    private Material _material;
    private uint _texture;
    private int _vertices;
    private int _indices;

    /// <summary>Corners added since the last draw.</summary>
    public int VertexCount => _vertices;

    public void Load()
    {
        _mesh = new Mesh
        {
            VertexCount = DrawBufferRing.VertexCapacity,
            TriangleCount = DrawBufferRing.IndexCapacity / 3,
            Vertices = (float*)Raylib.MemAlloc(DrawBufferRing.VertexCapacity * 3 * sizeof(float)),
            TexCoords = (float*)Raylib.MemAlloc(DrawBufferRing.VertexCapacity * 2 * sizeof(float)),
            Colors = (byte*)Raylib.MemAlloc(DrawBufferRing.VertexCapacity * 4),
            Indices = (ushort*)Raylib.MemAlloc(DrawBufferRing.IndexCapacity * sizeof(ushort)),
        };
        _buffers.Load(ref _mesh);
        _material = Raylib.LoadMaterialDefault();
        _texture = Rlgl.GetTextureIdDefault();
    }

    public void Unload() => _buffers.Unload(_mesh, _material);

    /// <summary>Starts a frame: its draws take the GPU buffers from the first set again.</summary>
    public void Rewind() => _buffers.Rewind();

    /// <summary>Draws what was added with <paramref name="texture"/>'s id (0 for plain white) from here on.</summary>
    public void SetTexture(uint texture)
    {
        var id = texture == 0 ? Rlgl.GetTextureIdDefault() : texture;
        if (id != _texture)
        {
            Flush();
            _texture = id;
        }
    }

    /// <summary>
    /// Makes room for <paramref name="vertices"/> corners and <paramref name="indices"/> indices, drawing what is
    /// waiting if they do not fit; returns the number of the first new corner, which the indices count from.
    /// </summary>
    public int Reserve(int vertices, int indices)
    {
        if (!HasRoom(vertices, indices))
        {
            Flush();
        }

        return _vertices;
    }

    /// <summary>Whether <paramref name="vertices"/> more corners and <paramref name="indices"/> more indices fit before the next draw.</summary>
    public bool HasRoom(int vertices, int indices) =>
        _vertices + vertices <= DrawBufferRing.VertexCapacity && _indices + indices <= DrawBufferRing.IndexCapacity;

    public void Vertex(Vector3 position, Vector2 uv, Raylib_cs.Color color)
    {
        var i = _vertices++;
        _mesh.Vertices[(i * 3) + 0] = position.X;
        _mesh.Vertices[(i * 3) + 1] = position.Y;
        _mesh.Vertices[(i * 3) + 2] = position.Z;
        _mesh.TexCoords[(i * 2) + 0] = uv.X;
        _mesh.TexCoords[(i * 2) + 1] = uv.Y;
        _mesh.Colors[(i * 4) + 0] = color.R;
        _mesh.Colors[(i * 4) + 1] = color.G;
        _mesh.Colors[(i * 4) + 2] = color.B;
        _mesh.Colors[(i * 4) + 3] = color.A;
    }

    public void Triangle(int a, int b, int c)
    {
        _mesh.Indices[_indices++] = (ushort)a;
        _mesh.Indices[_indices++] = (ushort)b;
        _mesh.Indices[_indices++] = (ushort)c;
    }

    /// <summary>Two triangles over four corners given in order around the quad.</summary>
    public void Quad(int first)
    {
        Triangle(first, first + 1, first + 2);
        Triangle(first, first + 2, first + 3);
    }

    /// <summary>Adds a quad with corners a-b-c-d in order, the texture's corners from (0, 1) at a to (0, 0) at d.</summary>
    public void TexturedQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Raylib_cs.Color color)
    {
        var first = Reserve(4, 6);
        Vertex(a, new Vector2(0f, 1f), color);
        Vertex(b, new Vector2(1f, 1f), color);
        Vertex(c, new Vector2(1f, 0f), color);
        Vertex(d, new Vector2(0f, 0f), color);
        Quad(first);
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
        Raylib.UpdateMeshBuffer(draw, 1, _mesh.TexCoords, _vertices * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(draw, 3, _mesh.Colors, _vertices * 4, 0);
        Raylib.UpdateMeshBuffer(draw, 6, _mesh.Indices, _indices * sizeof(ushort), 0);
        draw.VertexCount = _vertices;
        draw.TriangleCount = _indices / 3;
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture.Id = _texture;
        Raylib.DrawMesh(draw, _material, Matrix4x4.Identity);
        _vertices = 0;
        _indices = 0;
    }
}
