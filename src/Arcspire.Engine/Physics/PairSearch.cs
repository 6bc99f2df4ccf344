using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Physics;

/// <summary>
/// The part of a step's pair search that only reads the step's broadphase data and the last step's contacts: sorting
/// and sweeping the grid's cells, the large colliders' scans and the narrow phase of every candidate pair. It is cut
/// into <see cref="PairChunk"/>s, which may be searched on several threads at once; each keeps the pairs it found in
/// the order met, so walking the chunks in order gives the pairs exactly in the order of a search on one thread.
/// </summary>
internal sealed class PairSearch : IParallelJob
{
    // Cells up to this many items are sorted by insertion.
    private const int ShortCell = 32;

    // Colliders a large collider is tested against in one chunk.
    private const int LargeStretch = 2048;

    private readonly List<PairChunk> _chunks = [];
    private readonly ChunkRoom _cellRoom = new();
    private readonly ChunkRoom _largeRoom = new();
    private SpatialGrid _grid = new();
    private BroadphaseEntry[] _entries = [];
    private CellItem[] _sweep = [];
    private float[] _sweepMinX = [];
    private BodyState[] _bodies = [];
    private List<Collider> _colliders = [];
    private ContactTable _contacts = new();
    private float _offset;
    private int _pushRuns = 1;
    private int _touchParts = 1;

    // By body slot, its run of CrowdPushes.
    private int[] _runOfSlot = new int[256];

    /// <summary>Chunks of the planned search, in order.</summary>
    public int ChunkCount { get; private set; }

    public PairChunk this[int index] => _chunks[index];

    /// <summary>
    /// Cuts the step's search into chunks: the grid's cells in runs of about equal cost (about
    /// <paramref name="cellRuns"/> runs), then each large collider's scan over the <paramref name="colliders"/> in
    /// stretches. The lists and arrays are the step's (the body states of <paramref name="bodyCount"/> bodies as
    /// captured, before any push); <paramref name="contacts"/> are the last step's. The search only reads them. Each
    /// chunk sorts its pushes for <paramref name="pushRuns"/> runs of <see cref="CrowdPushes"/> and its touches for
    /// <paramref name="touchParts"/> parts of the step's contact table.
    /// </summary>
    public void Plan(SpatialGrid grid, List<Collider> colliders, BroadphaseEntry[] entries, CellItem[] sweep, float[] sweepMinX, BodyState[] bodies, int bodyCount, List<int> large, ContactTable contacts, float offset, int cellRuns, int pushRuns, int touchParts)
    {
        _touchParts = touchParts;
        _pushRuns = Math.Max(1, pushRuns);
        if (_runOfSlot.Length < bodyCount)
        {
            _runOfSlot = new int[Math.Max(bodyCount, _runOfSlot.Length * 2)];
        }

        for (var run = 0; run < _pushRuns; run++)
        {
            _runOfSlot.AsSpan(CrowdPushes.RunStart(run, bodyCount, _pushRuns)..CrowdPushes.RunStart(run + 1, bodyCount, _pushRuns)).Fill(run);
        }

        _colliders = colliders;
        _grid = grid;
        _entries = entries;
        _bodies = bodies;
        _sweep = sweep;
        _sweepMinX = sweepMinX;
        _contacts = contacts;
        _offset = offset;
        ChunkCount = 0;
        var cells = grid.CellCount;
        var total = 0L;
        for (var cell = 0; cell < cells; cell++)
        {
            total += CellWeight(grid, cell);
        }

        var perRun = Math.Max(1, total / Math.Max(1, cellRuns));
        var start = 0;
        var weight = 0L;
        for (var cell = 0; cell < cells; cell++)
        {
            weight += CellWeight(grid, cell);
            if (weight >= perRun || cell == cells - 1)
            {
                AddChunk(-1, start, cell + 1).ReserveCell(grid.MostInCell);
                start = cell + 1;
                weight = 0;
            }
        }

        foreach (var i in large)
        {
            for (var from = 0; from < colliders.Count; from += LargeStretch)
            {
                AddChunk(i, from, Math.Min(colliders.Count, from + LargeStretch));
            }
        }
    }

    /// <summary>Notes what a searched chunk's lists hold, so that the next step's chunks of its kind get room for it.</summary>
    public void NoteUse(PairChunk chunk) => chunk.NoteUse(chunk.Large < 0 ? _cellRoom : _largeRoom);

    /// <summary>Searches a chunk, the last first: the large colliders' long scans are started before the cells.</summary>
    public void Execute(int index) => Search(_chunks[ChunkCount - 1 - index]);

    /// <summary>Searches <paramref name="chunk"/> from its <see cref="PairChunk.Resume"/> until it is done or its list is full.</summary>
    public void Search(PairChunk chunk)
    {
        if (chunk.Large >= 0)
        {
            SearchLarge(chunk);
        }
        else
        {
            SearchCells(chunk);
        }

        if (chunk.Resume == chunk.End)
        {
            chunk.SortPushesByRun(_runOfSlot, _pushRuns);
            chunk.SortTouchesByPart(_touchParts);
        }
    }

    private void SearchCells(PairChunk chunk)
    {
        for (var cell = chunk.Resume; cell < chunk.End; cell++)
        {
            if (!SearchCell(chunk, cell))
            {
                chunk.Resume = cell;
                return;
            }
        }

        chunk.Resume = chunk.End;
    }

    /// <summary>
    /// About what searching a cell costs: its sort and sweep grow with its items that meet others, faster than
    /// linearly in a crowded one; the idle items are only stepped over.
    /// </summary>
    private static long CellWeight(SpatialGrid grid, int cell)
    {
        long active = grid.ActiveCount(cell);
        return 8 + active + (active * active / 16) + ((grid.Count(cell) - active) / 8);
    }

    private PairChunk AddChunk(int large, int start, int end)
    {
        if (ChunkCount == _chunks.Count)
        {
            _chunks.Add(new PairChunk());
        }

        var chunk = _chunks[ChunkCount++];
        chunk.Reset(large, start, end);
        chunk.ReserveRuns(_pushRuns, _touchParts);
        chunk.TakeRoom(large < 0 ? _cellRoom : _largeRoom);
        return chunk;
    }

    private bool SearchCell(PairChunk chunk, int cell)
    {
        var count = SortCellByMinX(chunk, cell);
        var items = chunk.CellItems;
        var cellMinX = chunk.CellMinX;
        var offset = _offset;
        for (var a = 0; a < count; a++)
        {
            ref readonly var first = ref items[a];
            var reach = first.MaxX + offset;
            for (var b = a + 1; b < count && cellMinX[b] <= reach; b++)
            {
                ref readonly var second = ref items[b];

                // The pair test of TestPair on the cell's copies; X is settled by the sweep up to the margin. The
                // tests are taken together, without a branch each: in a crowd most candidates fail one of them.
                var isTrigger = first.IsTrigger | second.IsTrigger;
                var margin = isTrigger ? 0f : offset;
                if ((first.BodySlot == second.BodySlot) | ((first.Meets & second.LayerBit) == 0)
                    | (first.MinZ > second.MaxZ + margin) | (first.MaxZ + margin < second.MinZ)
                    | (!isTrigger & !first.IsDynamic & !second.IsDynamic)
                    | (cellMinX[b] > first.MaxX + margin)
                    | (first.MinY > second.MaxY + margin) | (first.MaxY + margin < second.MinY))
                {
                    continue;
                }

                // A pair sharing several cells is tested only in the first cell of their common range; two
                // colliders inside one cell share no other.
                if (((first.IsSingleCell && second.IsSingleCell)
                        || _grid.IsCell(cell, Math.Max(first.CellX, second.CellX), Math.Max(first.CellZ, second.CellZ)))
                    && !(first.Id < second.Id
                        ? Examine(chunk, first.Item, second.Item, isTrigger)
                        : Examine(chunk, second.Item, first.Item, isTrigger)))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void SearchLarge(PairChunk chunk)
    {
        // The compact copies settle layers and bounds (with the solid margin, the wider one); TestPair decides.
        var i = chunk.Large;
        var offset = _offset;
        ref readonly var large = ref _sweep[i];
        var minX = _sweepMinX[i];
        for (var j = chunk.Resume; j < chunk.End; j++)
        {
            ref readonly var other = ref _sweep[j];
            if (j == i || (large.Meets & other.LayerBit) == 0 || (other.IsLarge && other.Id < large.Id)
                || minX > other.MaxX + offset || large.MaxX + offset < _sweepMinX[j]
                || large.MinY > other.MaxY + offset || large.MaxY + offset < other.MinY
                || large.MinZ > other.MaxZ + offset || large.MaxZ + offset < other.MinZ)
            {
                continue;
            }

            if (!TestPair(chunk, i, j))
            {
                chunk.Resume = j;
                return;
            }
        }

        chunk.Resume = chunk.End;
    }

    private bool TestPair(PairChunk chunk, int i, int j)
    {
        ref readonly var a = ref _entries[i];
        ref readonly var b = ref _entries[j];
        if (a.BodySlot == b.BodySlot || (a.Meets & b.LayerBit) == 0)
        {
            return true;
        }

        var isTrigger = a.IsTrigger || b.IsTrigger;
        if ((!isTrigger && !a.IsDynamic && !b.IsDynamic) || !PhysicsWorld.BoxesTouch(a.Shape.Min, a.Shape.Max, b.Shape.Min, b.Shape.Max, isTrigger ? 0f : _offset))
        {
            return true;
        }

        return a.Id < b.Id ? Examine(chunk, i, j, isTrigger) : Examine(chunk, j, i, isTrigger);
    }

    /// <summary>
    /// The narrow phase of a pair that passed the filters and the bounds test (entry <paramref name="i"/> has the
    /// lower id), kept when the shapes overlap; false when the chunk's list is full.
    /// </summary>
    private bool Examine(PairChunk chunk, int i, int j, bool isTrigger)
    {
        ref readonly var a = ref _entries[i];
        ref readonly var b = ref _entries[j];
        if (isTrigger)
        {
            return !Narrowphase.Overlaps(a.Shape, b.Shape, 0f)
                || chunk.AddTrigger(new FoundTrigger
                {
                    First = i,
                    Second = j,
                    GenerationA = a.Generation,
                    GenerationB = b.Generation,
                    KeptBySecond = !a.IsTrigger && b.IsTrigger,
                });
        }

        var existed = _contacts.Contains(a.Id, b.Id, a.Generation, b.Generation);
        if (!Narrowphase.Overlaps(a.Shape, b.Shape, existed ? _offset : 0f))
        {
            return true;
        }

        // A crowd's touches come and go by the thousand and are mostly heard by nobody: those wait apart, unsorted,
        // in case a handler makes them heard.
        var silent = ((a.Hears | b.Hears) & ContactEventKinds.CollisionEnter) == 0;
        var isFixed = !a.IsDynamic || !b.IsDynamic;
        var enter = existed && !isFixed
            ? default
            : new ContactEvent(ContactEventKind.CollisionEnter, _colliders[i], _colliders[j], a.Generation, b.Generation, a.Id, b.Id);
        var fixedMover = !isFixed ? -1 : a.IsDynamic ? a.BodySlot : b.BodySlot;
        if (!chunk.AddTouch(new ContactTable.Pair(a.Id, b.Id, a.Generation, b.Generation), enter, !existed, silent, fixedMover))
        {
            return false;
        }

        if (isFixed)
        {
            return true;
        }

        Narrowphase.PushOut(a.Shape, b.Shape, out var normal, out var depth);
        if (!(depth > 0f))
        {
            return true;
        }

        var push = new FoundPush { SlotA = a.BodySlot, SlotB = b.BodySlot, Normal = normal };
        MeasurePushes(ref push, _bodies[a.BodySlot], _bodies[b.BodySlot], depth);
        return (!push.MovesA && !push.MovesB) || chunk.AddPush(push);
    }

    /// <summary>
    /// How far two dynamic bodies overlapping by <paramref name="depth"/> are pushed apart, shared by inverse mass
    /// along their free axes; the step adds the pushes up in order (<see cref="PhysicsWorld"/>'s crowd pass).
    /// </summary>
    private static void MeasurePushes(ref FoundPush push, in BodyState a, in BodyState b, float depth)
    {
        var normal = push.Normal;
        var weightA = Rigidbody.FreezeLinear(a.Constraints, normal).LengthSquared() / a.Mass;
        var weightB = Rigidbody.FreezeLinear(b.Constraints, normal).LengthSquared() / b.Mass;
        var total = weightA + weightB;
        if (total <= 0f)
        {
            return;
        }

        if (weightA > 0f)
        {
            push.MovesA = true;
            push.PushA = Rigidbody.FreezeLinear(a.Constraints, -normal * (depth * weightA / total));
        }

        if (weightB > 0f)
        {
            push.MovesB = true;
            push.PushB = Rigidbody.FreezeLinear(b.Constraints, normal * (depth * weightB / total));
        }
    }

    /// <summary>
    /// Copies the cell's items into the chunk's scratch ordered by the left edge of their bounds; the sort moves
    /// indices, and the copies are gathered in that order once. Idle items (which meet nothing, such as triggers that
    /// find their own pairs) are left out while that cannot change the order of the others: with no two left edges
    /// equal, every sort puts them in the one order. Otherwise the cell is sorted whole, as it was listed, and the
    /// idle items are dropped from the sorted copies, so the sweep never steps over them.
    /// </summary>
    private int SortCellByMinX(PairChunk chunk, int cell)
    {
        var list = _grid.List(cell);
        var count = Gather(chunk, list, withIdle: false);
        SortDistinct(chunk, count);
        if (!AllDistinct(chunk.CellMinX, count))
        {
            // Ties: the order is the one the library's sort gives the cell as listed, idle items included.
            count = Gather(chunk, list, withIdle: true);
            SortGathered(chunk, count);
        }

        var order = chunk.CellOrder;
        var items = chunk.CellItems;
        var cellMinX = chunk.CellMinX;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            ref readonly var item = ref _sweep[order[i]];
            if (item.Meets != 0)
            {
                items[kept] = item;
                cellMinX[kept] = cellMinX[i];
                kept++;
            }
        }

        return kept;
    }

    /// <summary>
    /// Takes the left edges of a cell's <paramref name="list"/> with their items, newest first, the idle ones only
    /// <paramref name="withIdle"/>; a sort moves both alike, so the items end in the order of a sort of the copies.
    /// </summary>
    private int Gather(PairChunk chunk, ReadOnlySpan<int> list, bool withIdle)
    {
        var cellMinX = chunk.CellMinX;
        var order = chunk.CellOrder;
        var count = 0;
        for (var entry = list.Length - 1; entry >= 0; entry--)
        {
            var item = list[entry];
            if (item < 0)
            {
                if (!withIdle)
                {
                    continue;
                }

                item = ~item;
            }

            cellMinX[count] = _sweepMinX[item];
            order[count] = item;
            count++;
        }

        return count;
    }

    /// <summary>
    /// Sorts the gathered left edges with their places, right for keys that are all distinct (only one order is
    /// then sorted): an insertion sort for the few items of a usual cell.
    /// </summary>
    private static void SortDistinct(PairChunk chunk, int count)
    {
        if (count > ShortCell)
        {
            SortGathered(chunk, count);
            return;
        }

        var keys = chunk.CellMinX;
        var places = chunk.CellOrder;
        for (var i = 1; i < count; i++)
        {
            var key = keys[i];
            var place = places[i];
            var j = i - 1;
            while (j >= 0 && keys[j] > key)
            {
                keys[j + 1] = keys[j];
                places[j + 1] = places[j];
                j--;
            }

            keys[j + 1] = key;
            places[j + 1] = place;
        }
    }

    private static void SortGathered(PairChunk chunk, int count)
    {
        if (count > 1)
        {
            Array.Sort(chunk.CellMinX, chunk.CellOrder, 0, count);
        }
    }

    private static bool AllDistinct(float[] keys, int count)
    {
        for (var i = 1; i < count; i++)
        {
            if (!(keys[i - 1] < keys[i]))
            {
                return false;
            }
        }

        return true;
    }
}
