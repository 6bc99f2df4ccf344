namespace Arcspire.Engine.Physics;

/// <summary>
/// The trigger pairs kept by one collider (the trigger side, or the lower id of two triggers): those of the last
/// step and those found in this step. The last step's partners are marked on the colliders themselves, so telling
/// the enters and exits apart costs one pass over each list, and a crowd inside many sensors costs about as much as
/// its pairs.
/// </summary>
internal sealed class TriggerPartners
{
    private TriggerPartner[] _previous = new TriggerPartner[4];
    private TriggerPartner[] _current = new TriggerPartner[4];
    private bool[] _stayed = new bool[4];
    private int _previousCount;
    private int _currentCount;

    /// <summary>Whether the physics world lists it among the colliders whose pairs it compares each step.</summary>
    public bool Listed { get; set; }

    /// <summary>Pairs overlapping after the last comparison.</summary>
    public int Count => _previousCount;

    public void Add(Collider other, int generationSelf, int generationOther)
    {
        if (_currentCount == _current.Length)
        {
            Array.Resize(ref _current, _currentCount * 2);
        }

        _current[_currentCount++] = new TriggerPartner(other, generationSelf, generationOther);
    }

    /// <summary>
    /// Adds the enters and exits of <paramref name="self"/>'s pairs since the last step to <paramref name="events"/>
    /// and keeps this step's pairs for the next; <paramref name="mark"/> is new for every call. A pair of a collider
    /// disabled meanwhile leaves without an exit.
    /// </summary>
    public void Compare(Collider self, long mark, List<ContactEvent> events)
    {
        if (_stayed.Length < _previousCount)
        {
            _stayed = new bool[_previous.Length];
        }

        for (var p = 0; p < _previousCount; p++)
        {
            var other = _previous[p].Other;
            other.PartnerMark = mark;
            other.PartnerIndex = p;
            _stayed[p] = false;
        }

        for (var c = 0; c < _currentCount; c++)
        {
            ref readonly var now = ref _current[c];
            var other = now.Other;
            if (other.PartnerMark != mark)
            {
                Enter(self, now, events);
                continue;
            }

            var p = other.PartnerIndex;
            _stayed[p] = true;
            ref readonly var before = ref _previous[p];
            if (before.GenerationSelf != now.GenerationSelf || before.GenerationOther != now.GenerationOther)
            {
                Enter(self, now, events);
            }
        }

        for (var p = 0; p < _previousCount; p++)
        {
            if (!_stayed[p])
            {
                Exit(self, _previous[p], events);
            }
        }

        // The old entries would keep colliders of unloaded scenes alive.
        Array.Clear(_previous, 0, _previousCount);
        (_previous, _current) = (_current, _previous);
        _previousCount = _currentCount;
        _currentCount = 0;
    }

    private static void Enter(Collider self, in TriggerPartner pair, List<ContactEvent> events) =>
        events.Add(Event(ContactEventKind.TriggerEnter, self, pair));

    private static void Exit(Collider self, in TriggerPartner pair, List<ContactEvent> events)
    {
        var exit = Event(ContactEventKind.TriggerExit, self, pair);
        if (exit.IsCurrent)
        {
            events.Add(exit);
        }
    }

    // An event names the lower id first.
    private static ContactEvent Event(ContactEventKind kind, Collider self, in TriggerPartner pair) =>
        self.Id < pair.Other.Id
            ? new ContactEvent(kind, self, pair.Other, pair.GenerationSelf, pair.GenerationOther)
            : new ContactEvent(kind, pair.Other, self, pair.GenerationOther, pair.GenerationSelf);
}
