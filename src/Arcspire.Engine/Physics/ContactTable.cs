namespace Arcspire.Engine.Physics;

/// <summary>
/// The solid pairs touching after a step, with the generations each pair was found under. A step appends its pairs
/// (each pair at most once) and <see cref="Seal"/> groups them by their lower collider id, so asking after a pair
/// reads a few neighbouring partners of one collider instead of probing a table as large as the crowd's touches.
/// The pairs of a collider with many partners (a floor under a crowd) are grouped by their partner as well, and asked
/// after from that side, which holds only the few such colliders the partner touches.
/// The pairs are kept in a power of two of parts by their lower id (<see cref="PartOf"/>), which are sealed apart and
/// may be sealed on several threads at once. The arrays grow to the most pairs any step held (and to the highest id
/// seen), so a crowd allocates nothing once it has been at its peak.
/// </summary>
internal sealed class ContactTable
{
    private Part[] _parts = [new()];
    private int _shift;

    /// <summary>Pairs held.</summary>
    public int Count { get; private set; }

    /// <summary>The parts the pairs are kept in.</summary>
    public int PartCount => 1 << _shift;

    /// <summary>The part of <paramref name="partCount"/> parts that keeps the pairs whose lower id is <paramref name="idA"/>.</summary>
    public static int PartOf(int idA, int partCount) => idA & (partCount - 1);

    /// <summary>Forgets every pair, ready for a step's <see cref="Add"/>s into <paramref name="parts"/> parts (a power of two).</summary>
    public void Clear(int parts = 1)
    {
        if (parts <= 0 || (parts & (parts - 1)) != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(parts), parts, "The parts must be a power of two.");
        }

        foreach (var part in _parts)
        {
            part.Clear();
        }

        if (_parts.Length < parts)
        {
            var old = _parts.Length;
            Array.Resize(ref _parts, parts);
            for (var i = old; i < parts; i++)
            {
                _parts[i] = new Part();
            }
        }

        _shift = int.Log2(parts);
        Count = 0;
    }

    /// <summary>Holds the pair of collider ids <paramref name="idA"/> (the lower) and <paramref name="idB"/> with their generations.</summary>
    public void Add(int idA, int idB, int generationA, int generationB)
    {
        _parts[PartOf(idA, PartCount)].Add(new Pair(idA, idB, generationA, generationB));
        Count++;
    }

    /// <summary>Holds <paramref name="pairs"/>, all of part <paramref name="part"/> (as <see cref="Add"/> one by one).</summary>
    public void AddRange(int part, ReadOnlySpan<Pair> pairs)
    {
        _parts[part].AddRange(pairs);
        Count += pairs.Length;
    }

    /// <summary>Groups the pairs added since <see cref="Clear"/> by owner for <see cref="Contains"/>.</summary>
    public void Seal()
    {
        for (var part = 0; part < PartCount; part++)
        {
            SealPart(part);
        }
    }

    /// <summary>
    /// Seals part <paramref name="part"/> alone (see <see cref="Seal"/>): it writes only that part, so the parts may be
    /// sealed side by side.
    /// </summary>
    public void SealPart(int part) => _parts[part].Seal(_shift);

    /// <summary>Whether the sealed pairs hold <paramref name="idA"/> (the lower) and <paramref name="idB"/> under exactly these generations.</summary>
    public bool Contains(int idA, int idB, int generationA, int generationB) =>
        _parts[PartOf(idA, PartCount)].Contains(idA >> _shift, idB, generationA, generationB);

    /// <summary>A pair of collider ids, the lower first, with the generations it was found under.</summary>
    internal readonly record struct Pair(int IdA, int IdB, int GenerationA, int GenerationB);

    private readonly record struct Generations(int A, int B);

    /// <summary>The pairs of one part, by owner: the lower id shifted past the part's bits.</summary>
    private sealed class Part
    {
        private const int ShortRun = 16;

        private Pair[] _found = new Pair[64];
        private int[] _partnerIds = new int[64];
        private Generations[] _generations = new Generations[64];
        private readonly List<int> _owners = [];
        private int[] _start = new int[64];
        private int[] _count = new int[64];
        private int[] _mark = new int[64];
        private int[] _longOwners = new int[64];
        private Generations[] _longGenerations = new Generations[64];
        private int[] _longStart = new int[64];
        private int[] _longCount = new int[64];
        private int[] _longMark = new int[64];
        private int _stamp;
        private int _pairs;

        public void Clear()
        {
            // Only the owners of the last seal have counts to wipe.
            foreach (var owner in _owners)
            {
                _count[owner] = 0;
            }

            _owners.Clear();
            _pairs = 0;
        }

        public void Add(in Pair pair)
        {
            if (_pairs == _found.Length)
            {
                Array.Resize(ref _found, _pairs * 2);
            }

            _found[_pairs++] = pair;
        }

        public void AddRange(ReadOnlySpan<Pair> pairs)
        {
            if (_pairs + pairs.Length > _found.Length)
            {
                Array.Resize(ref _found, Math.Max(_pairs + pairs.Length, _found.Length * 2));
            }

            pairs.CopyTo(_found.AsSpan(_pairs));
            _pairs += pairs.Length;
        }

        /// <summary>Groups the pairs by owner (a counting sort), owners being the lower ids shifted by <paramref name="shift"/>.</summary>
        public void Seal(int shift)
        {
            if (_partnerIds.Length < _pairs)
            {
                _partnerIds = new int[_found.Length];
                _generations = new Generations[_found.Length];
            }

            if (++_stamp == int.MaxValue)
            {
                Array.Clear(_mark);
                Array.Clear(_longMark);
                _stamp = 1;
            }

            var stamp = _stamp;
            for (var i = 0; i < _pairs; i++)
            {
                var owner = _found[i].IdA >> shift;
                if (owner >= _count.Length)
                {
                    var size = Math.Max(owner + 1, _count.Length * 2);
                    Array.Resize(ref _count, size);
                    Array.Resize(ref _start, size);
                    Array.Resize(ref _mark, size);
                }

                _count[owner]++;
                if (_mark[owner] != stamp)
                {
                    _mark[owner] = stamp;
                    _owners.Add(owner);
                }
            }

            var next = 0;
            foreach (var owner in _owners)
            {
                _start[owner] = next;
                next += _count[owner];
            }

            // Placing moves each owner's start to the end of its run, which is what Contains reads.
            for (var i = 0; i < _pairs; i++)
            {
                ref readonly var pair = ref _found[i];
                var at = _start[pair.IdA >> shift]++;
                _partnerIds[at] = pair.IdB;
                _generations[at] = new Generations(pair.GenerationA, pair.GenerationB);
            }

            GroupLongRunsByPartner();
        }

        public bool Contains(int owner, int idB, int generationA, int generationB)
        {
            if (owner >= _count.Length)
            {
                return false;
            }

            var count = _count[owner];
            if (count > ShortRun)
            {
                return ContainsByPartner(owner, idB, generationA, generationB);
            }

            var end = _start[owner];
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

        private bool ContainsByPartner(int owner, int idB, int generationA, int generationB)
        {
            if (idB >= _longMark.Length || _longMark[idB] != _stamp)
            {
                return false;
            }

            var end = _longStart[idB];
            for (var at = end - _longCount[idB]; at < end; at++)
            {
                if (_longOwners[at] == owner)
                {
                    ref readonly var generations = ref _longGenerations[at];
                    return generations.A == generationA && generations.B == generationB;
                }
            }

            return false;
        }
    }
}
