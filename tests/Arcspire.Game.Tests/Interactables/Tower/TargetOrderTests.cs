using Arcspire.Game.Interactables.Tower;

namespace Arcspire.Game.Tests.Interactables.Tower;

public sealed class TargetOrderTests
{
    // Lists short and long (sorted on joined keys), with many ties, both zeros, infinities and negative keys, shuffled
    // a little or wholly: the order is a stable sort's.
    [Theory]
    [InlineData(12, 3, 2)]
    [InlineData(TargetOrder.JoinedFrom - 1, 5, 40)]
    [InlineData(TargetOrder.JoinedFrom, 5, 40)]
    [InlineData(2500, 4, 30)]
    [InlineData(2500, 100000, 2500)]
    [InlineData(700, 1, 700)]
    public void Targets_take_the_order_of_a_stable_sort_of_their_keys(int count, int distinct, int displacement)
    {
        var random = new Random(count + distinct);
        var special = new[] { 0f, -0f, float.PositiveInfinity, float.NegativeInfinity, -1.5f, float.Epsilon };
        var keyed = Enumerable.Range(0, count)
            .Select(i => (Name: $"t{i}", Key: i % 17 == 0 ? special[i % special.Length] : random.Next(distinct) - (distinct / 2f), Place: i + random.Next(displacement)))
            .OrderBy(t => t.Place)
            .ToList();
        var items = keyed.Select(t => t.Name).ToArray();
        var keys = keyed.Select(t => t.Key).ToArray();
        var expected = keyed.OrderBy(t => t.Key).Select(t => t.Name).ToArray();

        new TargetOrder().Order<string>(items, keys);

        Assert.Equal(expected, items);
    }

    // NaN is neither before nor after anything: a long list holding one is left where an insertion sort leaves it.
    [Fact]
    public void A_long_list_with_a_key_that_is_not_a_number_is_ordered_as_an_insertion_sort_orders_it()
    {
        var keys = Enumerable.Range(0, 200).Select(i => i == 90 ? float.NaN : (float)((i * 37) % 50)).ToArray();
        var items = Enumerable.Range(0, 200).Select(i => $"t{i}").ToArray();
        var expected = Insertion((string[])items.Clone(), (float[])keys.Clone());

        new TargetOrder().Order<string>(items, keys);

        Assert.Equal(expected, items);
    }

    private static string[] Insertion(string[] items, float[] keys)
    {
        for (var i = 1; i < items.Length; i++)
        {
            var (key, item, j) = (keys[i], items[i], i - 1);
            while (j >= 0 && keys[j] > key)
            {
                (keys[j + 1], items[j + 1]) = (keys[j], items[j]);
                j--;
            }

            (keys[j + 1], items[j + 1]) = (key, item);
        }

        return items;
    }
}
