using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Common;

/// <summary>
/// A <see cref="SlotList{T}"/> of components that keeps each one's transform beside it by slot, so a loop over the
/// list can write the transforms without going through the components.
/// </summary>
internal sealed class ComponentSlotList<T>
    where T : Component, ISlotListItem
{
    private readonly SlotList<T> _items = new();
    private Transform?[] _transforms = [];

    /// <summary>Number of items.</summary>
    public int Count => _items.Count;

    /// <summary>The item at <paramref name="index"/>.</summary>
    public T this[int index] => _items[index];

    /// <summary>The transform of the item at <paramref name="index"/>.</summary>
    public Transform TransformAt(int index) => _transforms[index]!;

    /// <summary>Adds <paramref name="item"/> unless it is in already.</summary>
    public void Add(T item)
    {
        _items.Add(item);
        var slot = item.ListSlot;
        if (_transforms.Length <= slot)
        {
            Array.Resize(ref _transforms, Math.Max(slot + 1, _transforms.Length * 2));
        }

        _transforms[slot] = item.Transform;
    }

    /// <summary>Takes <paramref name="item"/> out if it is in.</summary>
    public void Remove(T item)
    {
        var slot = item.ListSlot;
        if (slot < 0)
        {
            return;
        }

        // As in the list, the last item takes the removed one's place.
        _items.Remove(item);
        var last = _items.Count;
        _transforms[slot] = _transforms[last];
        _transforms[last] = null;
    }
}
