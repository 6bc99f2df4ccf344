namespace Arcspire.Engine.Physics;

/// <summary>
/// The overlapping trigger pairs of one physics world, each kept by its trigger side (the lower id of two triggers):
/// every owner's pairs of the last step sit together in one flat array, and the pairs found in this step in another.
/// The last step's partners are marked on the colliders themselves, so telling enters and exits apart costs one pass
/// over each owner's pairs. The arrays grow to the most pairs any step held, whichever sensors held them, so a crowd
/// moving between sensors allocates nothing once it has been at its peak.
/// </summary>
internal sealed class TriggerPairStore
{
    private readonly List<Collider> _owners = [];
    private TriggerPartner[] _previous = new TriggerPartner[64];
    private TriggerPartner[] _found = new TriggerPartner[64];
    private TriggerPartner[] _grouped = new TriggerPartner[64];
    private int[] _foundOwner = new int[64];
    private bool[] _stayed = new bool[64];
    private int[] _ownerStart = new int[16];
    private int[] _ownerCount = new int[16];
    private int _previousCount;
    private int _foundCount;
    private long _mark;

    /// <summary>Pairs overlapping after the last comparison.</summary>
    public int Count => _previousCount;

    /// <summary>Keeps this step's pair of <paramref name="owner"/> and <paramref name="other"/>, with the generations it was found under.</summary>
    public void Add(Collider owner, Collider other, int generationOwner, int generationOther)
    {
        var index = owner.TriggerOwnerIndex;
        if (index < 0)
        {
            index = _owners.Count;
            owner.TriggerOwnerIndex = index;
            owner.PreviousPairCount = 0;
            _owners.Add(owner);
        }

        if (_foundCount == _found.Length)
        {
            Array.Resize(ref _found, _foundCount * 2);
            Array.Resize(ref _foundOwner, _foundCount * 2);
        }

        _found[_foundCount] = new TriggerPartner(other, generationOwner, generationOther);
        _foundOwner[_foundCount++] = index;
    }

    /// <summary>
    /// Adds the enters and exits since the last comparison to <paramref name="events"/> and keeps this step's pairs
    /// for the next; owners left without a pair are let go. A pair of a collider disabled meanwhile leaves without an exit.
    /// </summary>
    public void Compare(List<ContactEvent> events)
    {
        GroupFoundByOwner();
        if (_stayed.Length < _previousCount)
        {
            _stayed = new bool[_previous.Length];
        }

        for (var o = 0; o < _owners.Count; o++)
        {
            var owner = _owners[o];
            Compare(owner, owner.PreviousPairStart, owner.PreviousPairCount, _ownerStart[o], _ownerCount[o], events);
        }

        // The old pairs would keep colliders of unloaded scenes alive.
        Array.Clear(_previous, 0, _previousCount);
        Array.Clear(_found, 0, _foundCount);
        (_previous, _grouped) = (_grouped, _previous);
        _previousCount = _foundCount;
        _foundCount = 0;

        var kept = 0;
        for (var o = 0; o < _owners.Count; o++)
        {
            var owner = _owners[o];
            if (_ownerCount[o] == 0)
            {
                owner.TriggerOwnerIndex = -1;
                continue;
            }

            owner.PreviousPairStart = _ownerStart[o];
            owner.PreviousPairCount = _ownerCount[o];
            owner.TriggerOwnerIndex = kept;
            _owners[kept++] = owner;
        }

        _owners.RemoveRange(kept, _owners.Count - kept);
    }

    /// <summary>Orders this step's pairs by owner into <see cref="_grouped"/> (a counting sort, keeping the order found).</summary>
    private void GroupFoundByOwner()
    {
        var owners = _owners.Count;
        if (_ownerStart.Length < owners)
        {
            _ownerStart = new int[owners * 2];
            _ownerCount = new int[owners * 2];
        }

        if (_grouped.Length < _foundCount)
        {
            _grouped = new TriggerPartner[_found.Length];
        }

        Array.Clear(_ownerCount, 0, owners);
        for (var f = 0; f < _foundCount; f++)
        {
            _ownerCount[_foundOwner[f]]++;
        }

        var start = 0;
        for (var o = 0; o < owners; o++)
        {
            _ownerStart[o] = start;
            start += _ownerCount[o];
            _ownerCount[o] = 0;
        }

        for (var f = 0; f < _foundCount; f++)
        {
            var o = _foundOwner[f];
            _grouped[_ownerStart[o] + _ownerCount[o]++] = _found[f];
        }
    }

    private void Compare(Collider self, int previousStart, int previousCount, int currentStart, int currentCount, List<ContactEvent> events)
    {
        var mark = ++_mark;
        var previousEnd = previousStart + previousCount;
        for (var p = previousStart; p < previousEnd; p++)
        {
            var other = _previous[p].Other;
            other.PartnerMark = mark;
            other.PartnerIndex = p;
            _stayed[p] = false;
        }

        var currentEnd = currentStart + currentCount;
        for (var c = currentStart; c < currentEnd; c++)
        {
            ref readonly var now = ref _grouped[c];
            var other = now.Other;
            if (other.PartnerMark != mark)
            {
                events.Add(Event(ContactEventKind.TriggerEnter, self, now));
                continue;
            }

            var p = other.PartnerIndex;
            _stayed[p] = true;
            ref readonly var before = ref _previous[p];
            if (before.GenerationSelf != now.GenerationSelf || before.GenerationOther != now.GenerationOther)
            {
                events.Add(Event(ContactEventKind.TriggerEnter, self, now));
            }
        }

        for (var p = previousStart; p < previousEnd; p++)
        {
            if (!_stayed[p])
            {
                var exit = Event(ContactEventKind.TriggerExit, self, _previous[p]);
                if (exit.IsCurrent)
                {
                    events.Add(exit);
                }
            }
        }
    }

    // An event names the lower id first.
    private static ContactEvent Event(ContactEventKind kind, Collider self, in TriggerPartner pair)
    {
        var selfId = self.Id;
        var otherId = pair.Other.Id;
        return selfId < otherId
            ? new ContactEvent(kind, self, pair.Other, pair.GenerationSelf, pair.GenerationOther, selfId, otherId)
            : new ContactEvent(kind, pair.Other, self, pair.GenerationOther, pair.GenerationSelf, otherId, selfId);
    }
}
