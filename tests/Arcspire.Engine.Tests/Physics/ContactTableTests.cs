/*
 * Exercises a table of contact pairs, each keyed by two ids and two generations. A table is
 * filled, sealed and only then asked, and each test refills the same table after a clear, so that
 * remains of the earlier fill would show. Most questions differ from a stored pair in a single
 * respect, such as one generation or one id. The last test uses a plain table as the reference for
 * one that is filled and sealed in parts.
 */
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
            // 7919 is a prime that divides none of the counts, so i * 7919 % count takes each
            // value below count once, and dividing by 8 gives owners of up to eight partners. With
            // count 255, i = 1 gives 14 and owner 1, and i = 2 gives 28 and owner 3.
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

        // The largest owner is (count - 1) / 8, so neither of these was added; ids far past the
        // stored owners must give false, not an index error.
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

        // Ids 10 and 11 are also partners of both floors, so one id serves as owner and as partner
        // in the same table.
        table.Add(10, 11, 7, 8);
        table.Seal();

        for (var i = 0; i < partners; i++)
        {
            Assert.True(table.Contains(1, 10 + i, 5, i));
            Assert.True(table.Contains(2, 10 + i, 6, i + 1));
            // The same two ids with the other floor's generations must not match, or the runs
            // would be mixed up.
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
        // This pair was stored before the clear, when owner 1 had a long run; now its run holds
        // partner 10 only.
        Assert.False(table.Contains(1, 11, 5, 1));
        Assert.True(table.Contains(2, 10 + partners - 1, 9, partners - 1));
        // Generations 6 and 1 belonged to this pair before the clear; it is now stored with 9 and
        // 0.
        Assert.False(table.Contains(2, 10, 6, 1));
        Assert.False(table.Contains(2, 10 + partners, 9, partners));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void Pairs_kept_in_parts_and_sealed_apart_are_found_as_in_one_table(int parts)
    {
        // Owners of short runs and two floors with long ones, over two steps: the second keeps fewer owners.
        var whole = new ContactTable();
        var split = new ContactTable();
        for (var step = 0; step < 2; step++)
        {
            whole.Clear();
            split.Clear(parts);
            var pairs = new List<ContactTable.Pair>();
            for (var i = 0; i < 3_000 - (step * 1_000); i++)
            {
                pairs.Add(new ContactTable.Pair((i * 7919 % 3_000) / 6, 20_000 + i, i, step));
            }

            for (var i = 0; i < 40; i++)
            {
                pairs.Add(new ContactTable.Pair(1 + step, 20_000 + i, 5, i));
            }

            foreach (var pair in pairs)
            {
                whole.Add(pair.IdA, pair.IdB, pair.GenerationA, pair.GenerationB);
            }

            for (var part = 0; part < parts; part++)
            {
                // The part depends on IdA alone, so all pairs of one owner go into the same part.
                split.AddRange(part, pairs.Where(p => ContactTable.PartOf(p.IdA, parts) == part).ToArray());
            }

            whole.Seal();
            // Sealed from the last part to the first, so no part may depend on a lower one being
            // sealed before it.
            for (var part = parts - 1; part >= 0; part--)
            {
                split.SealPart(part);
            }

            Assert.Equal(whole.Count, split.Count);
            for (var idA = 0; idA < 520; idA++)
            {
                for (var i = 0; i < 3_000; i += 7)
                {
                    Assert.Equal(whole.Contains(idA, 20_000 + i, i, step), split.Contains(idA, 20_000 + i, i, step));
                    Assert.Equal(whole.Contains(idA, 20_000 + i, 5, i), split.Contains(idA, 20_000 + i, 5, i));
                }
            }

            // Partner 39 ends the long run and is no multiple of 7, so the sampling above passes
            // it by. The other floor must not have it; in the second step that is the floor filled
            // in the first.
            Assert.True(split.Contains(1 + step, 20_039, 5, 39));
            Assert.False(split.Contains(2 - step, 20_039, 5, 39));
        }
    }
}
