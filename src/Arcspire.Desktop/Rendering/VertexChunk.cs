using System.Numerics;
using Raylib_cs;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// The CPU memory of one draw of a <see cref="LitVertexStream"/>: placed corners (position, normal, colour and the
/// emissive colour in the tangent slot) and the triangles' indices, with how much of it is filled.
/// </summary>
internal sealed unsafe class VertexChunk
{
    /// <summary>Corners a chunk holds.</summary>
    public const int VertexCapacity = 24576;

    /// <summary>Indices a chunk holds.</summary>
    public const int IndexCapacity = VertexCapacity * 3;

    private VertexChunk(bool owned)
    {
        Owned = owned;
        Vertices = (float*)Raylib.MemAlloc(VertexCapacity * 3 * sizeof(float));
        Normals = (float*)Raylib.MemAlloc(VertexCapacity * 3 * sizeof(float));
        Colors = (byte*)Raylib.MemAlloc(VertexCapacity * 4);
        Tangents = (float*)Raylib.MemAlloc(VertexCapacity * 4 * sizeof(float));
        Indices = (ushort*)Raylib.MemAlloc(IndexCapacity * sizeof(ushort));
    }

    public float* Vertices { get; }

    public float* Normals { get; }

    public byte* Colors { get; }

    public float* Tangents { get; }

    public ushort* Indices { get; }

    /// <summary>The corners' positions, all <see cref="VertexCapacity"/> of them.</summary>
    public Span<Vector3> PositionSlots => new(Vertices, VertexCapacity);

    /// <summary>The corners' normals, all <see cref="VertexCapacity"/> of them.</summary>
    public Span<Vector3> NormalSlots => new(Normals, VertexCapacity);

    /// <summary>The corners' colours as whole words, all <see cref="VertexCapacity"/> of them.</summary>
    public Span<uint> ColorSlots => new(Colors, VertexCapacity);

    /// <summary>The corners' emissive colours, all <see cref="VertexCapacity"/> of them.</summary>
    public Span<Vector4> EmissiveSlots => new(Tangents, VertexCapacity);

    /// <summary>The triangles' indices, all <see cref="IndexCapacity"/> of them.</summary>
    public Span<ushort> IndexSlots => new(Indices, IndexCapacity);

    public int VertexCount { get; set; }

    public int IndexCount { get; set; }

    /// <summary>Whether <see cref="Free"/> releases the memory (the first chunk's goes with the stream's mesh).</summary>
    private bool Owned { get; }

    /// <summary>The first chunk, whose memory the stream's mesh takes over (and frees when it is unloaded).</summary>
    public static VertexChunk ForMesh() => new(owned: false);

    /// <summary>A further chunk, freed by <see cref="Free"/>.</summary>
    public static VertexChunk Extra() => new(owned: true);

    /// <summary>Hands <paramref name="mesh"/> this chunk's memory at full size.</summary>
    public void Lend(ref Mesh mesh)
    {
        mesh.VertexCount = VertexCapacity;
        mesh.TriangleCount = IndexCapacity / 3;
        mesh.Vertices = Vertices;
        mesh.Normals = Normals;
        mesh.Colors = Colors;
        mesh.Tangents = Tangents;
        mesh.Indices = Indices;
    }

    public void Free()
    {
        if (!Owned)
        {
            return;
        }

        Raylib.MemFree(Vertices);
        Raylib.MemFree(Normals);
        Raylib.MemFree(Colors);
        Raylib.MemFree(Tangents);
        Raylib.MemFree(Indices);
    }
}
