/*
 * Checks that KiloTextCache.Format gives the same text as KiloFormat(false, 1f, 0), while handing
 * out one string again for values that show the same digits. Each test sets
 * CultureInfo.CurrentCulture before it formats, because Format takes no culture argument and its
 * separators follow the current one.
 */
using System.Globalization;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Tests.Extensions;

public sealed class KiloTextCacheTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(310.5f)]
    [InlineData(9_999.4f)]
    [InlineData(9_999.6f)]
    [InlineData(12_345.6f)]
    [InlineData(99_999.6f)]
    [InlineData(123_456f)]
    [InlineData(1_234_567f)]
    [InlineData(987_654_321f)]
    public void Gives_the_kilo_form_of_the_value(float value)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Assert.Equal(value.KiloFormat(false, 1f, 0), KiloTextCache.Format(value));
    }

    [Fact]
    public void A_number_shown_again_is_formatted_once()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        // 310.6 and 311.2 both round to 311 and share one string instance; 310.4 rounds to 310.
        Assert.Same(KiloTextCache.Format(310.6f), KiloTextCache.Format(311.2f));
        Assert.NotEqual(KiloTextCache.Format(310.4f), KiloTextCache.Format(311.2f));
    }

    [Fact]
    public void Each_culture_keeps_its_own_text()
    {
        var dotted = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        dotted.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = dotted;
        var german = KiloTextCache.Format(4_321f);
        // Only the culture changes between the calls, so a cache keyed by the number alone would
        // return "4.321" again.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var invariant = KiloTextCache.Format(4_321f);

        Assert.Equal("4.321", german);
        Assert.Equal("4,321", invariant);
    }
}
