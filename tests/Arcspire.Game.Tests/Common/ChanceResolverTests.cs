/*
 * Checks that a chance resolver turns a percentage into an exact number of hits per hundred draws.
 * Fixed seeds make the draws repeatable. Resolvers built on a reactive chance also take a fake
 * frame provider, and a changed chance takes effect only once that provider advances. The float
 * and int resolvers answer with a value or a fallback instead of true or false.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using R3;

namespace Arcspire.Game.Tests.Common;

public sealed class ChanceResolverTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(2.5f, 3)]
    [InlineData(50f, 50)]
    [InlineData(99.5f, 100)]
    [InlineData(100f, 100)]
    [InlineData(-5f, 0)]
    [InlineData(250f, 100)]
    public void A_chance_hits_its_rounded_up_count_in_every_hundred_draws(float chance, int hits)
    {
        // The expected count is the chance rounded up and held within 0 to 100: 2.5 gives 3, -5
        // gives 0, 250 gives 100. Five windows on one resolver show that the count also holds
        // after the first hundred draws.
        var resolver = new BoolChanceResolver(new GameRandom(17), chance);
        for (var window = 0; window < 5; window++)
        {
            var count = 0;
            for (var i = 0; i < 100; i++)
            {
                count += resolver.Get() ? 1 : 0;
            }

            Assert.Equal(hits, count);
        }
    }

    [Fact]
    public void The_hits_are_shuffled_not_bunched()
    {
        // With 50 hits in 100 draws, a bunched table would put 50 or 0 of them in the first half.
        var resolver = new BoolChanceResolver(new GameRandom(17), 50f);
        var firstHalf = 0;
        for (var i = 0; i < 50; i++)
        {
            firstHalf += resolver.Get() ? 1 : 0;
        }

        Assert.InRange(firstHalf, 10, 40);
    }

    [Fact]
    public void A_refill_keeps_the_read_position()
    {
        var drawn = new BoolChanceResolver(new GameRandom(5), 30f);
        var skipped = new BoolChanceResolver(new GameRandom(5), 30f);
        for (var i = 0; i < 37; i++)
        {
            drawn.Get();
        }

        // Both resolvers refill from the same seed, one after 37 draws and one before 37 skips, so
        // they agree only if refilling leaves the position alone.
        drawn.OnChanceChanged(60f);
        skipped.OnChanceChanged(60f);
        for (var i = 0; i < 37; i++)
        {
            skipped.IncrementCallIndex();
        }

        for (var i = 0; i < 200; i++)
        {
            Assert.Equal(skipped.Get(), drawn.Get());
        }
    }

    [Fact]
    public void A_watched_chance_refills_on_the_next_frame()
    {
        var frames = new FakeFrameProvider();
        var chance = new ProtectedFloatReactiveProperty(0f);
        var resolver = new BoolChanceResolver(new GameRandom(3), chance, frames);
        Assert.False(resolver.Get());

        chance.Value = 100f;
        Assert.False(resolver.Get());
        frames.Advance();
        for (var i = 0; i < 100; i++)
        {
            Assert.True(resolver.Get());
        }
    }

    [Fact]
    public void After_dispose_every_draw_misses_and_the_chance_is_no_longer_followed()
    {
        var frames = new FakeFrameProvider();
        var chance = new ProtectedFloatReactiveProperty(100f);
        var resolver = new BoolChanceResolver(new GameRandom(3), chance, frames);
        resolver.Dispose();
        // A resolver still following the chance would refill with 99 hits here.
        chance.Value = 99f;
        frames.Advance();
        for (var i = 0; i < 100; i++)
        {
            Assert.False(resolver.Get());
        }
    }

    [Fact]
    public void Value_resolvers_answer_the_current_happened_value_or_the_fallback()
    {
        var frames = new FakeFrameProvider();
        var chance = new ProtectedFloatReactiveProperty(100f);
        var floatValue = new ProtectedFloatReactiveProperty(2.5f);
        var intValue = new ProtectedIntReactiveProperty(4);
        var floats = new FloatChanceResolver(new GameRandom(1), chance, floatValue, 1f, frames);
        var ints = new IntChanceResolver(new GameRandom(1), chance, intValue, 1, frames);

        Assert.Equal(2.5f, floats.Get());
        Assert.Equal(4, ints.Get());
        // The chance stays at 100, so both draws hit and show the new values without a frame
        // advance.
        floatValue.Value = 3f;
        intValue.Value = 6;
        Assert.Equal(3f, floats.Get());
        Assert.Equal(6, ints.Get());

        floats.Dispose();
        ints.Dispose();
        Assert.Equal(1f, floats.Get());
        Assert.Equal(1, ints.Get());
    }
}
