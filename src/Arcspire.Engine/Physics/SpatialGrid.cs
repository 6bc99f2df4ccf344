namespace Arcspire.Engine.Physics;

/// <summary>
/// A uniform grid of cells keyed by integer coordinates, rebuilt every step: each cell lists the items whose bounds
/// touch it. Storage grows to the largest step seen and is then reused, so rebuilding allocates nothing.
/// </summary>
internal sealed class SpatialGrid
{
    private readonly Dictionary<long, int> _cellByKey = [];
    private int[] _cellHead = new int[256];
    private int[] _cellX = new int[256];
    private int[] _cellY = new int[256];
    private int[] _cellZ = new int[256];
    private int[] _entryItem = new int[1024];
    private int[] _entryNext = new int[1024];
    private int _entryCount;

    public int CellCount { get; private set; }

    public void Clear()
    {
        _cellByKey.Clear();
        CellCount = 0;
        _entryCount = 0;
    }

    public void Insert(int item, int x, int y, int z)
    {
        var key = Key(x, y, z);
        if (!_cellByKey.TryGetValue(key, out var cell))
        {
            cell = CellCount++;
            if (cell == _cellHead.Length)
            {
                Array.Resize(ref _cellHead, cell * 2);
                Array.Resize(ref _cellX, cell * 2);
                Array.Resize(ref _cellY, cell * 2);
                Array.Resize(ref _cellZ, cell * 2);
            }

            _cellByKey.Add(key, cell);
            _cellHead[cell] = -1;
            _cellX[cell] = x;
            _cellY[cell] = y;
            _cellZ[cell] = z;
        }

        if (_entryCount == _entryItem.Length)
        {
            Array.Resize(ref _entryItem, _entryCount * 2);
            Array.Resize(ref _entryNext, _entryCount * 2);
        }

        _entryItem[_entryCount] = item;
        _entryNext[_entryCount] = _cellHead[cell];
        _cellHead[cell] = _entryCount++;
    }

    public int Head(int cell) => _cellHead[cell];

    public int Next(int entry) => _entryNext[entry];

    public int Item(int entry) => _entryItem[entry];

    public bool IsCell(int cell, int x, int y, int z) => _cellX[cell] == x && _cellY[cell] == y && _cellZ[cell] == z;

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);
}
