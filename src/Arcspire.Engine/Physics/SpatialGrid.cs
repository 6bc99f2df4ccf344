namespace Arcspire.Engine.Physics;

/// <summary>
/// A uniform grid of square columns over the XZ plane, rebuilt every step: each cell lists the items whose bounds
/// touch it, newest first, and apart from them the idle items (which meet nothing). Cells are numbered in the order
/// they are first touched and live in an open-addressing table cleared by bumping a stamp; storage grows to the
/// largest step seen and is then reused, so rebuilding allocates nothing.
/// </summary>
internal sealed class SpatialGrid
{
    private int[] _slotStamp = new int[1024];
    private long[] _slotKey = new long[1024];
    private int[] _slotCell = new int[1024];
    private int _stamp = 1;
    private int[] _cellHead = new int[256];
    private int[] _idleHead = new int[256];
    private int[] _cellCount = new int[256];
    private int[] _cellX = new int[256];
    private int[] _cellZ = new int[256];
    private int[] _entryItem = new int[1024];
    private int[] _entryNext = new int[1024];
    private int _entryCount;

    public int CellCount { get; private set; }

    /// <summary>Entries in all cells, idle ones included.</summary>
    public int EntryCount => _entryCount;

    /// <summary>The most entries any one cell holds, idle ones included.</summary>
    public int MostInCell { get; private set; }

    public void Clear()
    {
        CellCount = 0;
        _entryCount = 0;
        MostInCell = 0;
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_slotStamp);
            _stamp = 1;
        }
    }

    public void Insert(int item, int x, int z, bool idle)
    {
        var cell = FindOrAddCell(x, z);
        if (_entryCount == _entryItem.Length)
        {
            Array.Resize(ref _entryItem, _entryCount * 2);
            Array.Resize(ref _entryNext, _entryCount * 2);
        }

        ref var head = ref idle ? ref _idleHead[cell] : ref _cellHead[cell];
        _entryItem[_entryCount] = item;
        _entryNext[_entryCount] = head;
        head = _entryCount++;
        MostInCell = Math.Max(MostInCell, ++_cellCount[cell]);
    }

    /// <summary>The cell's newest entry, or -1; entries are numbered in the order inserted.</summary>
    public int Head(int cell) => _cellHead[cell];

    /// <summary>As <see cref="Head"/>, for the cell's idle items.</summary>
    public int IdleHead(int cell) => _idleHead[cell];

    public int Next(int entry) => _entryNext[entry];

    /// <summary>Entries in the cell, idle ones included.</summary>
    public int Count(int cell) => _cellCount[cell];

    public int Item(int entry) => _entryItem[entry];

    public bool IsCell(int cell, int x, int z) => _cellX[cell] == x && _cellZ[cell] == z;

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private int FindOrAddCell(int x, int z)
    {
        var key = Key(x, z);
        var mask = _slotKey.Length - 1;
        var slot = Slot(key, mask);
        while (_slotStamp[slot] == _stamp)
        {
            if (_slotKey[slot] == key)
            {
                return _slotCell[slot];
            }

            slot = (slot + 1) & mask;
        }

        var cell = CellCount++;
        if (cell == _cellHead.Length)
        {
            Array.Resize(ref _cellHead, cell * 2);
            Array.Resize(ref _idleHead, cell * 2);
            Array.Resize(ref _cellCount, cell * 2);
            Array.Resize(ref _cellX, cell * 2);
            Array.Resize(ref _cellZ, cell * 2);
        }

        _cellHead[cell] = -1;
        _idleHead[cell] = -1;
        _cellCount[cell] = 0;
        _cellX[cell] = x;
        _cellZ[cell] = z;
        _slotStamp[slot] = _stamp;
        _slotKey[slot] = key;
        _slotCell[slot] = cell;
        if (CellCount * 2 > _slotKey.Length)
        {
            GrowTable();
        }

        return cell;
    }

    private static int Slot(long key, int mask) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 40) & mask;

    private void GrowTable()
    {
        var size = _slotKey.Length * 2;
        _slotStamp = new int[size];
        _slotKey = new long[size];
        _slotCell = new int[size];
        _stamp = 1;
        var mask = size - 1;
        for (var cell = 0; cell < CellCount; cell++)
        {
            var key = Key(_cellX[cell], _cellZ[cell]);
            var slot = Slot(key, mask);
            while (_slotStamp[slot] == _stamp)
            {
                slot = (slot + 1) & mask;
            }

            _slotStamp[slot] = _stamp;
            _slotKey[slot] = key;
            _slotCell[slot] = cell;
        }
    }
}
