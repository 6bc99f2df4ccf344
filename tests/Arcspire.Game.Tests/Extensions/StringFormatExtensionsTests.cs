/*
 * Pins the exact texts that the string format extensions give for amounts, grouped numbers, time
 * spans and capitalised words. Amounts are checked through the string, span and label routes,
 * which have to agree. Time texts take their unit letters from the test localization, while number
 * separators come from the current culture, set to invariant before each case.
 */
using System.Globalization;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.UI;
using Arcspire.Game.Extensions;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Extensions;

public sealed class StringFormatExtensionsTests
{
    private readonly Localization _localization = TestLocalization.Create();

    /// <summary>
    /// xunit creates a new instance for each case, so this runs before every one and the separators
    /// do not depend on the machine's settings.
    /// </summary>
    public StringFormatExtensionsTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// Shortening starts at 10,000. The scaled number has up to two decimals below 100 and one from
    /// there on, without trailing zeros: 12,345 gives 12.35K, 123,456 gives 123.5K. The unit is
    /// chosen before rounding, so 999,999 becomes 999.999 thousand and reads 1000K, not 1M.
    /// Negative amounts stay in full.
    /// </summary>
    [Theory]
    [InlineData(9_999f, "9,999")]
    [InlineData(10_000f, "10K")]
    [InlineData(12_345f, "12.35K")]
    [InlineData(100_000f, "100K")]
    [InlineData(123_456f, "123.5K")]
    [InlineData(999_999f, "1000K")]
    [InlineData(1_000_000f, "1M")]
    [InlineData(1_234_567f, "1.23M")]
    [InlineData(123_456_789f, "123.5M")]
    [InlineData(0f, "0")]
    [InlineData(-25_000f, "-25,000")]
    public void Kilo_format_shortens_large_amounts(float number, string expected)
    {
        Assert.Equal(expected, number.KiloFormat(false, 1f, 0));
        // The span holds more than the longest expected text, so only the written part is
        // compared.
        Span<char> chars = stackalloc char[16];
        Assert.True(number.TryKiloFormat(chars, out var written));
        Assert.Equal(expected, chars[..written].ToString());
    }

    [Fact]
    public void A_label_shows_the_kilo_form_from_its_buffer_and_a_short_buffer_is_refused()
    {
        var label = new Label();

        label.SetKiloText(1_234_567f);
        Assert.Equal("1.23M", label.Text);
        label.SetKiloText(float.MaxValue);
        Assert.Equal(float.MaxValue.KiloFormat(false, 1f, 0), label.Text);
        // A short text after a much longer one shows that no characters of the earlier text remain
        // in the label.
        label.SetKiloText(7f);
        Assert.Equal("7", label.Text);
        // "12.35K" needs six characters, so a span of three makes the method return false.
        Assert.False(12_345f.TryKiloFormat(stackalloc char[3], out _));
    }

    /// <summary>
    /// A fraction appears only when it is asked for, the value is positive and below the limit, and
    /// decimals is above zero. Each later case breaks one of these conditions and rounds to a whole
    /// number, with halves going away from zero: 2.5 to 3, -2.5 to -3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, true, 10f, 1, "2.5")]
    [InlineData(2.5f, false, 10f, 1, "3")]
    [InlineData(2.5f, true, 2f, 1, "3")]
    [InlineData(2.5f, true, 10f, 0, "3")]
    [InlineData(-2.5f, true, 10f, 1, "-3")]
    public void Kilo_format_shows_fractions_only_when_asked_below_the_limit(float number, bool showFractions, float below, int decimals, string expected)
    {
        Assert.Equal(expected, number.KiloFormat(showFractions, below, decimals));
    }

    [Fact]
    public void Grouped_whole_numbers_use_plain_spaces_or_nothing()
    {
        Assert.Equal("1 234 567", 1234567.AddSpacesToString(true));
        Assert.Equal("1234567", 1234567.AddSpacesToString(false));
        Assert.Equal("1 234 567", 1234567L.AddSpacesToString(true));
        Assert.Equal("1234567", 1234567L.AddSpacesToString(false));
    }

    /// <summary>
    /// With needDecimal and decimals 0 the text gets one decimal, except that 0.05 keeps two. A
    /// positive decimals fixes the count and groups with the culture's comma, whatever space says.
    /// Without needDecimal the value is rounded whole, decimals is ignored, and space decides
    /// between "1 235" and "1235".
    /// </summary>
    [Theory]
    [InlineData(0.05f, true, 0, true, "0.05")]
    [InlineData(0.15f, true, 0, true, "0.2")]
    [InlineData(1234.5f, true, 2, true, "1,234.50")]
    [InlineData(1234.5f, true, 2, false, "1,234.50")]
    [InlineData(1234.56f, true, 0, true, "1 234.6")]
    [InlineData(1234.56f, false, 0, false, "1235")]
    [InlineData(1234.56f, false, 2, true, "1 235")]
    public void Grouped_floats_follow_their_decimal_rules(float value, bool needDecimal, int decimals, bool space, string expected)
    {
        Assert.Equal(expected, value.AddSpacesToString(needDecimal, decimals, space));
        Assert.Equal(expected, ((double)value).AddSpacesToString(needDecimal, decimals, space));
        Assert.Equal(expected, ((decimal)value).AddSpacesToString(needDecimal, decimals, space));
    }

    /// <summary>
    /// The decimals apply only to values with a fraction: 12.5 gives "12.50", but 12 gives "12".
    /// </summary>
    [Theory]
    [InlineData(12.5f, 2, "12.50")]
    [InlineData(12f, 2, "12")]
    [InlineData(12.5f, 0, "13")]
    public void Fractions_get_fixed_decimals_and_whole_values_none(float value, int decimals, string expected)
    {
        Assert.Equal(expected, value.AddSpacesToString(decimals));
    }

    [Fact]
    public void Not_a_number_is_reported_and_shown_as_NaN()
    {
        using var problems = new ProblemLog();
        Assert.Equal("NaN", float.NaN.AddSpacesToString(true, 2, true));
        Assert.Equal("NaN", double.NaN.AddSpacesToString(false, 0, true));
        Assert.True(problems.Contains("AddSpacesToString (1): Input value is NaN!"));
        Assert.True(problems.Contains("AddSpacesToString (2): Input value is NaN!"));
    }

    /// <summary>
    /// The first unit shown is not padded and the following ones have two digits. Zero units at the
    /// end are dropped, but those in between stay: 3600 gives "1h", 3605 gives "1h 00m 05s". Parts
    /// of a second are cut, not rounded, so 59.6 gives "59s".
    /// </summary>
    [Theory]
    [InlineData(3725, "1h 02m 05s")]
    [InlineData(3600, "1h")]
    [InlineData(3605, "1h 00m 05s")]
    [InlineData(86405, "1d 00h 00m 05s")]
    [InlineData(90000, "1d 01h")]
    [InlineData(59.6, "59s")]
    [InlineData(60, "1m")]
    [InlineData(45, "45s")]
    [InlineData(0, "0s")]
    [InlineData(0.3, "0s")]
    [InlineData(-65, "-5s")]
    public void Seconds_read_from_the_largest_to_the_smallest_non_zero_unit(double seconds, string expected)
    {
        Assert.Equal(expected, seconds.FormatSeconds(_localization));
        Assert.Equal(expected, ((float)seconds).FormatSeconds(_localization));
    }

    /// <summary>
    /// Here the leading unit is padded too, so 86405 starts with "01d" where FormatSeconds gives
    /// "1d".
    /// </summary>
    [Theory]
    [InlineData(86405, "01d 00h 00m 05s")]
    [InlineData(3725, "01h 02m 05s")]
    [InlineData(125, "02m 05s")]
    [InlineData(5, "05s")]
    [InlineData(0, "00s")]
    public void Full_seconds_keep_every_lower_unit(double seconds, string expected)
    {
        Assert.Equal(expected, seconds.FormatSecondsFull(_localization));
    }

    /// <summary>
    /// Anything under a full minute would have no unit left to show, so 59 reads "&lt;1m".
    /// </summary>
    [Theory]
    [InlineData(59, "<1m")]
    [InlineData(60, "01m")]
    [InlineData(3725, "01h 02m")]
    [InlineData(90061, "01d 01h 01m")]
    public void Minutes_drop_the_seconds(double seconds, string expected)
    {
        Assert.Equal(expected, seconds.FormatMinutes(_localization));
    }

    [Fact]
    public void Hours_round_a_span_to_even_and_print_a_float_plainly()
    {
        // Both spans lie halfway between two hours and go to the even one: 2.5 to 2, 3.5 to 4. The
        // float overload neither rounds nor pads.
        Assert.Equal("02h", TimeSpan.FromHours(2.5).FormatHours(_localization));
        Assert.Equal("04h", TimeSpan.FromHours(3.5).FormatHours(_localization));
        Assert.Equal("12h", 12f.FormatHours(_localization));
        Assert.Equal("1.5h", 1.5f.FormatHours(_localization));
        Assert.Equal("0.1h", 0.1f.FormatHours(_localization));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("energy", "Energy")]
    [InlineData("x", "X")]
    public void First_letter_is_upper_cased(string? text, string expected)
    {
        Assert.Equal(expected, text.ToUpperFirstLetter());
    }
}
