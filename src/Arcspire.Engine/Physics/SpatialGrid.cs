using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Physics;

/// <summary>
/// A uniform grid of square columns over the XZ plane, rebuilt every step: each cell lists the items whose bounds
/// touch it in the order inserted, the idle items (which meet nothing) marked among them. Cells are numbered in the
/// order they are first touched and are found through a table cleared by bumping a stamp: while the step's cells fill
/// a compact rectangle, a dense table over it (neighbouring columns side by side), else an open-addressing one. The
/// lists are filled one item at a time (<see cref="Insert"/>, then <see cref="Seal"/>) or, over a dense table, from
/// the step's sweep copies in runs of items that may run on several threads at once (<see cref="PlanShared"/>),
/// which gives the same cells and lists. Storage grows to the largest step seen and is then reused, so rebuilding
/// allocates nothing.
/// </summary>
internal sealed class SpatialGrid : IParallelJob
{
    // The dense table is used while the rectangle holds at most this many columns per entry (or the floor).
    private const long DenseColumnsPerEntry = 4;
    private const long DenseFloor = 4096;

    private int[] _slotStamp = new int[1024];
    private long[] _slotKey = new long[1024];
    private int[] _slotCell = new int[1024];
    private int _stamp = 1;
    private int[] _cellStart = new int[256];
    private int[] _cellCursor = new int[256];
    private int[] _cellCount = new int[256];
    private int[] _cellActive = new int[256];
    private int[] _cellX = new int[256];
    private int[] _cellZ = new int[256];

    // By cell, the lists' items in order (an idle item as its complement).
    private int[] _lists = new int[1024];

    // The inserts so far, in order, before the seal puts them into the lists.
    private int[] _insertedItem = new int[1024];
    private int[] _insertedCell = new int[1024];
    private int _entryCount;

    // By column of the rectangle (x major), the stamp in the high half and the cell in the low one.
    private long[] _dense = new long[1024];
    private int _denseMinX;
    private int _denseMinZ;
    private int _denseMaxX;
    private int _denseMaxZ;
    private int _denseDepth;
    private bool _isDense;

    // The shared fill: by run, the entries it makes in each column of the rectangle (then where it places the next),
    // and the columns it touched in order with the first item that touched each.
    private int[][] _runCounts = [];
    private int[][] _runActives = [];
    private int[][] _runColumns = [];
    private int[][] _runFirstItems = [];
    private int[] _runTouched = [];
    private long[] _firstTouches = [];
    private CellItem[] _sweep = [];
    private float _cellSize = 1f;
    private int _items;
    private int _runs = 1;
    private bool _placing;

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
    /// [<paramref name="minZ"/>, <paramref name="maxZ"/>], by x and then by z, as an idle item or not; the lists are
    /// read once <see cref="Seal"/> has run.
    /// </summary>
    public void Insert(int item, int minX, int minZ, int maxX, int maxZ, bool idle)
    {
        // Room first, so that the loop keeps its arrays in hand.
        var columns = (maxX - minX + 1) * (maxZ - minZ + 1);
        var entry = _entryCount;
        if (entry + columns > _insertedItem.Length)
        {
            var size = Math.Max(entry + columns, _insertedItem.Length * 2);
            Array.Resize(ref _insertedItem, size);
            Array.Resize(ref _insertedCell, size);
        }

        if (CellCount + columns > _cellStart.Length)
        {
            GrowCells(CellCount + columns);
        }

        if (_isDense && (minX < _denseMinX || maxX > _denseMaxX || minZ < _denseMinZ || maxZ > _denseMaxZ))
        {
            LeaveDense();
        }

        var items = _insertedItem;
        var cells = _insertedCell;
        var counts = _cellCount;
        var actives = _cellActive;
        var active = idle ? 0 : 1;
        var listed = idle ? ~item : item;
        for (var x = minX; x <= maxX; x++)
        {
            for (var z = minZ; z <= maxZ; z++)
            {
                var cell = FindOrAddCell(x, z);
                items[entry] = listed;
                cells[entry++] = cell;
                counts[cell]++;
                actives[cell] += active;
            }
        }

        _entryCount = entry;
    }

    /// <summary>Puts the inserts into their cells' lists, in the order inserted.</summary>
    public void Seal()
    {
        ReserveLists();
        var starts = _cellStart;
        var next = 0;
        var most = 0;
        for (var cell = 0; cell < CellCount; cell++)
        {
            starts[cell] = next;
            next += _cellCount[cell];
            most = Math.Max(most, _cellCount[cell]);
        }

        MostInCell = most;

        // Placing moves each cell's start to its end; the starts are then taken back by the counts.
        var cells = _insertedCell;
        var items = _insertedItem;
        for (var entry = 0; entry < _entryCount; entry++)
        {
            _lists[starts[cells[entry]]++] = items[entry];
        }

        for (var cell = 0; cell < CellCount; cell++)
        {
            starts[cell] -= _cellCount[cell];
        }
    }

    /// <summary>
    /// Whether the cells can be filled from the sweep copies in runs (<see cref="PlanShared"/>): the grid was told a
    /// rectangle its dense table holds.
    /// </summary>
    public bool CanShare => _isDense;

    /// <summary>
    /// Sets out filling the cells, as inserting the first <paramref name="items"/> of <paramref name="sweep"/> that are
    /// not large in order would (their columns from their bounds, each idle when it meets nothing), in
    /// <paramref name="runs"/> runs of items: the next run of the job counts each run's entries by column, then
    /// <see cref="PlaceShared"/> numbers the cells, and the run after places the entries. Every item must lie in the
    /// rectangle the grid was told.
    /// </summary>
    public void PlanShared(CellItem[] sweep, int items, float cellSize, int runs)
    {
        _sweep = sweep;
        _items = items;
        _cellSize = cellSize;
        _runs = Math.Max(1, runs);
        _placing = false;
        var columns = (_denseMaxX - _denseMinX + 1) * _denseDepth;
        if (_runCounts.Length < _runs)
        {
            var old = _runCounts.Length;
            Array.Resize(ref _runCounts, _runs);
            Array.Resize(ref _runActives, _runs);
            Array.Resize(ref _runColumns, _runs);
            Array.Resize(ref _runFirstItems, _runs);
            Array.Resize(ref _runTouched, _runs);
            for (var run = old; run < _runs; run++)
            {
                _runCounts[run] = [];
                _runActives[run] = [];
                _runColumns[run] = [];
                _runFirstItems[run] = [];
            }
        }

        // Room for twice the rectangle, so that a crowd spreading out seldom needs more.
        var room = (int)Math.Min(_dense.Length, Math.Max(DenseFloor, 2L * columns));
        for (var run = 0; run < _runs; run++)
        {
            if (_runCounts[run].Length < columns)
            {
                _runCounts[run] = new int[room];
                _runActives[run] = new int[room];
                _runColumns[run] = new int[room];
                _runFirstItems[run] = new int[room];
            }
        }

        if (_firstTouches.Length < columns)
        {
            _firstTouches = new long[room];
        }
    }

    /// <summary>
    /// After the count: numbers the cells as first touched, makes the lists' room and sets each run where it places
    /// its entries; the next run of the job places them.
    /// </summary>
    public void PlaceShared()
    {
        // A column's first touch is in the first run that touched it, by that run's first item there.
        var stamp = (long)_stamp << 32;
        var touched = 0;
        for (var run = 0; run < _runs; run++)
        {
            var columns = _runColumns[run];
            var firsts = _runFirstItems[run];
            for (var i = 0; i < _runTouched[run]; i++)
            {
                ref var slot = ref _dense[columns[i]];
                if ((slot & unchecked((long)0xFFFF_FFFF_0000_0000)) != stamp)
                {
                    slot = stamp;
                    _firstTouches[touched++] = ((long)firsts[i] << 32) | (uint)columns[i];
                }
            }
        }

        // One thread meets the columns by item, then by x and z: the order of the first touches.
        Array.Sort(_firstTouches, 0, touched);
        if (touched > _cellStart.Length)
        {
            GrowCells(touched);
        }

        for (var i = 0; i < touched; i++)
        {
            var column = (int)_firstTouches[i];
            var cell = AddCell(_denseMinX + (column / _denseDepth), _denseMinZ + (column % _denseDepth));
            _dense[column] = stamp | (uint)cell;
        }

        for (var run = 0; run < _runs; run++)
        {
            var columns = _runColumns[run];
            var counts = _runCounts[run];
            for (var i = 0; i < _runTouched[run]; i++)
            {
                var cell = (int)_dense[columns[i]];
                _cellCount[cell] += counts[columns[i]];
                _cellActive[cell] += _runActives[run][columns[i]];
            }
        }

        var next = 0;
        var most = 0;
        for (var cell = 0; cell < CellCount; cell++)
        {
            _cellStart[cell] = next;
            next += _cellCount[cell];
            most = Math.Max(most, _cellCount[cell]);
        }

        _entryCount = next;
        MostInCell = most;
        ReserveLists();

        // Each run's counts become where it places its next entry, after the earlier runs' entries in that cell.
        var fill = _cellCursor;
        _cellStart.AsSpan(0, CellCount).CopyTo(fill);
        for (var run = 0; run < _runs; run++)
        {
            var columns = _runColumns[run];
            var counts = _runCounts[run];
            for (var i = 0; i < _runTouched[run]; i++)
            {
                var column = columns[i];
                var cell = (int)_dense[column];
                var count = counts[column];
                counts[column] = fill[cell];
                fill[cell] += count;
            }
        }

        _placing = true;
    }

    /// <inheritdoc/>
    public void Execute(int index)
    {
        var from = (int)((long)_items * index / _runs);
        var end = (int)((long)_items * (index + 1) / _runs);
        var counts = _runCounts[index];
        if (_placing)
        {
            Place(index, from, end, counts);
            return;
        }

        var columns = _runColumns[index];
        var firsts = _runFirstItems[index];
        var actives = _runActives[index];
        var touched = 0;
        for (var i = from; i < end; i++)
        {
            ref readonly var item = ref _sweep[i];
            if (item.IsLarge)
            {
                continue;
            }

            var active = item.Meets == 0 ? 0 : 1;
            GetColumns(item, out var x0, out var x1, out var z0, out var z1);
            for (var x = x0; x <= x1; x++)
            {
                var row = x * _denseDepth;
                for (var z = z0; z <= z1; z++)
                {
                    var column = row + z;
                    actives[column] += active;
                    if (counts[column]++ == 0)
                    {
                        columns[touched] = column;
                        firsts[touched++] = i;
                    }
                }
            }
        }

        _runTouched[index] = touched;
    }

    /// <summary>The cell's items in the order inserted, an idle item as its complement (so below zero).</summary>
    public ReadOnlySpan<int> List(int cell) => _lists.AsSpan(_cellStart[cell], _cellCount[cell]);

    /// <summary>Entries in the cell, idle ones included.</summary>
    public int Count(int cell) => _cellCount[cell];

    /// <summary>Entries in the cell that are not idle.</summary>
    public int ActiveCount(int cell) => _cellActive[cell];

    public bool IsCell(int cell, int x, int z) => _cellX[cell] == x && _cellZ[cell] == z;

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private static int Slot(long key, int mask) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 40) & mask;

    private void Place(int run, int from, int end, int[] counts)
    {
        var lists = _lists;
        for (var i = from; i < end; i++)
        {
            ref readonly var item = ref _sweep[i];
            if (item.IsLarge)
            {
                continue;
            }

            var listed = item.Meets == 0 ? ~i : i;
            GetColumns(item, out var x0, out var x1, out var z0, out var z1);
            for (var x = x0; x <= x1; x++)
            {
                var row = x * _denseDepth;
                for (var z = z0; z <= z1; z++)
                {
                    lists[counts[row + z]++] = listed;
                }
            }
        }

        // The counts start at zero for the next step.
        var columns = _runColumns[run];
        var actives = _runActives[run];
        for (var i = 0; i < _runTouched[run]; i++)
        {
            counts[columns[i]] = 0;
            actives[columns[i]] = 0;
        }
    }

    /// <summary>The item's columns, relative to the rectangle's corner.</summary>
    private void GetColumns(in CellItem item, out int x0, out int x1, out int z0, out int z1)
    {
        x0 = item.CellX - _denseMinX;
        z0 = item.CellZ - _denseMinZ;
        x1 = BroadphaseFill.CellOf(item.MaxX, _cellSize) - _denseMinX;
        z1 = BroadphaseFill.CellOf(item.MaxZ, _cellSize) - _denseMinZ;
    }

    private void ReserveLists()
    {
        if (_lists.Length < _entryCount)
        {
            _lists = new int[Math.Max(_entryCount, _lists.Length * 2)];
        }
    }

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
        _cellCount[cell] = 0;
        _cellActive[cell] = 0;
        _cellX[cell] = x;
        _cellZ[cell] = z;
        return cell;
    }

    private void GrowCells(int cells)
    {
        var size = Math.Max(cells, _cellStart.Length * 2);
        Array.Resize(ref _cellStart, size);
        Array.Resize(ref _cellCursor, size);
        Array.Resize(ref _cellCount, size);
        Array.Resize(ref _cellActive, size);
        Array.Resize(ref _cellX, size);
        Array.Resize(ref _cellZ, size);
    }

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
