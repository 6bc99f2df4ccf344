namespace Arcspire.Engine.Physics;

/// <summary>
/// The solid pairs touching after a step, with the generations each pair was found under. A step appends its pairs
/// (each pair at most once) and <see cref="Seal"/> groups them by their lower collider id, so asking after a pair
/// reads a few neighbouring partners of one collider instead of probing a table as large as the crowd's touches.
/// The pairs of a collider with many partners (a floor under a crowd) are grouped by their partner as well, and asked
/// after from that side, which holds only the few such colliders the partner touches.
/// The arrays grow to the most pairs any step held (and to the highest id seen), so a crowd allocates nothing once
/// it has been at its peak.
/// </summary>
internal sealed class ContactTable
{
    private const int ShortRun = 16;

    private Pair[] _found = new Pair[256];
    private int[] _partnerIds = new int[256];
    private Generations[] _generations = new Generations[256];
    private readonly List<int> _owners = [];
    private int[] _start = new int[256];
    private int[] _count = new int[256];
    private int[] _mark = new int[256];
    private int[] _longOwners = new int[256];
    private Generations[] _longGenerations = new Generations[256];
    private int[] _longStart = new int[256];
    private int[] _longCount = new int[256];
    private int[] _longMark = new int[256];
    private int _stamp;

    /// <summary>Pairs held.</summary>
    public int Count { get; private set; }

    /// <summary>Forgets every pair, ready for a step's <see cref="Add"/>s.</summary>
    public void Clear()
    {
        // Only the ids that own pairs have counts to wipe.
        for (var i = 0; i < Count; i++)
        {
            _count[_found[i].IdA] = 0;
        }

        Count = 0;
    }

    /// <summary>Holds the pair of collider ids <paramref name="idA"/> (the lower) and <paramref name="idB"/> with their generations.</summary>
    public void Add(int idA, int idB, int generationA, int generationB)
    {
        if (Count == _found.Length)
        {
            Array.Resize(ref _found, Count * 2);
        }

        _found[Count++] = new Pair(idA, idB, generationA, generationB);
    }

    /// <summary>Holds <paramref name="pairs"/> (as <see cref="Add"/> one by one).</summary>
    public void AddRange(ReadOnlySpan<Pair> pairs)
    {
        if (Count + pairs.Length > _found.Length)
        {
            Array.Resize(ref _found, Math.Max(Count + pairs.Length, _found.Length * 2));
        }

        pairs.CopyTo(_found.AsSpan(Count));
        Count += pairs.Length;
    }

    /// <summary>Groups the pairs added since <see cref="Clear"/> by owner (a counting sort) for <see cref="Contains"/>.</summary>
    public void Seal()
    {
        if (_partnerIds.Length < Count)
        {
            _partnerIds = new int[_found.Length];
            _generations = new Generations[_found.Length];
        }

        for (var i = 0; i < Count; i++)
        {
            var idA = _found[i].IdA;
            if (idA >= _count.Length)
            {
                var size = Math.Max(idA + 1, _count.Length * 2);
                Array.Resize(ref _count, size);
                Array.Resize(ref _start, size);
                Array.Resize(ref _mark, size);
            }

            _count[idA]++;
        }

        if (++_stamp == int.MaxValue)
        {
            Array.Clear(_mark);
            Array.Clear(_longMark);
            _stamp = 1;
        }

        var stamp = _stamp;
        var next = 0;
        _owners.Clear();
        for (var i = 0; i < Count; i++)
        {
            var idA = _found[i].IdA;
            if (_mark[idA] != stamp)
            {
                _mark[idA] = stamp;
                _start[idA] = next;
                next += _count[idA];
                _owners.Add(idA);
            }
        }

        // Placing moves each owner's start to the end of its run, which is what Contains reads.
        for (var i = 0; i < Count; i++)
        {
            ref readonly var pair = ref _found[i];
            var at = _start[pair.IdA]++;
            _partnerIds[at] = pair.IdB;
            _generations[at] = new Generations(pair.GenerationA, pair.GenerationB);
        }

        GroupLongRunsByPartner();
    }

    /// <summary>Whether the sealed pairs hold <paramref name="idA"/> (the lower) and <paramref name="idB"/> under exactly these generations.</summary>
    public bool Contains(int idA, int idB, int generationA, int generationB)
    {
        if (idA >= _count.Length)
        {
            return false;
        }

        var count = _count[idA];
        if (count > ShortRun)
        {
            return ContainsByPartner(idA, idB, generationA, generationB);
        }

        var end = _start[idA];
        for (var at = end - count; at < end; at++)
        {
            if (_partnerIds[at] == idB)
            {
                ref readonly var generations = ref _generations[at];
                return generations.A == generationA && generations.B == generationB;
            }
        }

        return false;
    }

    /// <summary>
    /// A counting sort of the long runs' pairs by partner (marked with the seal's stamp), for
    /// <see cref="ContainsByPartner"/>: a crowd's member touches only a few colliders with long runs.
    /// </summary>
    private void GroupLongRunsByPartner()
    {
        var stamp = _stamp;
        var total = 0;
        foreach (var owner in _owners)
        {
            var count = _count[owner];
            if (count <= ShortRun)
            {
                continue;
            }

            total += count;
            var end = _start[owner];
            for (var at = end - count; at < end; at++)
            {
                var idB = _partnerIds[at];
                if (idB >= _longMark.Length)
                {
                    var size = Math.Max(idB + 1, _longMark.Length * 2);
                    Array.Resize(ref _longMark, size);
                    Array.Resize(ref _longStart, size);
                    Array.Resize(ref _longCount, size);
                }

                if (_longMark[idB] != stamp)
                {
                    _longMark[idB] = stamp;
                    _longCount[idB] = 0;
                    _longStart[idB] = -1;
                }

                _longCount[idB]++;
            }
        }

        if (total == 0)
        {
            return;
        }

        if (_longOwners.Length < total)
        {
            _longOwners = new int[Math.Max(total, _longOwners.Length * 2)];
            _longGenerations = new Generations[_longOwners.Length];
        }

        var next = 0;
        foreach (var owner in _owners)
        {
            var count = _count[owner];
            if (count <= ShortRun)
            {
                continue;
            }

            var end = _start[owner];
            for (var at = end - count; at < end; at++)
            {
                var idB = _partnerIds[at];
                if (_longStart[idB] < 0)
                {
                    _longStart[idB] = next;
                    next += _longCount[idB];
                }

                // As in Seal, placing leaves each partner's start at the end of its run.
                var place = _longStart[idB]++;
                _longOwners[place] = owner;
                _longGenerations[place] = _generations[at];
            }
        }
    }

    private bool ContainsByPartner(int idA, int idB, int generationA, int generationB)
    {
        if (idB >= _longMark.Length || _longMark[idB] != _stamp)
        {
            return false;
        }

        var end = _longStart[idB];
        for (var at = end - _longCount[idB]; at < end; at++)
        {
            if (_longOwners[at] == idA)
            {
                ref readonly var generations = ref _longGenerations[at];
                return generations.A == generationA && generations.B == generationB;
            }
        }

        return false;
    }

    /// <summary>A pair of collider ids, the lower first, with the generations it was found under.</summary>
    internal readonly record struct Pair(int IdA, int IdB, int GenerationA, int GenerationB);

    private readonly record struct Generations(int A, int B);
}
