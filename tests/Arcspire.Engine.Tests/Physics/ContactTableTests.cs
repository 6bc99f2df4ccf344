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

    [Theory]
    [InlineData(17)]
    [InlineData(3_000)]
    public void Owners_of_long_runs_find_their_partners_also_when_partners_share_them(int partners)
    {
        // Two floors under one crowd, each with every member, plus a member's own short run of neighbours.
        var table = new ContactTable();
        for (var i = 0; i < partners; i++)
        {
            table.Add(1, 10 + i, 5, i);
            table.Add(2, 10 + i, 6, i + 1);
        }

        table.Add(10, 11, 7, 8);
        table.Seal();

        for (var i = 0; i < partners; i++)
        {
            Assert.True(table.Contains(1, 10 + i, 5, i));
            Assert.True(table.Contains(2, 10 + i, 6, i + 1));
            Assert.False(table.Contains(1, 10 + i, 6, i + 1));
            Assert.False(table.Contains(2, 10 + i, 5, i));
        }

        Assert.False(table.Contains(1, 10 + partners, 5, partners));
        Assert.False(table.Contains(1, 2, 5, 0));
        Assert.True(table.Contains(10, 11, 7, 8));

        // The next step keeps one floor's run long and drops the other: none of the old grouping is read.
        table.Clear();
        for (var i = 0; i < partners; i++)
        {
            table.Add(2, 10 + i, 9, i);
        }

        table.Add(1, 10, 5, 0);
        table.Seal();

        Assert.True(table.Contains(1, 10, 5, 0));
        Assert.False(table.Contains(1, 11, 5, 1));
        Assert.True(table.Contains(2, 10 + partners - 1, 9, partners - 1));
        Assert.False(table.Contains(2, 10, 6, 1));
        Assert.False(table.Contains(2, 10 + partners, 9, partners));
    }
}
