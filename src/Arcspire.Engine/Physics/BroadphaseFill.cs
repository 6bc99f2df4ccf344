using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Physics;

/// <summary>
/// Copies the step's colliders into their broadphase entries and sweep copies, in runs of colliders that may be
/// filled on several threads at once: a run writes only its own colliders' slots. A collider whose shape is not built
/// as it stands is passed by (its sweep copy's item is -1) and filled on the stepping thread afterwards, since
/// rebuilding it refreshes transforms that other colliders share. Each run also notes the rectangle of grid columns
/// its colliders take and how many entries they make, for the grid's table, and can take the states of a run of
/// bodies (which only reads the bodies).
/// </summary>
internal sealed class BroadphaseFill : IParallelJob
{
    // A collider spanning more grid columns than this is tested against every other one instead.
    private const long LargeColliderCells = 64;
    private const float CellLimit = 1_000_000f;

    private List<Collider> _colliders = [];
    private BroadphaseEntry[] _entries = [];
    private CellItem[] _sweep = [];
    private float[] _sweepMinX = [];
    private CollisionMatrix _matrix = CollisionMatrix.CreateDefault();
    private float _cellSize = 1f;
    private List<Rigidbody>? _bodies;
    private BodyState[] _states = [];
    private int _runs = 1;

    // By run, and last the stepping thread's fills of passed-by colliders.
    private CellSpan[] _spans = new CellSpan[17];

    /// <summary>Sets out the filling of the first <paramref name="colliders"/>' slots in <paramref name="runs"/> runs.</summary>
    public void Plan(List<Collider> colliders, BroadphaseEntry[] entries, CellItem[] sweep, float[] sweepMinX, CollisionMatrix matrix, float cellSize, int runs)
    {
        _colliders = colliders;
        _entries = entries;
        _sweep = sweep;
        _sweepMinX = sweepMinX;
        _matrix = matrix;
        _cellSize = cellSize;
        _runs = Math.Max(1, runs);
        if (_spans.Length <= _runs)
        {
            _spans = new CellSpan[_runs + 1];
        }

        _spans[_runs] = CellSpan.Empty;
    }

    /// <summary>Has the runs of the planned fill take the states of <paramref name="bodies"/> too, unless null.</summary>
    public void PlanCapture(List<Rigidbody>? bodies, BodyState[] states)
    {
        _bodies = bodies;
        _states = states;
    }

    /// <summary>Colliders the runs passed by, to be filled with <see cref="Fill(int)"/>.</summary>
    public int PassedBy
    {
        get
        {
            var passed = 0;
            for (var run = 0; run < _runs; run++)
            {
                passed += _spans[run].PassedBy;
            }

            return passed;
        }
    }

    /// <summary>
    /// The rectangle of grid columns the filled colliders that are not large take (empty when min exceeds max), and
    /// the entries they make in all.
    /// </summary>
    public void GetSpan(out int minX, out int minZ, out int maxX, out int maxZ, out long entries)
    {
        var span = CellSpan.Empty;
        for (var run = 0; run <= _runs; run++)
        {
            span.Add(_spans[run]);
        }

        (minX, minZ, maxX, maxZ, entries) = (span.MinX, span.MinZ, span.MaxX, span.MaxZ, span.Entries);
    }

    /// <summary>The grid column of <paramref name="value"/> (clamped far out).</summary>
    public static int CellOf(float value, float cellSize)
    {
        var cell = MathF.Floor(value / cellSize);
        return cell is >= -CellLimit and <= CellLimit ? (int)cell : cell > 0f ? (int)CellLimit : -(int)CellLimit;
    }

    /// <inheritdoc/>
    public void Execute(int index)
    {
        var count = _colliders.Count;
        var end = (int)((long)count * (index + 1) / _runs);
        ref var span = ref _spans[index];
        span = CellSpan.Empty;
        for (var i = (int)((long)count * index / _runs); i < end; i++)
        {
            if (_colliders[i].HasBuiltShape)
            {
                Fill(i, _colliders[i].BuiltShape, ref span);
            }
            else
            {
                _sweep[i].Item = -1;
                span.PassedBy++;
            }
        }

        if (_bodies is { } bodies)
        {
            var last = (int)((long)bodies.Count * (index + 1) / _runs);
            for (var i = (int)((long)bodies.Count * index / _runs); i < last; i++)
            {
                _states[i].Take(bodies[i]);
            }
        }
    }

    /// <summary>Fills the slots of collider <paramref name="i"/>, rebuilding its shape if it must (on the stepping thread only).</summary>
    public void Fill(int i) => Fill(i, _colliders[i].Shape, ref _spans[_runs]);

    private void Fill(int i, in WorldShape shape, ref CellSpan span)
    {
        var collider = _colliders[i];
        ref var entry = ref _entries[i];
        var layer = collider.Layer;
        var body = collider.AttachedRigidbody;
        entry.BodySlot = body?.Slot ?? -1;
        entry.Id = collider.Id;
        entry.Generation = collider.Generation;
        entry.Shape = shape;
        entry.LayerBit = (uint)layer < Layers.Count ? 1 << layer : 0;
        entry.Meets = _matrix.GetMask(layer).Value;
        entry.IsTrigger = collider.IsTrigger;
        entry.IsDynamic = body is { IsDynamic: true };
        entry.Hears = collider.SceneObject.ContactHandlers | (body?.SceneObject.ContactHandlers ?? 0);
        if (collider.FindsOwnPairs)
        {
            // Matches nothing: its owner reports its pairs. It still takes its cells, which keeps the order in
            // which the cells are visited, and with it the order of the pushes.
            entry.LayerBit = 0;
            entry.Meets = 0;
        }

        var minX = CellOf(shape.Min.X, _cellSize);
        var minZ = CellOf(shape.Min.Z, _cellSize);
        var maxX = CellOf(shape.Max.X, _cellSize);
        var maxZ = CellOf(shape.Max.Z, _cellSize);
        var columns = (maxX - (long)minX + 1) * (maxZ - (long)minZ + 1);
        entry.IsLarge = columns > LargeColliderCells;
        if (!entry.IsLarge)
        {
            span.Take(minX, minZ, maxX, maxZ, columns);
        }

        ref var item = ref _sweep[i];
        item.Item = i;
        item.Id = entry.Id;
        item.MaxX = shape.Max.X;
        item.MinY = shape.Min.Y;
        item.MaxY = shape.Max.Y;
        item.MinZ = shape.Min.Z;
        item.MaxZ = shape.Max.Z;
        item.CellX = minX;
        item.CellZ = minZ;
        item.LayerBit = entry.LayerBit;
        item.Meets = entry.Meets;
        item.BodySlot = entry.BodySlot;
        item.IsSingleCell = minX == maxX && minZ == maxZ;
        item.IsTrigger = entry.IsTrigger;
        item.IsDynamic = entry.IsDynamic;
        item.IsLarge = entry.IsLarge;
        _sweepMinX[i] = shape.Min.X;
    }

    /// <summary>A rectangle of grid columns and the entries made in it.</summary>
    private struct CellSpan
    {
        public int MinX;
        public int MinZ;
        public int MaxX;
        public int MaxZ;
        public long Entries;
        public int PassedBy;

        public static CellSpan Empty => new() { MinX = int.MaxValue, MinZ = int.MaxValue, MaxX = int.MinValue, MaxZ = int.MinValue };

        public void Take(int minX, int minZ, int maxX, int maxZ, long entries)
        {
            MinX = Math.Min(MinX, minX);
            MinZ = Math.Min(MinZ, minZ);
            MaxX = Math.Max(MaxX, maxX);
            MaxZ = Math.Max(MaxZ, maxZ);
            Entries += entries;
        }

        public void Add(in CellSpan other)
        {
            Take(other.MinX, other.MinZ, other.MaxX, other.MaxZ, other.Entries);
            PassedBy += other.PassedBy;
        }
    }
}
