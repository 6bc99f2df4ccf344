using System.Numerics;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// A run of shapes a <see cref="RunningPlacement"/> places into one <see cref="VertexChunk"/>: the adding thread
/// records them and hands the run over (<see cref="Publish"/>), then a placing thread places them (after
/// <see cref="WaitRecorded"/>). A run holds no more shapes than its chunk takes with all their triangles.
/// </summary>
internal sealed class ShapeRun : IDisposable
{
    private readonly ManualResetEventSlim _recorded = new(false);
    private readonly PlaceScratch _scratch = new();
    private Shape[] _shapes = new Shape[64];
    private volatile bool _placed;

    /// <summary>Shapes recorded.</summary>
    public int Count { get; private set; }

    /// <summary>Corners of the recorded meshes, all counted.</summary>
    public int Corners { get; private set; }

    /// <summary>Indices of the recorded meshes, all counted.</summary>
    public int Indices { get; private set; }

    /// <summary>Whether the run's chunk is filled.</summary>
    public bool Placed => _placed;

    /// <summary>Empties the run for a new fill.</summary>
    public void Clear()
    {
        Count = 0;
        Corners = 0;
        Indices = 0;
        _placed = false;
        _recorded.Reset();
    }

    /// <summary>Whether <paramref name="geometry"/> fits with all its triangles beside the recorded ones, in at most <paramref name="corners"/> corners.</summary>
    public bool Fits(MeshGeometry geometry, int corners) =>
        Corners + geometry.Positions.Length <= corners && Indices + geometry.Indices.Length <= VertexChunk.IndexCapacity;

    /// <summary>Records a shape (see <see cref="LitVertexStream.Place"/>), on the adding thread before <see cref="Publish"/>.</summary>
    public void Add(MeshGeometry geometry, in Matrix4x4 world, uint color, Vector4 emissive)
    {
        if (Count == _shapes.Length)
        {
            Array.Resize(ref _shapes, Count * 2);
        }

        _shapes[Count++] = new Shape(geometry, world, color, emissive);
        Corners += geometry.Positions.Length;
        Indices += geometry.Indices.Length;
        _scratch.Fit(geometry.Positions.Length, geometry.Indices.Length);
    }

    /// <summary>Hands the recorded shapes over to the placing thread.</summary>
    public void Publish() => _recorded.Set();

    /// <summary>Waits until the run is handed over.</summary>
    public void WaitRecorded() => _recorded.Wait();

    /// <summary>
    /// Fills <paramref name="chunk"/> with the recorded shapes, in their order (leaving out the triangles that cover
    /// no pixel centre row by row, see <see cref="PixelGrid.CoversCentre"/>), and marks the run placed.
    /// </summary>
    public void PlaceInto(VertexChunk chunk, Vector4 viewer, PixelGrid? pixels)
    {
        chunk.VertexCount = 0;
        chunk.IndexCount = 0;
        for (var i = 0; i < Count; i++)
        {
            ref readonly var shape = ref _shapes[i];
            LitVertexStream.Place(chunk, shape.Geometry, shape.World, shape.Color, shape.Emissive, viewer, pixels, _scratch, rowByRow: true);
        }

        _placed = true;
    }

    public void Dispose() => _recorded.Dispose();

    private readonly record struct Shape(MeshGeometry Geometry, Matrix4x4 World, uint Color, Vector4 Emissive);
}
