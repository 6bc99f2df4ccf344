namespace Arcspire.Game.Common;

/// <summary>
/// A list without order and with constant-time adding and removal: each item keeps its place, and the last item
/// fills a removed one's. For loops that visit many objects each frame, each touching only itself.
/// </summary>
internal sealed class SlotList<T>
    where T : class, ISlotListItem
{
    private readonly List<T> _items = [];

    /// <summary>Number of items.</summary>
    public int Count => _items.Count;

    /// <summary>The item at <paramref name="index"/>.</summary>
    public T this[int index] => _items[index];

    /// <summary>Adds <paramref name="item"/> unless it is in already.</summary>
    public void Add(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.ListSlot >= 0)
        {
            return;
        }

        item.ListSlot = _items.Count;
        _items.Add(item);
    }

    /// <summary>Takes <paramref name="item"/> out if it is in.</summary>
    public void Remove(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var slot = item.ListSlot;
        if (slot < 0)
        {
            return;
        }

        var last = _items[^1];
        _items[slot] = last;
        last.ListSlot = slot;
        _items.RemoveAt(_items.Count - 1);
        item.ListSlot = -1;
    }
}
