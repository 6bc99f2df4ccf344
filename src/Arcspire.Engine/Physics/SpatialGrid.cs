namespace Arcspire.Engine.Physics;

/// <summary>
/// A uniform grid of square columns over the XZ plane, rebuilt every step: each cell lists the items whose bounds
/// touch it, newest first, and apart from them the idle items (which meet nothing). Cells are numbered in the order
/// they are first touched and are found through a table cleared by bumping a stamp: while the step's cells fill a
/// compact rectangle, a dense table over it (neighbouring columns side by side), else an open-addressing one. Storage
/// grows to the largest step seen and is then reused, so rebuilding allocates nothing.
/// </summary>
internal sealed class SpatialGrid
{
    // The dense table is used while the rectangle holds at most this many columns per entry (or the floor).
    private const long DenseColumnsPerEntry = 4;
    private const long DenseFloor = 4096;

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

    // By column of the rectangle (x major), the stamp in the high half and the cell in the low one.
    private long[] _dense = new long[1024];
    private int _denseMinX;
    private int _denseMinZ;
    private int _denseMaxX;
    private int _denseMaxZ;
    private int _denseDepth;
    private bool _isDense;

    public int CellCount { get; private set; }

    /// <summary>Entries in all cells, idle ones included.</summary>
    public int EntryCount => _entryCount;

    /// <summary>The most entries any one cell holds, idle ones included.</summary>
    public int MostInCell { get; private set; }

    /// <summary>
    /// Empties the grid for a step whose items take columns in the given rectangle, about <paramref name="entries"/>
    /// in all (an item outside it is still listed, through the open-addressing table).
    /// </summary>
    public void Clear(int minX, int minZ, int maxX, int maxZ, long entries)
    {
        CellCount = 0;
        _entryCount = 0;
        MostInCell = 0;
        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_slotStamp);
            Array.Clear(_dense);
            _stamp = 1;
        }

        var depth = (long)maxZ - minZ + 1;
        var columns = ((long)maxX - minX + 1) * depth;
        var widest = Math.Min(Array.MaxLength, Math.Max(DenseFloor, entries * DenseColumnsPerEntry));
        _isDense = maxX >= minX && maxZ >= minZ && columns <= widest;
        if (!_isDense)
        {
            return;
        }

        // Room for the widest rectangle these entries may take: a crowd that spreads out then needs no more.
        if (_dense.Length < columns)
        {
            _dense = new long[widest];
        }

        _denseMinX = minX;
        _denseMinZ = minZ;
        _denseMaxX = maxX;
        _denseMaxZ = maxZ;
        _denseDepth = (int)depth;
    }

    /// <summary>
    /// Lists <paramref name="item"/> in every column of [<paramref name="minX"/>, <paramref name="maxX"/>] x
    /// [<paramref name="minZ"/>, <paramref name="maxZ"/>], by x and then by z, as an idle item or not.
    /// </summary>
    public void Insert(int item, int minX, int minZ, int maxX, int maxZ, bool idle)
    {
        // Room first, so that the loop keeps its arrays in hand.
        var columns = (maxX - minX + 1) * (maxZ - minZ + 1);
        var entry = _entryCount;
        if (entry + columns > _entryItem.Length)
        {
            var size = Math.Max(entry + columns, _entryItem.Length * 2);
            Array.Resize(ref _entryItem, size);
            Array.Resize(ref _entryNext, size);
        }

        if (CellCount + columns > _cellHead.Length)
        {
            GrowCells(CellCount + columns);
        }

        if (_isDense && (minX < _denseMinX || maxX > _denseMaxX || minZ < _denseMinZ || maxZ > _denseMaxZ))
        {
            LeaveDense();
        }

        var items = _entryItem;
        var next = _entryNext;
        var heads = idle ? _idleHead : _cellHead;
        var counts = _cellCount;
        var most = MostInCell;
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                var cell = FindOrAddCell(x, z);
                items[entry] = item;
                next[entry] = heads[cell];
                heads[cell] = entry++;
                most = Math.Max(most, ++counts[cell]);
            }
        }

        _entryCount = entry;
        MostInCell = most;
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
        if (!_isDense)
        {
            return FindOrAddHashedCell(x, z);
        }

        ref var column = ref _dense[((x - _denseMinX) * _denseDepth) + (z - _denseMinZ)];
        if ((int)(column >> 32) == _stamp)
        {
            return (int)column;
        }

        var cell = AddCell(x, z);
        column = ((long)_stamp << 32) | (uint)cell;
        return cell;
    }

    private int FindOrAddHashedCell(int x, int z)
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

        var cell = AddCell(x, z);
        _slotStamp[slot] = _stamp;
        _slotKey[slot] = key;
        _slotCell[slot] = cell;
        if (CellCount * 2 > _slotKey.Length)
        {
            GrowTable();
        }

        return cell;
    }

    private int AddCell(int x, int z)
    {
        var cell = CellCount++;

        _cellHead[cell] = -1;
        _idleHead[cell] = -1;
        _cellCount[cell] = 0;
        _cellX[cell] = x;
        _cellZ[cell] = z;
        return cell;
    }

    private void GrowCells(int cells)
    {
        var size = Math.Max(cells, _cellHead.Length * 2);
        Array.Resize(ref _cellHead, size);
        Array.Resize(ref _idleHead, size);
        Array.Resize(ref _cellCount, size);
        Array.Resize(ref _cellX, size);
        Array.Resize(ref _cellZ, size);
    }

    private static int Slot(long key, int mask) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 40) & mask;

    private void GrowTable() => Rehash(_slotKey.Length * 2);

    /// <summary>Goes on with the open-addressing table, holding the cells so far.</summary>
    private void LeaveDense()
    {
        _isDense = false;
        var size = _slotKey.Length;
        while (CellCount * 2 > size)
        {
            size *= 2;
        }

        Rehash(size);
    }

    /// <summary>Puts every cell into a table of <paramref name="size"/> slots (a new one unless the size is kept).</summary>
    private void Rehash(int size)
    {
        if (size != _slotKey.Length)
        {
            _slotStamp = new int[size];
            _slotKey = new long[size];
            _slotCell = new int[size];
        }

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
