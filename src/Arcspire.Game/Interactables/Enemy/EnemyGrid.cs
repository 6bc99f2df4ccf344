using Arcspire.Engine.Physics;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// Enemies bucketed by the ground-plane cell of their body's centre, with their upright cylinder bodies as they
/// stand, rebuilt once per step so that a reach query looks at the cells around it instead of the whole field. The
/// cells are stored row by row, so the cells of one row that a query crosses are one run of bodies.
/// </summary>
internal sealed class EnemyGrid
{
    private const float MinCellSize = 0.5f;

    // Cells per side at most: a few bodies thrown far off coarsen the cells rather than multiply them.
    private const int MaxColumns = 64;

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

    /// <summary>A body in the grid: its cylinder's axis on the ground plane, radius and height range, and its enemy's <see cref="EnemyBase.SensorId"/>.</summary>
    internal readonly record struct Body(float X, float Z, float Radius, float MinY, float MaxY, int Id);

    /// <summary>
    /// Buckets the enemy bodies <paramref name="colliders"/> as they stand now (a disabled collider has none), each
    /// under the <see cref="EnemyBase.SensorId"/> at its place in <paramref name="ids"/>.
    /// </summary>
    public void Build(ReadOnlySpan<Collider> colliders, ReadOnlySpan<int> ids)
    {
        Clear();
        EnsureCapacity(colliders.Length);
        var count = 0;
        var minX = float.MaxValue;
        var minZ = float.MaxValue;
        var maxX = float.MinValue;
        var maxZ = float.MinValue;
        var halfSpan = 0f;
        for (var i = 0; i < colliders.Length; i++)
        {
            var collider = colliders[i];
            if (!collider.Enabled)
            {
                continue;
            }

            var bounds = collider.Bounds;
            var center = bounds.Center;
            var extents = bounds.Extents;
            _stagedBodies[count++] = new Body(center.X, center.Z, extents.X, center.Y - extents.Y, center.Y + extents.Y, ids[i]);
            minX = MathF.Min(minX, center.X);
            maxX = MathF.Max(maxX, center.X);
            minZ = MathF.Min(minZ, center.Z);
            maxZ = MathF.Max(maxZ, center.Z);
            halfSpan = MathF.Max(halfSpan, extents.X);
        }

        if (count == 0)
        {
            return;
        }

        _originX = minX;
        _originZ = minZ;
        _halfSpan = halfSpan;
        _cellSize = MathF.Max(MinCellSize, MathF.Max(maxX - minX, maxZ - minZ) / (MaxColumns - 1));
        _columns = Math.Min(MaxColumns, (int)((maxX - minX) / _cellSize) + 1);
        _rows = Math.Min(MaxColumns, (int)((maxZ - minZ) / _cellSize) + 1);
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
