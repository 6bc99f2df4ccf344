namespace Arcspire.Engine.Physics;

/// <summary>
/// The trigger pairs kept by one collider (the trigger side, or the lower id of two triggers): those of the last step ordered by the other collider's id,
/// and those found in this step. Comparing the two sorted runs gives the pair's enters and exits without a table
/// lookup per pair, so a crowd inside many sensors costs about as much as its pairs.
/// </summary>
internal sealed class TriggerPartners
{
    private TriggerPartner[] _previous = new TriggerPartner[4];
    private TriggerPartner[] _current = new TriggerPartner[4];
    private int[] _currentIds = new int[4];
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

        if (_currentCount == _currentIds.Length)
        {
            Array.Resize(ref _currentIds, _currentCount * 2);
        }

        _current[_currentCount] = new TriggerPartner(other, generationSelf, generationOther);
        _currentIds[_currentCount] = other.Id;
        _currentCount++;
    }

    /// <summary>
    /// Adds the enters and exits of <paramref name="self"/>'s pairs since the last step to <paramref name="events"/>
    /// and keeps this step's pairs for the next. A pair of a collider disabled meanwhile leaves without an exit.
    /// </summary>
    public void Compare(Collider self, List<ContactEvent> events)
    {
        if (_currentCount > 1)
        {
            Array.Sort(_currentIds, _current, 0, _currentCount);
        }

        var p = 0;
        var c = 0;
        while (p < _previousCount || c < _currentCount)
        {
            var previousId = p < _previousCount ? _previous[p].Other.Id : int.MaxValue;
            var currentId = c < _currentCount ? _currentIds[c] : int.MaxValue;
            if (previousId < currentId)
            {
                Exit(self, _previous[p++], events);
            }
            else if (currentId < previousId)
            {
                Enter(self, _current[c++], events);
            }
            else
            {
                var before = _previous[p++];
                var now = _current[c++];
                if (before.GenerationSelf != now.GenerationSelf || before.GenerationOther != now.GenerationOther)
                {
                    Enter(self, now, events);
                }
            }
        }

        // The runs' old entries would keep colliders of unloaded scenes alive.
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
