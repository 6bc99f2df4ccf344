/*
 * Checks PackedKeySorter against a SortedDictionary fed the same random keys: after Sort, the
 * first count keys must ascend, and each slot must still hold the insertion index of its key.
 */
using Arcspire.Engine.Physics;

namespace Arcspire.Engine.Tests.Physics;

public sealed class PackedKeySorterTests
{
    [Theory]
    [InlineData(2, 1)]
    [InlineData(64, 2)]
    [InlineData(65, 3)]
    [InlineData(5000, 4)]
    [InlineData(30000, 5)]
    public void Keys_come_out_in_order_with_their_slots_whatever_bits_they_use(int count, int seed)
    {
        var random = new Random(seed);
        var sorter = new PackedKeySorter();
        var expected = new SortedDictionary<ulong, int>();
        sorter.Reserve(count);
        for (var i = 0; i < count; i++)
        {
            // Kind in the top bits and two ids below, as the contact events pack them; some keys share every high digit.
            var key = ((ulong)random.Next(3) << 60) | ((ulong)random.Next(i % 2 == 0 ? 50 : 1 << 30) << 30) | (uint)random.Next(1 << 30);
            // The dictionary needs unique keys, so a duplicate is drawn again for the same i,
            // which leaves no gap in Keys or Slots.
            if (!expected.TryAdd(key, i))
            {
                i--;
                continue;
            }

            sorter.Keys[i] = key;
            sorter.Slots[i] = i;
        }

        sorter.Sort(count);

        Assert.Equal(expected.Keys, sorter.Keys.Take(count));
        Assert.Equal(expected.Values, sorter.Slots.Take(count));
    }
}
