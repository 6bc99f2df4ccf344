namespace Arcspire.Engine.Physics;

/// <summary>
/// One part of a step's pair search: a run of grid cells, or a stretch of the colliders one large collider is
/// tested against. It has its own scratch for a cell's sort and its own lists of what it found (each in the order
/// met), so parts can be searched on several threads at once. The arrays grow to the largest step seen and are then
/// reused; the step empties the lists holding colliders once it has taken them in.
/// </summary>
internal sealed class PairChunk
{
    private FoundTrigger[] _triggers = new FoundTrigger[64];
    private FoundPush[] _pushes = new FoundPush[256];
    private ContactTable.Pair[] _touches = new ContactTable.Pair[256];
    private ContactEvent[] _enters = new ContactEvent[16];
    private ContactEvent[] _silentEnters = new ContactEvent[64];
    private FixedPair[] _fixed = new FixedPair[64];

    // The touches by part of the contact table, and where each part starts, once sorted into several parts.
    private ContactTable.Pair[] _partTouches = new ContactTable.Pair[256];
    private int[] _partStarts = new int[2];
    private int _touchParts = 1;

    // The pushes' sides by run of body slots (push index * 2, + 1 for the second body), and where each run starts.
    private int[] _sides = new int[512];
    private int[] _runStarts = new int[2];
    private int _triggerCount;
    private int _pushCount;
    private int _touchCount;
    private int _enterCount;
    private int _silentCount;
    private int _fixedCount;

    // The lists found full since the last growth (a search stops at the first and takes back its cell).
    private bool _triggersFull;
    private bool _pushesFull;
    private bool _touchesFull;
    private bool _entersFull;
    private bool _silentFull;
    private bool _fixedFull;

    /// <summary>The large collider's entry, or -1 for a run of cells.</summary>
    public int Large { get; set; }

    /// <summary>The first cell (or collider) of the part and the one past its end.</summary>
    public int Start { get; set; }

    public int End { get; set; }

    /// <summary>The first cell (or collider) not searched yet: <see cref="End"/> once the part is done.</summary>
    public int Resume { get; set; }

    /// <summary>Trigger pairs overlapping.</summary>
    public ReadOnlySpan<FoundTrigger> Triggers => _triggers.AsSpan(0, _triggerCount);

    /// <summary>Pushes apart of dynamic bodies.</summary>
    public ReadOnlySpan<FoundPush> Pushes => _pushes.AsSpan(0, _pushCount);

    /// <summary>Whether the pushes were sorted into several runs; with one, <see cref="PushSidesOf"/> is not kept.</summary>
    public bool PushesSorted { get; private set; }

    /// <summary>
    /// The sides of <see cref="Pushes"/> that move a body in run <paramref name="run"/> of the body slots, in the
    /// order found: each is a push's index times two, plus one for its second body.
    /// </summary>
    public ReadOnlySpan<int> PushSidesOf(int run) => _sides.AsSpan(_runStarts[run], _runStarts[run + 1] - _runStarts[run]);

    /// <summary>Solid pairs touching.</summary>
    public ReadOnlySpan<ContactTable.Pair> Touches => _touches.AsSpan(0, _touchCount);

    /// <summary>The touches of part <paramref name="part"/> of the contact table (see <see cref="SortTouchesByPart"/>), in the order found.</summary>
    public ReadOnlySpan<ContactTable.Pair> TouchesOf(int part) => _touchParts == 1
        ? Touches
        : _partTouches.AsSpan(_partStarts[part], _partStarts[part + 1] - _partStarts[part]);

    /// <summary>Enters of new touches someone hears, and of those nobody hears.</summary>
    public ReadOnlySpan<ContactEvent> Enters => _enters.AsSpan(0, _enterCount);

    public ReadOnlySpan<ContactEvent> SilentEnters => _silentEnters.AsSpan(0, _silentCount);

    /// <summary>Touching pairs with a static or kinematic side.</summary>
    public ReadOnlySpan<FixedPair> Fixed => _fixed.AsSpan(0, _fixedCount);

    public float[] CellMinX { get; private set; } = new float[64];

    public int[] CellOrder { get; private set; } = new int[64];

    public CellItem[] CellItems { get; private set; } = new CellItem[64];

    /// <summary>Sets the part out afresh, with empty lists.</summary>
    public void Reset(int large, int start, int end)
    {
        Large = large;
        Start = start;
        End = end;
        Resume = start;
        Empty();
    }

    /// <summary>
    /// Makes room to sort the pushes into <paramref name="runs"/> runs of body slots and the touches into
    /// <paramref name="parts"/> parts of the contact table.
    /// </summary>
    public void ReserveRuns(int runs, int parts)
    {
        if (_runStarts.Length <= runs)
        {
            _runStarts = new int[runs + 1];
        }

        if (_partStarts.Length <= parts)
        {
            _partStarts = new int[parts + 1];
        }
    }

    /// <summary>
    /// Sorts the touches found by their part of <paramref name="parts"/> parts of the contact table
    /// (<see cref="ContactTable.PartOf"/>), keeping their order within each part, for <see cref="TouchesOf"/>.
    /// </summary>
    public void SortTouchesByPart(int parts)
    {
        _touchParts = parts;
        if (parts == 1)
        {
            return;
        }

        var starts = _partStarts;
        Array.Clear(starts, 0, parts + 1);
        var touches = _touches;
        for (var i = 0; i < _touchCount; i++)
        {
            starts[ContactTable.PartOf(touches[i].IdA, parts) + 1]++;
        }

        for (var part = 1; part <= parts; part++)
        {
            starts[part] += starts[part - 1];
        }

        // As with the pushes, placing moves each part's start to the next one's, and the starts are shifted back.
        for (var i = 0; i < _touchCount; i++)
        {
            _partTouches[starts[ContactTable.PartOf(touches[i].IdA, parts)]++] = touches[i];
        }

        for (var part = parts; part > 0; part--)
        {
            starts[part] = starts[part - 1];
        }

        starts[0] = 0;
    }

    /// <summary>
    /// Sorts the sides of the pushes found into <paramref name="runs"/> runs of body slots (<paramref name="runOf"/>
    /// gives each slot's run), keeping their order within each run, for <see cref="PushSidesOf"/>.
    /// </summary>
    public void SortPushesByRun(int[] runOf, int runs)
    {
        PushesSorted = runs > 1;
        if (!PushesSorted)
        {
            return;
        }

        var starts = _runStarts;
        Array.Clear(starts, 0, runs + 1);
        var pushes = _pushes;
        for (var i = 0; i < _pushCount; i++)
        {
            ref readonly var push = ref pushes[i];
            if (push.MovesA)
            {
                starts[runOf[push.SlotA] + 1]++;
            }

            if (push.MovesB)
            {
                starts[runOf[push.SlotB] + 1]++;
            }
        }

        // Each run's start; placing then moves it to the next run's start, so the starts are shifted back once placed.
        for (var run = 1; run <= runs; run++)
        {
            starts[run] += starts[run - 1];
        }

        for (var i = 0; i < _pushCount; i++)
        {
            ref readonly var push = ref pushes[i];
            if (push.MovesA)
            {
                _sides[starts[runOf[push.SlotA]]++] = i * 2;
            }

            if (push.MovesB)
            {
                _sides[starts[runOf[push.SlotB]]++] = (i * 2) + 1;
            }
        }

        for (var run = runs; run > 0; run--)
        {
            starts[run] = starts[run - 1];
        }

        starts[0] = 0;
    }

    /// <summary>Gives each list at least the room <paramref name="room"/> holds for it.</summary>
    public void TakeRoom(ChunkRoom room)
    {
        if (_triggers.Length < room.Triggers)
        {
            _triggers = new FoundTrigger[room.Triggers];
        }

        if (_pushes.Length < room.Pushes)
        {
            _pushes = new FoundPush[room.Pushes];
            _sides = new int[room.Pushes * 2];
        }

        if (_touches.Length < room.Touches)
        {
            _touches = new ContactTable.Pair[room.Touches];
            _partTouches = new ContactTable.Pair[room.Touches];
        }

        if (_enters.Length < room.Enters)
        {
            _enters = new ContactEvent[room.Enters];
        }

        if (_silentEnters.Length < room.SilentEnters)
        {
            _silentEnters = new ContactEvent[room.SilentEnters];
        }

        if (_fixed.Length < room.Fixed)
        {
            _fixed = new FixedPair[room.Fixed];
        }
    }

    /// <summary>Tells <paramref name="room"/> what the searched lists hold.</summary>
    public void NoteUse(ChunkRoom room) => room.Note(_triggerCount, _pushCount, _touchCount, _enterCount, _silentCount, _fixedCount);

    /// <summary>Makes room for a cell of <paramref name="items"/> items.</summary>
    public void ReserveCell(int items)
    {
        if (CellMinX.Length >= items)
        {
            return;
        }

        var size = Math.Max(items, CellMinX.Length * 2);
        CellMinX = new float[size];
        CellOrder = new int[size];
        CellItems = new CellItem[size];
    }

    /// <summary>Keeps a trigger pair; false when the list is full (the search stops, and is run again once it has grown).</summary>
    public bool AddTrigger(in FoundTrigger trigger)
    {
        if (_triggerCount == _triggers.Length)
        {
            _triggersFull = true;
            return false;
        }

        _triggers[_triggerCount++] = trigger;
        return true;
    }

    /// <summary>Keeps a push apart of two dynamic bodies; false when the list is full.</summary>
    public bool AddPush(in FoundPush push)
    {
        if (_pushCount == _pushes.Length)
        {
            _pushesFull = true;
            return false;
        }

        _pushes[_pushCount++] = push;
        return true;
    }

    /// <summary>
    /// Keeps a solid pair touching, with its enter when <paramref name="enter"/> is new (silent or heard) and, for a
    /// pair with a static or kinematic side (<paramref name="fixedMover"/>, the slot of its dynamic body, is not -1),
    /// the pair for the push out of it; false when a list is full.
    /// </summary>
    public bool AddTouch(in ContactTable.Pair touch, in ContactEvent enter, bool isNew, bool silent, int fixedMover)
    {
        var isFixed = fixedMover >= 0;
        _touchesFull = _touchCount == _touches.Length;
        _silentFull = isNew && silent && _silentCount == _silentEnters.Length;
        _entersFull = isNew && !silent && _enterCount == _enters.Length;
        _fixedFull = isFixed && _fixedCount == _fixed.Length;
        if (_touchesFull || _silentFull || _entersFull || _fixedFull)
        {
            return false;
        }

        _touches[_touchCount++] = touch;
        if (isNew)
        {
            if (silent)
            {
                _silentEnters[_silentCount++] = enter;
            }
            else
            {
                _enters[_enterCount++] = enter;
            }
        }

        if (isFixed)
        {
            _fixed[_fixedCount++] = new FixedPair(enter.A, enter.B, fixedMover);
        }

        return true;
    }

    /// <summary>Empties the lists, letting go of the colliders they held.</summary>
    public void Empty()
    {
        Array.Clear(_enters, 0, _enterCount);
        Array.Clear(_silentEnters, 0, _silentCount);
        Array.Clear(_fixed, 0, _fixedCount);
        _triggerCount = 0;
        _pushCount = 0;
        _touchCount = 0;
        _enterCount = 0;
        _silentCount = 0;
        _fixedCount = 0;
    }

    /// <summary>Empties the lists and doubles the one found full, to search the part again from its start.</summary>
    public void Grow()
    {
        Empty();
        Resume = Start;
        _triggers = _triggersFull ? new FoundTrigger[_triggers.Length * 2] : _triggers;
        if (_pushesFull)
        {
            _pushes = new FoundPush[_pushes.Length * 2];
            _sides = new int[_pushes.Length * 2];
        }

        if (_touchesFull)
        {
            _touches = new ContactTable.Pair[_touches.Length * 2];
            _partTouches = new ContactTable.Pair[_touches.Length];
        }

        _enters = _entersFull ? new ContactEvent[_enters.Length * 2] : _enters;
        _silentEnters = _silentFull ? new ContactEvent[_silentEnters.Length * 2] : _silentEnters;
        _fixed = _fixedFull ? new FixedPair[_fixed.Length * 2] : _fixed;
        _triggersFull = _pushesFull = _touchesFull = _entersFull = _silentFull = _fixedFull = false;
    }
}
