using System.Numerics;
using Arcspire.Engine.Rendering;
using Raylib_cs;
using Color = Arcspire.Engine.Rendering.Color;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// Small opaque meshes placed in world space here and drawn together, lit per corner by
/// <see cref="VertexLitShader"/>: a crowd of small shapes costs a few draws instead of an instance each, which a
/// software renderer sets up one by one. The meshes wait until <see cref="Flush"/>, which places them in slices of
/// consecutive meshes on <see cref="SliceWorkers"/>, each slice into its own part of the buffers, and draws the
/// slices in order, so the triangles reach the driver in the order the meshes were added. Each draw of a frame
/// fills its own GPU buffers (<see cref="DrawBufferRing"/>). Adding and drawing allocate nothing once the buffers
/// have grown to the crowd.
/// </summary>
internal sealed unsafe class LitVertexStream
{
    private readonly DrawBufferRing _buffers = new();
    private readonly Action<int> _placeSlice;
    private Mesh _mesh;
    private Material _material;
    private SliceWorkers? _workers;
    private Slice[] _slices = [];
    private int[] _ends = [];
    private Item[] _items = new Item[256];
    private int _itemCount;
    private Vector4 _flushViewer;
    private bool _loaded;

    public LitVertexStream() => _placeSlice = PlaceSlice;

    public void Load(Shader shader, SliceWorkers workers)
    {
        ArgumentNullException.ThrowIfNull(workers);
        _workers = workers;
        var slices = workers.MaxSlices;
        _slices = new Slice[slices];
        for (var i = 0; i < slices; i++)
        {
            _slices[i] = new Slice();
        }

        _ends = new int[slices];

        // One part of the CPU arrays a slice; the GPU buffers hold one part.
        _mesh = new Mesh
        {
            VertexCount = DrawBufferRing.VertexCapacity,
            TriangleCount = DrawBufferRing.IndexCapacity / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(slices * DrawBufferRing.VertexCapacity * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(slices * DrawBufferRing.VertexCapacity * 3 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(slices * DrawBufferRing.VertexCapacity * 4)),
            Tangents = (float*)Raylib.MemAlloc((uint)(slices * DrawBufferRing.VertexCapacity * 4 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(slices * DrawBufferRing.IndexCapacity * sizeof(ushort))),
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
    /// Where the camera looks from, for <see cref="Flush"/> to leave out the triangles facing away from it (the
    /// stream is drawn with back faces culled): its position with w 1, or for an orthographic camera the direction
    /// back along its view with w 0.
    /// </summary>
    public Vector4 Viewer { get; set; }

    /// <summary>
    /// Adds <paramref name="geometry"/> under the row-vector <paramref name="world"/> matrix of an affine transform
    /// (translate × rotate × scale), to be placed and drawn at the next <see cref="Flush"/>. Only its triangles
    /// facing <see cref="Viewer"/> and the corners they use go in: the driver would shade every corner and cull the
    /// others.
    /// </summary>
    public void Add(MeshGeometry geometry, in Matrix4x4 world, Color color, Color emissive)
    {
        ArgumentNullException.ThrowIfNull(geometry);
        if (geometry.Positions.Length > DrawBufferRing.VertexCapacity || geometry.Indices.Length > DrawBufferRing.IndexCapacity)
        {
            throw new ArgumentException("The mesh is larger than one draw holds.", nameof(geometry));
        }

        if (_itemCount == _items.Length)
        {
            Array.Resize(ref _items, _itemCount * 2);
        }

        _items[_itemCount++] = new Item(geometry, world, color, emissive);
    }

    /// <summary>
    /// Splits <paramref name="items"/> from <paramref name="start"/> into at most <paramref name="slices"/> runs of
    /// consecutive meshes, about equal in number, each within one draw's corners and indices even if nothing were
    /// culled; writes each run's end (exclusive) into <paramref name="ends"/> and returns how many runs it made.
    /// What does not fit is left for the next call.
    /// </summary>
    public static int AssignSlices(ReadOnlySpan<Item> items, int start, int slices, Span<int> ends)
    {
        var target = (items.Length - start + slices - 1) / slices;
        var made = 0;
        while (made < slices && start < items.Length)
        {
            var end = start;
            var corners = 0;
            var indices = 0;
            while (end < items.Length && end - start < target)
            {
                var g = items[end].Geometry;
                if (corners + g.Positions.Length > DrawBufferRing.VertexCapacity || indices + g.Indices.Length > DrawBufferRing.IndexCapacity)
                {
                    break;
                }

                corners += g.Positions.Length;
                indices += g.Indices.Length;
                end++;
            }

            ends[made++] = end;
            start = end;
        }

        return made;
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

    /// <summary>
    /// Places what was added and draws it (after Raylib's own pending shapes, so the order holds), then starts
    /// afresh.
    /// </summary>
    public void Flush()
    {
        if (_itemCount == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        _flushViewer = Viewer;
        var next = 0;
        while (next < _itemCount)
        {
            var made = AssignSlices(_items.AsSpan(0, _itemCount), next, _slices.Length, _ends);
            for (var i = 0; i < made; i++)
            {
                _slices[i].Start = i == 0 ? next : _ends[i - 1];
                _slices[i].End = _ends[i];
            }

            _workers!.Run(made, _placeSlice);
            for (var i = 0; i < made; i++)
            {
                Draw(i);
            }

            next = _ends[made - 1];
        }

        _itemCount = 0;
    }

    private void Draw(int slice)
    {
        var s = _slices[slice];
        if (s.Indices == 0)
        {
            return;
        }

        var vertices = slice * DrawBufferRing.VertexCapacity;
        var draw = _buffers.Next(_mesh);
        Raylib.UpdateMeshBuffer(draw, 0, _mesh.Vertices + (vertices * 3), s.Vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(draw, 2, _mesh.Normals + (vertices * 3), s.Vertices * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(draw, 3, _mesh.Colors + (vertices * 4), s.Vertices * 4, 0);
        Raylib.UpdateMeshBuffer(draw, 4, _mesh.Tangents + (vertices * 4), s.Vertices * 4 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(draw, 6, _mesh.Indices + (slice * DrawBufferRing.IndexCapacity), s.Indices * sizeof(ushort), 0);
        draw.VertexCount = s.Vertices;
        draw.TriangleCount = s.Indices / 3;
        Raylib.DrawMesh(draw, _material, Matrix4x4.Identity);
    }

    /// <summary>Places one slice's meshes into its own part of the buffers, on whichever thread runs it.</summary>
    private void PlaceSlice(int slice)
    {
        var s = _slices[slice];
        var firstVertex = slice * DrawBufferRing.VertexCapacity;
        var firstIndex = slice * DrawBufferRing.IndexCapacity;
        var vertices = 0;
        var indices = 0;
        for (var i = s.Start; i < s.End; i++)
        {
            ref readonly var item = ref _items[i];
            var geometry = item.Geometry;
            var corners = geometry.Positions.Length;
            s.Reserve(corners, geometry.Indices.Length);
            var placed = s.Placed.AsSpan(0, corners * 3);
            var placedNormals = s.PlacedNormals.AsSpan(0, corners * 3);
            Place(geometry, item.World, placed, placedNormals);
            var kept = FrontTriangles(placed, geometry.Indices, 0, _flushViewer, s.Kept);
            if (kept == 0)
            {
                continue;
            }

            var at = firstVertex + vertices;
            var used = Compact(
                placed,
                placedNormals,
                s.Kept.AsSpan(0, kept),
                s.Slots.AsSpan(0, corners),
                vertices,
                new Span<float>(_mesh.Vertices + (at * 3), corners * 3),
                new Span<float>(_mesh.Normals + (at * 3), corners * 3),
                new Span<ushort>(_mesh.Indices + firstIndex + indices, kept));

            // One colour and one emissive colour for all the mesh's corners, filled in whole words.
            var (r, g, b, a) = item.Color.ToBytes();
            var (er, eg, eb, _) = item.Emissive.ToBytes();
            new Span<uint>(_mesh.Colors + (at * 4), used).Fill(BitConverter.IsLittleEndian
                ? r | ((uint)g << 8) | ((uint)b << 16) | ((uint)a << 24)
                : ((uint)r << 24) | ((uint)g << 16) | ((uint)b << 8) | a);
            new Span<Vector4>(_mesh.Tangents + (at * 4), used).Fill(new Vector4(er / 255f, eg / 255f, eb / 255f, 0f));
            vertices += used;
            indices += kept;
        }

        s.Vertices = vertices;
        s.Indices = indices;
    }

    /// <summary>A mesh waiting to be placed.</summary>
    internal readonly record struct Item(MeshGeometry Geometry, Matrix4x4 World, Color Color, Color Emissive);

    /// <summary>One slice's run of meshes, what it placed and its own scratch space.</summary>
    private sealed class Slice
    {
        public int Start { get; set; }

        public int End { get; set; }

        public int Vertices { get; set; }

        public int Indices { get; set; }

        public float[] Placed { get; private set; } = [];

        public float[] PlacedNormals { get; private set; } = [];

        public ushort[] Kept { get; private set; } = [];

        public ushort[] Slots { get; private set; } = [];

        public void Reserve(int corners, int indices)
        {
            if (Slots.Length < corners)
            {
                Placed = new float[corners * 3];
                PlacedNormals = new float[corners * 3];
                Slots = new ushort[corners];
            }

            if (Kept.Length < indices)
            {
                Kept = new ushort[indices];
            }
        }
    }
}
