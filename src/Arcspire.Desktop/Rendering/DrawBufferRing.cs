using Raylib_cs;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// The GPU buffer sets of a dynamic mesh drawn several times a frame. Each draw fills its own set (a software
/// renderer would otherwise finish every earlier draw before a buffer it still reads is overwritten); the sets are
/// taken again from the first after <see cref="Rewind"/>. All sets share the first mesh's CPU memory; a frame with
/// more draws than ever before adds a set.
/// </summary>
internal sealed unsafe class DrawBufferRing
{
    /// <summary>Corners one draw holds (the most a 16-bit index reaches).</summary>
    public const int VertexCapacity = 65536;

    /// <summary>Indices one draw holds.</summary>
    public const int IndexCapacity = VertexCapacity * 3;

    private readonly List<Mesh> _buffers = [];
    private int _next;

    /// <summary>Uploads <paramref name="mesh"/> (its CPU arrays already allocated) as the first set.</summary>
    public void Load(ref Mesh mesh)
    {
        Raylib.UploadMesh(ref mesh, true);
        _buffers.Add(mesh);
    }

    /// <summary>
    /// Frees every set's GPU buffers, the shared CPU memory of <paramref name="mesh"/> and the map array of the
    /// stream's <paramref name="material"/> (its shader and texture belong to others); nothing if not loaded.
    /// </summary>
    public void Unload(Mesh mesh, Material material)
    {
        if (_buffers.Count == 0)
        {
            return;
        }

        for (var i = 1; i < _buffers.Count; i++)
        {
            var extra = _buffers[i];
            extra.Vertices = null;
            extra.TexCoords = null;
            extra.Normals = null;
            extra.Colors = null;
            extra.Tangents = null;
            extra.Indices = null;
            Raylib.UnloadMesh(extra);
        }

        _buffers.Clear();
        Raylib.UnloadMesh(mesh);
        Raylib.MemFree(material.Maps);
    }

    /// <summary>Starts a frame: its draws take the sets from the first again.</summary>
    public void Rewind() => _next = 0;

    /// <summary>The set for the next draw of <paramref name="mesh"/>'s contents, uploading a new one when all are taken.</summary>
    public Mesh Next(in Mesh mesh)
    {
        if (_next == _buffers.Count)
        {
            var extra = mesh;
            extra.VaoId = 0;
            extra.VboId = null;
            Raylib.UploadMesh(ref extra, true);
            _buffers.Add(extra);
        }

        return _buffers[_next++];
    }
}
