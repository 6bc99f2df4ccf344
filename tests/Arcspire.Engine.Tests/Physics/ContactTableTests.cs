using Arcspire.Engine.Physics;

namespace Arcspire.Engine.Tests.Physics;

public sealed class ContactTableTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(255)]
    [InlineData(257)]
    [InlineData(40_000)]
    public void Pairs_are_found_under_their_own_generations_across_growth_and_lost_when_cleared(int count)
    {
        var table = new ContactTable();
        for (var i = 0; i < count; i++)
        {
            // Crowd-like pairs: owners of several partners each, met in no order of id, owner 0 included.
            var owner = (i * 7919 % count) / 8;
            table.Add(owner, 100_000 + i, i, i + 1);
        }

        table.Seal();

        Assert.Equal(count, table.Count);
        for (var i = 0; i < count; i++)
        {
            var owner = (i * 7919 % count) / 8;
            Assert.True(table.Contains(owner, 100_000 + i, i, i + 1));
            Assert.False(table.Contains(owner, 100_000 + i, i, i));
            Assert.False(table.Contains(owner, 100_000 + count + i, i, i + 1));
        }

        Assert.False(table.Contains(count, 100_000, 0, 1));
        Assert.False(table.Contains(1_000_000, 100_000, 0, 1));

        table.Clear();
        table.Add(3, 4, 1, 1);
        table.Seal();

        Assert.Equal(1, table.Count);
        Assert.True(table.Contains(3, 4, 1, 1));
        Assert.False(table.Contains(0, 100_000, 0, 1));
        Assert.False(table.Contains(3, 5, 1, 1));
    }
}
