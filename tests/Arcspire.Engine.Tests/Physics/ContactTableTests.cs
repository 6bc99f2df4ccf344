using Arcspire.Engine.Physics;

namespace Arcspire.Engine.Tests.Physics;

public sealed class ContactTableTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(127)]
    [InlineData(129)]
    [InlineData(40_000)]
    public void Pairs_are_found_under_their_own_generations_across_growth_and_lost_when_cleared(int count)
    {
        var table = new ContactTable();
        for (var i = 0; i < count; i++)
        {
            // Crowd-like keys: neighbouring ids on both sides, many sharing the first one.
            table.Set(Key(i / 8, i), i, i + 1);
        }

        table.Set(Key(0, 0), 7, 8);

        Assert.Equal(count, table.Count);
        Assert.True(table.Contains(Key(0, 0), 7, 8));
        Assert.False(table.Contains(Key(0, 0), 0, 1));
        for (var i = 1; i < count; i++)
        {
            Assert.True(table.Contains(Key(i / 8, i), i, i + 1));
            Assert.False(table.Contains(Key(i / 8, i), i, i));
        }

        Assert.False(table.Contains(Key(count, count + 1), 0, 0));

        table.Clear();

        Assert.Equal(0, table.Count);
        Assert.False(table.Contains(Key(count / 8, count - 1), count - 1, count));
        table.Set(Key(3, 4), 1, 1);
        Assert.True(table.Contains(Key(3, 4), 1, 1));
        Assert.Equal(1, table.Count);
    }

    private static long Key(int a, int b) => ((long)a << 32) | (uint)b;
}
