/*
 * Checks that TextCache returns the text ToString would give, and the same string instance when
 * the same text is asked for again.
 */
using System.Globalization;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Tests.Extensions;

public sealed class TextCacheTests
{
    [Theory]
    [InlineData(0.5f, "#,##0.0")]
    [InlineData(1234.25f, "#,##0.00")]
    [InlineData(-0.05f, "#,##0.0")]
    public void Gives_the_text_of_the_format_and_the_same_string_again(float value, string format)
    {
        var first = TextCache.Format(value, format, CultureInfo.InvariantCulture);

        Assert.Equal(value.ToString(format, CultureInfo.InvariantCulture), first);
        Assert.Same(first, TextCache.Format(value, format, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void Many_texts_through_the_table_each_come_back_with_their_own_characters()
    {
        for (var i = 0; i < 20_000; i++)
        {
            var text = i.ToString(CultureInfo.InvariantCulture);
            // Compares characters, not instances: what counts is that no text comes back in place
            // of another.
            Assert.Equal(text, TextCache.Get(text));
        }

        // The string and span overloads must reach the same stored instance.
        Assert.Same(TextCache.Get("12.5"), TextCache.Get("12.5".AsSpan()));
    }
}
