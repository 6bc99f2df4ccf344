using System.Runtime.InteropServices;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Threading;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// Enemies bucketed by the ground-plane cell of their body's centre, with their upright cylinder bodies as they
/// stand, rebuilt once per step so that a reach query looks at the cells around it instead of the whole field. The
/// cells are stored row by row, so the cells of one row that a query crosses are one run of bodies.
/// </summary>
internal sealed class EnemyGrid : IParallelJob
{
    private const float MinCellSize = 0.5f;

    // Cells per side at most: a few bodies thrown far off coarsen the cells rather than multiply them.
    private const int MaxColumns = 64;

    // Bodies read by one part of a parallel build.
    private const int GatherPart = 256;

    private Body[] _bodies = new Body[256];
    private Body[] _stagedBodies = new Body[256];
    private int[] _cellOf = new int[256];
    private int[] _cellStart = new int[257];
    private float _originX;
    private float _originZ;
    private float _cellSize = MinCellSize;
    private float _halfSpan;
    private int _columns;
    private int _rows;
    private int _count;
    private Extent[] _parts = new Extent[32];
    private List<Collider>? _gatherColliders;
    private List<int>? _gatherIds;

    /// <summary>Bodies from which <see cref="Build(List{Collider}, List{int}, WorkerPool?)"/> reads them on the pool.</summary>
    internal const int ParallelFrom = 1024;

    /// <summary>A body in the grid: its cylinder's axis on the ground plane, radius and height range, and its enemy's <see cref="EnemyBase.SensorId"/>.</summary>
    internal readonly record struct Body(float X, float Z, float Radius, float MinY, float MaxY, int Id);

    // What one part of the bodies gave: how many are staged, their centres' spread and widest radius; a part left
    // incomplete is read again on the stepping thread.
    private readonly record struct Extent(int Count, float MinX, float MaxX, float MinZ, float MaxZ, float HalfSpan, bool Complete)
    {
        public static Extent Empty => new(0, float.MaxValue, float.MinValue, float.MaxValue, float.MinValue, 0f, Complete: true);

        // Min and max take the same values in any grouping, so the parts' spread is that of one pass.
        public Extent Join(in Extent other) => new(
            Count + other.Count,
            MathF.Min(MinX, other.MinX),
            MathF.Max(MaxX, other.MaxX),
            MathF.Min(MinZ, other.MinZ),
            MathF.Max(MaxZ, other.MaxZ),
            MathF.Max(HalfSpan, other.HalfSpan),
            Complete: true);
    }

    /// <summary>
    /// Buckets the enemy bodies <paramref name="colliders"/> as they stand now (a disabled collider has none), each
    /// under the <see cref="EnemyBase.SensorId"/> at its place in <paramref name="ids"/>.
    /// </summary>
    public void Build(ReadOnlySpan<Collider> colliders, ReadOnlySpan<int> ids)
    {
        Clear();
        EnsureCapacity(colliders.Length);
        var extent = Gather(colliders, ids, 0, colliders.Length, builtOnly: false);
        Bucket(extent.Count, extent);
    }

    /// <summary>
    /// As <see cref="Build(ReadOnlySpan{Collider}, ReadOnlySpan{int})"/>; from <see cref="ParallelFrom"/> bodies the
    /// bodies are read in parts on <paramref name="pool"/> (shapes built for the transforms as they stand read
    /// there, the others afterwards on this thread) and taken in part by part, so the grid is the same.
    /// </summary>
    public void Build(List<Collider> colliders, List<int> ids, WorkerPool? pool)
    {
        var count = colliders.Count;
        if (pool is null || count < ParallelFrom)
        {
            Build(CollectionsMarshal.AsSpan(colliders), CollectionsMarshal.AsSpan(ids));
            return;
        }

        Clear();
        EnsureCapacity(count);
        var parts = (count + GatherPart - 1) / GatherPart;
        if (_parts.Length < parts)
        {
            _parts = new Extent[parts * 2];
        }

        _gatherColliders = colliders;
        _gatherIds = ids;
        try
        {
            WorkerPool.RunOn(pool, this, parts);
        }
        finally
        {
            _gatherColliders = null;
            _gatherIds = null;
        }

        var all = Extent.Empty;
        var taken = 0;
        for (var part = 0; part < parts; part++)
        {
            var from = part * GatherPart;
            var extent = _parts[part];
            if (!extent.Complete)
            {
                extent = Gather(CollectionsMarshal.AsSpan(colliders), CollectionsMarshal.AsSpan(ids), from, Math.Min(count, from + GatherPart), builtOnly: false);
            }

            if (taken != from)
            {
                Array.Copy(_stagedBodies, from, _stagedBodies, taken, extent.Count);
            }

            taken += extent.Count;
            all = all.Join(extent);
        }

        Bucket(taken, all);
    }

    /// <inheritdoc/>
    void IParallelJob.Execute(int index)
    {
        var colliders = CollectionsMarshal.AsSpan(_gatherColliders);
        var from = index * GatherPart;
        _parts[index] = Gather(colliders, CollectionsMarshal.AsSpan(_gatherIds), from, Math.Min(colliders.Length, from + GatherPart), builtOnly: true);
    }

    // Stages the enabled bodies of [from, to) side by side from `from` on. With builtOnly, a shape not built for its
    // transform as it stands stops the part (left incomplete), so that nothing but reads happens.
    private Extent Gather(ReadOnlySpan<Collider> colliders, ReadOnlySpan<int> ids, int from, int to, bool builtOnly)
    {
        var count = from;
        var minX = float.MaxValue;
        var minZ = float.MaxValue;
        var maxX = float.MinValue;
        var maxZ = float.MinValue;
        var halfSpan = 0f;
        for (var i = from; i < to; i++)
        {
            var collider = colliders[i];
            if (!collider.Enabled)
            {
                continue;
            }

            Bounds bounds;
            if (!builtOnly)
            {
                bounds = collider.Bounds;
            }
            else if (!collider.TryGetBuiltBounds(out bounds))
            {
                return default;
            }

            var center = bounds.Center;
            var extents = bounds.Extents;
            _stagedBodies[count++] = new Body(center.X, center.Z, extents.X, center.Y - extents.Y, center.Y + extents.Y, ids[i]);
            minX = MathF.Min(minX, center.X);
            maxX = MathF.Max(maxX, center.X);
            minZ = MathF.Min(minZ, center.Z);
            maxZ = MathF.Max(maxZ, center.Z);
            halfSpan = MathF.Max(halfSpan, extents.X);
        }

        return new Extent(count - from, minX, maxX, minZ, maxZ, halfSpan, Complete: true);
    }

    // Buckets the first `count` staged bodies, spread over `extent`.
    private void Bucket(int count, in Extent extent)
    {
        if (count == 0)
        {
            return;
        }

        var (minX, minZ) = (extent.MinX, extent.MinZ);
        _originX = minX;
        _originZ = minZ;
        _halfSpan = extent.HalfSpan;
        _cellSize = MathF.Max(MinCellSize, MathF.Max(extent.MaxX - minX, extent.MaxZ - minZ) / (MaxColumns - 1));
        _columns = Math.Min(MaxColumns, (int)((extent.MaxX - minX) / _cellSize) + 1);
        _rows = Math.Min(MaxColumns, (int)((extent.MaxZ - minZ) / _cellSize) + 1);
        var cells = _columns * _rows;
        if (_cellStart.Length < cells + 1)
        {
            _cellStart = new int[Math.Max(cells + 1, _cellStart.Length * 2)];
        }

        Array.Clear(_cellStart, 0, cells + 1);
        for (var i = 0; i < count; i++)
        {
            ref readonly var body = ref _stagedBodies[i];
            var cell = CellOf(body.X, body.Z);
            _cellOf[i] = cell;
            _cellStart[cell + 1]++;
        }

        for (var c = 0; c < cells; c++)
        {
            _cellStart[c + 1] += _cellStart[c];
        }

        // Counting sort: each cell's bodies end up side by side, the cell starts shifted back afterwards.
        for (var i = 0; i < count; i++)
        {
            _bodies[_cellStart[_cellOf[i]]++] = _stagedBodies[i];
        }

        for (var c = cells; c > 0; c--)
        {
            _cellStart[c] = _cellStart[c - 1];
        }

        _cellStart[0] = 0;
        _count = count;
    }

    /// <summary>Empties the grid.</summary>
    public void Clear()
    {
        _count = 0;
        _columns = 0;
        _rows = 0;
    }

    /// <summary>Widest body radius of the last build: a query reaches this much farther than its own radius.</summary>
    public float HalfSpan => _halfSpan;

    /// <summary>The rows whose cells may hold a body centre within <paramref name="reach"/> of <paramref name="z"/>; empty when nothing is bucketed.</summary>
    public (int First, int Last) Rows(float z, float reach) =>
        _rows == 0 ? (0, -1) : (Row(z - reach - _originZ), Row(z + reach - _originZ));

    /// <summary>How far <paramref name="z"/> lies outside row <paramref name="row"/>'s band (0 inside it; the edge rows reach without end).</summary>
    public float RowGap(int row, float z)
    {
        var low = row == 0 ? float.NegativeInfinity : _originZ + (row * _cellSize);
        var high = row == _rows - 1 ? float.PositiveInfinity : _originZ + ((row + 1) * _cellSize);
        return MathF.Max(0f, MathF.Max(low - z, z - high));
    }

    /// <summary>The bodies of row <paramref name="row"/> whose cells cross [<paramref name="fromX"/>, <paramref name="toX"/>].</summary>
    public ReadOnlySpan<Body> Span(int row, float fromX, float toX)
    {
        var firstCell = (row * _columns) + Column(fromX - _originX);
        var lastCell = (row * _columns) + Column(toX - _originX);
        var first = _cellStart[firstCell];
        return _bodies.AsSpan(first, _cellStart[lastCell + 1] - first);
    }

    private int CellOf(float x, float z) => (Row(z - _originZ) * _columns) + Column(x - _originX);

    private int Column(float offset) => Math.Clamp((int)MathF.Floor(offset / _cellSize), 0, _columns - 1);

    private int Row(float offset) => Math.Clamp((int)MathF.Floor(offset / _cellSize), 0, _rows - 1);

    private void EnsureCapacity(int count)
    {
        if (_bodies.Length >= count)
        {
            return;
        }

        var size = Math.Max(count, _bodies.Length * 2);
        _bodies = new Body[size];
        _stagedBodies = new Body[size];
        _cellOf = new int[size];
    }
}
