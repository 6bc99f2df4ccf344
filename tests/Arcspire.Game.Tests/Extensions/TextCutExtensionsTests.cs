/*
 * Checks that CutAtTextElements keeps at most max chars and drops a text element that would not
 * fit whole.
 */
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Tests.Extensions;

public sealed class TextCutExtensionsTests
{
    /// <summary>
    /// The emoji takes two chars, so after "ab" a limit of 3 drops it and 4 keeps it.
    /// </summary>
    [Theory]
    [InlineData("Tower", 32, "Tower")]
    [InlineData("abcdef", 3, "abc")]
    [InlineData("ab\U0001F600cd", 3, "ab")]
    [InlineData("ab\U0001F600cd", 4, "ab\U0001F600")]
    [InlineData("ae\u0301x", 2, "a")]
    [InlineData("\U0001F468\u200D\U0001F469\u200D\U0001F467z", 5, "")]
    [InlineData("", 0, "")]
    public void Names_are_cut_between_whole_characters(string text, int max, string expected)
    {
        var cut = text.CutAtTextElements(max);

        Assert.Equal(expected, cut);
        Assert.DoesNotContain('\uFFFD', cut);
        Assert.False(cut.Length > 0 && char.IsHighSurrogate(cut[^1]));
    }
}
