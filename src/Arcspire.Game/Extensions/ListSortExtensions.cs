namespace Arcspire.Game.Extensions;

/// <summary>In-place sorting that keeps the order of equal items (<see cref="List{T}.Sort()"/> does not).</summary>
public static class ListSortExtensions
{
    /// <summary>
    /// Sorts <paramref name="items"/> in place by their own comparison, keeping items that compare equal in the
    /// order they had. An insertion sort: fast on the short, mostly sorted lists it is meant for (the tower's range
    /// list, sorted again at every shot); allocates nothing.
    /// </summary>
    public static void StableSort<T>(this List<T> items)
        where T : IComparable<T>
    {
        ArgumentNullException.ThrowIfNull(items);
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].CompareTo(item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }
}
