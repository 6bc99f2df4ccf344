using System.Runtime.CompilerServices;

namespace Arcspire.Engine.Physics;

/// <summary>
/// Contact events reported while a step's events are being delivered, least first by <see cref="ContactEvent.Compare"/>:
/// a binary heap of the events' order keys (kind and ids, no references to move), with the events kept aside.
/// </summary>
internal sealed class LateEventQueue
{
    private Entry[] _heap = new Entry[64];
    private ContactEvent[] _events = new ContactEvent[64];
    private int _stored;

    /// <summary>Events waiting.</summary>
    public int Count { get; private set; }

    /// <summary>The least event waiting; only while <see cref="Count"/> is above 0.</summary>
    public ref readonly ContactEvent Peek() => ref _events[_heap[0].Slot];

    public void Push(in ContactEvent e)
    {
        if (_stored == _events.Length)
        {
            Array.Resize(ref _events, _stored * 2);
        }

        if (Count == _heap.Length)
        {
            Array.Resize(ref _heap, Count * 2);
        }

        _events[_stored] = e;
        var entry = new Entry(((ulong)e.Kind << 32) | (uint)e.IdA, (uint)e.IdB, _stored++);
        var child = Count++;
        while (child > 0)
        {
            var parent = (child - 1) >> 1;
            if (!entry.IsBefore(_heap[parent]))
            {
                break;
            }

            _heap[child] = _heap[parent];
            child = parent;
        }

        _heap[child] = entry;
    }

    /// <summary>Takes the least event out.</summary>
    public ContactEvent Pop()
    {
        var heap = _heap;
        var least = _events[heap[0].Slot];
        var count = --Count;
        if (count > 0)
        {
            var last = heap[count];
            var parent = 0;
            while (true)
            {
                var child = (2 * parent) + 1;
                if (child >= count)
                {
                    break;
                }

                if (child + 1 < count && heap[child + 1].IsBefore(heap[child]))
                {
                    child++;
                }

                if (!heap[child].IsBefore(last))
                {
                    break;
                }

                heap[parent] = heap[child];
                parent = child;
            }

            heap[parent] = last;
        }

        return least;
    }

    /// <summary>Drops every event (and the colliders they name).</summary>
    public void Clear()
    {
        Array.Clear(_events, 0, _stored);
        _stored = 0;
        Count = 0;
    }

    // Ids are never negative, so their unsigned order is theirs; equal keys (one pair reported twice) go either way.
    private readonly struct Entry(ulong high, uint low, int slot)
    {
        public readonly ulong High = high;
        public readonly uint Low = low;
        public readonly int Slot = slot;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool IsBefore(in Entry other) => High < other.High || (High == other.High && Low < other.Low);
    }
}
