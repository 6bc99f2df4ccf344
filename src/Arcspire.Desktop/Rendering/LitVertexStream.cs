using System.Numerics;
using System.Runtime.InteropServices;
using Arcspire.Engine.Rendering;
using Raylib_cs;
using Color = Arcspire.Engine.Rendering.Color;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// Small opaque meshes placed in world space here and drawn together, lit per corner by
/// <see cref="VertexLitShader"/>: a crowd of small shapes costs one draw per <see cref="VertexChunk"/> instead of an
/// instance each, which a software renderer sets up one by one. One thread may add while another draws the chunks
/// already full (<see cref="DrawWhileFilling"/>), so placing and the driver's work on the drawing thread overlap. A
/// fill may also place on a worker pool while it is being added (<see cref="RunningPlacement"/>): the adding thread
/// then only records the shapes, a third thread runs <see cref="PlaceAdded"/>, and the drawing thread draws each
/// run's chunk once it and those before it are placed.
/// Each draw of a frame fills its own GPU buffers (<see cref="DrawBufferRing"/>). Adding allocates nothing once the
/// chunks a frame needs exist.
/// </summary>
internal sealed unsafe class LitVertexStream
{
    /// <summary>Corners the first chunk of a fill takes: the drawing thread waits for it, so it is handed over early.</summary>
    private const int FirstChunkVertices = 1024;

    private readonly DrawBufferRing _buffers = new();
    private readonly SemaphoreSlim _ready = new(0);
    private readonly PlaceScratch _scratch = new();
    private readonly RunningPlacement _running;
    private VertexChunk[] _chunks = [];
    private Mesh _mesh;
    private Material _material;
    private VertexChunk _filling = null!;
    private int _fillingIndex;
    private int _sealed;
    private int _drawn;
    private volatile bool _finished;
    private bool _onPool;
    private int _added;

    public LitVertexStream()
    {
        _running = new RunningPlacement(() => _ready.Release());
    }

    public void Load(Shader shader)
    {
        var first = VertexChunk.ForMesh();
        _chunks = [first];
        _filling = first;
        _mesh = default;
        first.Lend(ref _mesh);
        _buffers.Load(ref _mesh);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
    }

    public void Unload()
    {
        _running.Dispose();
        _buffers.Unload(_mesh, _material);
        foreach (var chunk in _chunks)
        {
            chunk.Free();
        }

        _chunks = [];
    }

    /// <summary>Starts a frame: its draws take the GPU buffers from the first set again.</summary>
    public void Rewind() => _buffers.Rewind();

    /// <summary>Whether the fill places on the worker pool (see <see cref="BeginFill"/>).</summary>
    public bool OnPool => _onPool;

    /// <summary>Shapes added in the last fill (or so far in this one).</summary>
    public int Added => _added;

    /// <summary>
    /// Starts filling from the first chunk (every chunk added before has been drawn); called on the drawing thread
    /// before anything is added. <paramref name="onPool"/> places the shapes on the worker pool as they come
    /// (<see cref="PlaceAdded"/> must then run beside the adding thread).
    /// </summary>
    public void BeginFill(bool onPool)
    {
        while (_ready.Wait(0))
        {
        }

        _fillingIndex = 0;
        _filling = _chunks[0];
        _filling.VertexCount = 0;
        _filling.IndexCount = 0;
        _sealed = 0;
        _drawn = 0;
        _finished = false;
        _added = 0;
        _onPool = onPool;
        if (onPool)
        {
            _running.Begin(Viewer, Pixels);
        }
    }

    /// <summary>
    /// Where the camera looks from, for <see cref="Add"/> to leave out the triangles facing away from it (the stream
    /// is drawn with back faces culled): its position with w 1, or for an orthographic camera the direction back
    /// along its view with w 0.
    /// </summary>
    public Vector4 Viewer { get; set; }

    /// <summary>
    /// The window's pixel grid, for <see cref="Add"/> to leave out the front triangles that cover no pixel centre
    /// too; null (as with multisampling, where coverage is sampled elsewhere) keeps them all.
    /// </summary>
    public PixelGrid? Pixels { get; set; }

    /// <summary>
    /// Adds <paramref name="geometry"/> under the row-vector <paramref name="world"/> matrix of an affine transform
    /// (translate × rotate × scale), drawing what is waiting first if it does not fit. Only its triangles facing
    /// <see cref="Viewer"/> and the corners they use go in: the driver would shade every corner and cull the others.
    /// </summary>
    public void Add(MeshGeometry geometry, in Matrix4x4 world, Color color, Color emissive)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        _added++;
        if (_onPool)
        {
            _running.Add(geometry, world, ColorWord(color), EmissiveOf(emissive));
            return;
        }

        var chunk = _filling;
        var room = _fillingIndex == 0 ? FirstChunkVertices : VertexChunk.VertexCapacity;
        if (chunk.VertexCount + geometry.Positions.Length > room || chunk.IndexCount + geometry.Indices.Length > VertexChunk.IndexCapacity)
        {
            Seal();
            chunk = _filling;
        }

        _scratch.Fit(geometry.Positions.Length, geometry.Indices.Length);
        Place(chunk, geometry, world, ColorWord(color), EmissiveOf(emissive), Viewer, Pixels, _scratch);
    }

    /// <summary>
    /// Places <paramref name="geometry"/> (see <see cref="Add"/>) after what <paramref name="chunk"/> holds, which
    /// must have room for all its corners and indices; <paramref name="color"/> is the corners' colour in the
    /// vertex format's byte order, <paramref name="emissive"/> their emissive colour. <paramref name="scratch"/> must
    /// fit the mesh; <paramref name="rowByRow"/> as in <see cref="CoveringTriangles"/>.
    /// </summary>
    public static void Place(VertexChunk chunk, MeshGeometry geometry, in Matrix4x4 world, uint color, Vector4 emissive, Vector4 viewer, PixelGrid? pixels, PlaceScratch scratch, bool rowByRow = false)
    {
        ArgumentNullException.ThrowIfNull(chunk);
        ArgumentNullException.ThrowIfNull(geometry);
        ArgumentNullException.ThrowIfNull(scratch);
        var corners = geometry.Positions.Length;
        var kept = FrontTriangles(geometry, world, viewer, scratch.Kept);
        if (pixels is { } grid && kept > 0)
        {
            kept = CoveringTriangles(geometry, world, grid, scratch.Kept.AsSpan(0, kept), scratch.Window, scratch.Projected, rowByRow);
        }

        if (kept == 0)
        {
            return;
        }

        var vertices = chunk.VertexCount;
        var used = PlaceUsed(
            geometry,
            world,
            scratch.Kept.AsSpan(0, kept),
            scratch.Slots.AsSpan(0, corners),
            vertices,
            MemoryMarshal.Cast<Vector3, float>(chunk.PositionSlots.Slice(vertices, corners)),
            MemoryMarshal.Cast<Vector3, float>(chunk.NormalSlots.Slice(vertices, corners)),
            chunk.IndexSlots.Slice(chunk.IndexCount, kept));

        // One colour and one emissive colour for all the mesh's corners, filled in whole words.
        chunk.ColorSlots.Slice(vertices, used).Fill(color);
        chunk.EmissiveSlots.Slice(vertices, used).Fill(emissive);
        chunk.VertexCount = vertices + used;
        chunk.IndexCount += kept;
    }

    /// <summary>
    /// With a fill on the pool, on a thread of its own beside the adding thread: places the shapes as they are
    /// added, and once all are placed lets <see cref="DrawWhileFilling"/> return.
    /// </summary>
    public void PlaceAdded()
    {
        try
        {
            _running.PlaceAll();
        }
        finally
        {
            _finished = true;
            _ready.Release();
        }
    }

    /// <summary>
    /// Called by the adding thread when it has added everything: the last chunk is handed over and
    /// <see cref="DrawWhileFilling"/> returns once it has drawn it.
    /// </summary>
    public void FinishFill()
    {
        if (_onPool)
        {
            _running.FinishRecording();
            return;
        }

        Seal();
        _finished = true;
        _ready.Release();
    }

    /// <summary>
    /// On the drawing thread, while another thread adds: draws each chunk as it fills, and returns after
    /// <see cref="FinishFill"/> (on the pool: <see cref="PlaceAdded"/>) once all are drawn.
    /// </summary>
    public void DrawWhileFilling()
    {
        while (true)
        {
            _ready.Wait();
            var finished = _finished;
            DrawSealed();
            if (finished)
            {
                return;
            }
        }
    }

    /// <summary>Draws what was added (after Raylib's own pending shapes, so the order holds), when one thread both adds and draws.</summary>
    public void Flush()
    {
        Seal();
        DrawSealed();
    }

    /// <summary>Hands the filling chunk over to be drawn, if it holds anything, and goes on in the next.</summary>
    private void Seal()
    {
        if (_filling.IndexCount == 0)
        {
            return;
        }

        var next = _fillingIndex + 1;
        if (next == _chunks.Length)
        {
            // The drawing thread reads the array while this one grows it: it gets a new one with the old chunks.
            var grown = new VertexChunk[next + 1];
            _chunks.CopyTo(grown, 0);
            grown[next] = VertexChunk.Extra();
            Volatile.Write(ref _chunks, grown);
        }

        Volatile.Write(ref _sealed, next);
        _ready.Release();
        _fillingIndex = next;
        _filling = _chunks[next];
        _filling.VertexCount = 0;
        _filling.IndexCount = 0;
    }

    private static uint ColorWord(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return BitConverter.IsLittleEndian
            ? r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24)
            : ((uint)r << 24) | ((uint)g << 16) | ((uint)b << 8) | a;
    }

    private static Vector4 EmissiveOf(Color emissive)
    {
        var (r, g, b, _) = emissive.ToBytes();
        return new Vector4(r / 255f, g / 255f, b / 255f, 0f);
    }

    private void DrawSealed()
    {
        var sealedCount = _onPool ? _running.Ready : Volatile.Read(ref _sealed);
        var chunks = Volatile.Read(ref _chunks);
        if (_drawn < sealedCount)
        {
            Rlgl.DrawRenderBatchActive();
        }

        for (; _drawn < sealedCount; _drawn++)
        {
            var chunk = _onPool ? _running.ChunkAt(_drawn) : chunks[_drawn];
            if (chunk.IndexCount == 0)
            {
                continue;
            }

            var draw = _buffers.Next(_mesh);
            Raylib.UpdateMeshBuffer(draw, 0, chunk.Vertices, chunk.VertexCount * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(draw, 2, chunk.Normals, chunk.VertexCount * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(draw, 3, chunk.Colors, chunk.VertexCount * 4, 0);
            Raylib.UpdateMeshBuffer(draw, 4, chunk.Tangents, chunk.VertexCount * 4 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(draw, 6, chunk.Indices, chunk.IndexCount * sizeof(ushort), 0);
            draw.VertexCount = chunk.VertexCount;
            draw.TriangleCount = chunk.IndexCount / 3;
            Raylib.DrawMesh(draw, _material, Matrix4x4.Identity);
        }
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
    /// Keeps, in place and in their order, the triangles of <paramref name="kept"/> (indices into
    /// <paramref name="geometry"/>) that may cover a pixel centre of <paramref name="pixels"/> once placed under
    /// <paramref name="world"/> (<see cref="PixelGrid.MayCoverCentre"/>), and those the driver would clip; returns
    /// how many indices are left. Each corner is projected once; <paramref name="window"/> and
    /// <paramref name="projected"/> are scratch space of one entry a corner. <paramref name="rowByRow"/> also drops
    /// those <see cref="PixelGrid.CoversCentre"/> finds cover none (worth its time on the worker pool).
    /// </summary>
    public static int CoveringTriangles(MeshGeometry geometry, in Matrix4x4 world, in PixelGrid pixels, Span<ushort> kept, Span<Vector2> window, Span<byte> projected, bool rowByRow = false)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        var positions = geometry.Positions;
        var placed = pixels.Under(world);
        projected[..positions.Length].Clear();
        var left = 0;
        for (var i = 0; i < kept.Length; i += 3)
        {
            var a = kept[i];
            var b = kept[i + 1];
            var c = kept[i + 2];
            var clipped = Project(a, positions, placed, window, projected)
                | Project(b, positions, placed, window, projected)
                | Project(c, positions, placed, window, projected);
            if (!clipped && !(PixelGrid.MayCoverCentre(window[a], window[b], window[c]) && (!rowByRow || PixelGrid.CoversCentre(window[a], window[b], window[c]))))
            {
                continue;
            }

            kept[left] = a;
            kept[left + 1] = b;
            kept[left + 2] = c;
            left += 3;
        }

        return left;

        // Projects a corner once; true when the driver would clip it.
        static bool Project(ushort corner, Vector3[] positions, in PixelGrid placed, Span<Vector2> window, Span<byte> projected)
        {
            const byte InWindow = 1;
            const byte Clipped = 2;
            if (projected[corner] == 0)
            {
                projected[corner] = placed.TryProject(positions[corner], out window[corner]) ? InWindow : Clipped;
            }

            return projected[corner] == Clipped;
        }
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
}
