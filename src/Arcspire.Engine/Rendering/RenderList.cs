namespace Arcspire.Engine.Rendering;

/// <summary>
/// The enabled render components of one kind, densely packed. Iterate with a for loop over <see cref="Count"/> and
/// the indexer (no enumerator, no allocation). The order is not stable: removal moves the last item into the hole.
/// </summary>
public sealed class RenderList<T>
    where T : class
{
    private readonly List<T> _items = [];

    /// <summary>Number of items.</summary>
    public int Count => _items.Count;

    /// <summary>The item at <paramref name="index"/>.</summary>
    public T this[int index] => _items[index];

    internal void Add(T item)
    {
        var slotted = (IRenderListItem)item;
        if (slotted.RenderSlot >= 0)
        {
            return;
        }

        slotted.RenderSlot = _items.Count;
        _items.Add(item);
    }

    internal void Remove(T item)
    {
        var slotted = (IRenderListItem)item;
        var slot = slotted.RenderSlot;
        if (slot < 0)
        {
            return;
        }

        var last = _items.Count - 1;
        if (slot != last)
        {
            var moved = _items[last];
            _items[slot] = moved;
            ((IRenderListItem)moved).RenderSlot = slot;
        }

        _items.RemoveAt(last);
        slotted.RenderSlot = -1;
    }
}
