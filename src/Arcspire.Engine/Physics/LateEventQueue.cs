namespace Arcspire.Engine.Physics;

/// <summary>
/// Contact events reported while a step's events are being delivered, least first by <see cref="ContactEvent.Compare"/>
/// (a binary heap: a crowd's reports cost a few moves each instead of shifting a sorted list).
/// </summary>
internal sealed class LateEventQueue
{
    private ContactEvent[] _heap = new ContactEvent[64];

    /// <summary>Events waiting.</summary>
    public int Count { get; private set; }

    /// <summary>The least event waiting; only while <see cref="Count"/> is above 0.</summary>
    public ref readonly ContactEvent Peek() => ref _heap[0];

    public void Push(in ContactEvent e)
    {
        if (Count == _heap.Length)
        {
            Array.Resize(ref _heap, Count * 2);
        }

        var child = Count++;
        while (child > 0)
        {
            var parent = (child - 1) >> 1;
            if (ContactEvent.Compare(_heap[parent], e) <= 0)
            {
                break;
            }

            _heap[child] = _heap[parent];
            child = parent;
        }

        _heap[child] = e;
    }

    /// <summary>Takes the least event out.</summary>
    public ContactEvent Pop()
    {
        var least = _heap[0];
        var last = _heap[--Count];
        _heap[Count] = default;
        if (Count > 0)
        {
            var parent = 0;
            while (true)
            {
                var child = (2 * parent) + 1;
                if (child >= Count)
                {
                    break;
                }

                if (child + 1 < Count && ContactEvent.Compare(_heap[child + 1], _heap[child]) < 0)
                {
                    child++;
                }

                if (ContactEvent.Compare(last, _heap[child]) <= 0)
                {
                    break;
                }

                _heap[parent] = _heap[child];
                parent = child;
            }

            _heap[parent] = last;
        }

        return least;
    }

    /// <summary>Drops every event (and the colliders they name).</summary>
    public void Clear()
    {
        Array.Clear(_heap, 0, Count);
        Count = 0;
    }
}
