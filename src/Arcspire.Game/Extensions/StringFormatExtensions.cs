using System.Globalization;
using Arcspire.Game.Analytics;
using Arcspire.Game.Private;

namespace Arcspire.Game.Extensions;

/// <summary>
/// How every number, amount, stat value and duration of the game reads. Numbers follow the current locale; the
/// grouped forms replace its group separator by a plain space or by nothing.
/// </summary>
public static partial class StringFormatExtensions
{
    private const string Grouped = "#,##0";
    private const string GroupedOneDecimal = "#,##0.#";
    private const string GroupedTwoDecimals = "#,##0.##";
    private const string GroupedWhole = "#,0";

    private static readonly string[] FixedDecimalPatterns = ["#,##0", "#,##0.0", "#,##0.00", "#,##0.000", "#,##0.0000"];

    private static readonly NumberFormatInfo Space = WithGroupSeparator(" ");
    private static readonly NumberFormatInfo NoSpace = WithGroupSeparator(string.Empty);

    /// <summary>A whole number grouped by three with spaces (or without separators).</summary>
    public static string AddSpacesToString(this int value, bool spaceThousands) =>
        value.ToString(Grouped, spaceThousands ? Space : NoSpace);

    /// <summary>As the int form, on the protected value.</summary>
    public static string AddSpacesToString(this ProtectedIntReactiveProperty value, bool spaceThousands)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.Value.AddSpacesToString(spaceThousands);
    }

    /// <summary>As the int form (ranks, scores).</summary>
    public static string AddSpacesToString(this long value, bool spaceThousands) =>
        value.ToString(Grouped, spaceThousands ? Space : NoSpace);

    /// <summary>
    /// A grouped number: with <paramref name="needDecimal"/> and <paramref name="decimalsPlaces"/> &gt; 0 exactly that
    /// many decimals in the locale's own separators; otherwise up to one decimal (two below 0.1) or none.
    /// </summary>
    public static string AddSpacesToString(this float value, bool needDecimal, int decimalsPlaces, bool spaceThousands)
    {
        if (float.IsNaN(value))
        {
            AnalyticsFactory.Instance.ProblemDetected("AddSpacesToString (1): Input value is NaN!");
            return "NaN";
        }

        // Damage numbers of fractional hits come through here on every hit: the few texts they show are kept.
        if (decimalsPlaces > 0 && needDecimal)
        {
            return TextCache.Format(value, FixedDecimals(decimalsPlaces), CultureInfo.CurrentCulture);
        }

        return value.ToString(FreePattern(needDecimal, value is > -0.1f and < 0.1f), spaceThousands ? Space : NoSpace);
    }

    /// <summary>As the float form.</summary>
    public static string AddSpacesToString(this double value, bool needDecimal, int decimalsPlaces, bool spaceThousands)
    {
        if (double.IsNaN(value))
        {
            AnalyticsFactory.Instance.ProblemDetected("AddSpacesToString (2): Input value is NaN!");
            return "NaN";
        }

        if (decimalsPlaces > 0 && needDecimal)
        {
            return value.ToString(FixedDecimals(decimalsPlaces), CultureInfo.CurrentCulture);
        }

        return value.ToString(FreePattern(needDecimal, value is > -0.1 and < 0.1), spaceThousands ? Space : NoSpace);
    }

    /// <summary>As the float form.</summary>
    public static string AddSpacesToString(this decimal value, bool needDecimal, int decimalsPlaces, bool spaceThousands)
    {
        if (decimalsPlaces > 0 && needDecimal)
        {
            return value.ToString(FixedDecimals(decimalsPlaces), CultureInfo.CurrentCulture);
        }

        return value.ToString(FreePattern(needDecimal, value is > -0.1m and < 0.1m), spaceThousands ? Space : NoSpace);
    }

    /// <summary>Exactly <paramref name="decimalsPlaces"/> decimals when the value has a fraction, else a whole number; spaced.</summary>
    public static string AddSpacesToString(this float value, int decimalsPlaces) =>
        decimalsPlaces > 0 && value % 1f > 0f
            ? value.AddSpacesToString(true, decimalsPlaces, true)
            : value.AddSpacesToString(false, 0, true);

    /// <summary>
    /// A compact amount: "M" from a million ("0.#M" from 100 million), "K" from 10,000 ("0.#K" from 100,000); below
    /// that fractions only when asked for and below <paramref name="numberBelowToShowFractions"/>, else a grouped
    /// whole number.
    /// </summary>
    public static string KiloFormat(this float number, bool showFractions, float numberBelowToShowFractions, int decimalsPlaces)
    {
        if (number < 10_000f && number % 1f > 0f && number < numberBelowToShowFractions && decimalsPlaces > 0 && showFractions && number > 0f)
        {
            return number.AddSpacesToString(true, decimalsPlaces, true);
        }

        var pattern = KiloPattern(number, out var scaled);
        return scaled.ToString(pattern, CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Writes the kilo form without fractions (as <c>KiloFormat(number, false, 1f, 0)</c>) into
    /// <paramref name="destination"/>; false when it does not fit.
    /// </summary>
    public static bool TryKiloFormat(this float number, Span<char> destination, out int charsWritten)
    {
        var pattern = KiloPattern(number, out var scaled);
        return scaled.TryFormat(destination, out charsWritten, pattern, CultureInfo.CurrentCulture);
    }

    /// <summary>As the float form.</summary>
    public static string KiloFormat(this int number, bool showFractions, float numberBelowToShowFractions, int decimalsPlaces) =>
        ((float)number).KiloFormat(showFractions, numberBelowToShowFractions, decimalsPlaces);

    /// <summary>As the float form, on the protected value.</summary>
    public static string KiloFormat(this ProtectedFloatReactiveProperty number, bool showFractions, float numberBelowToShowFractions, int decimalsPlaces)
    {
        ArgumentNullException.ThrowIfNull(number);
        return number.Value.KiloFormat(showFractions, numberBelowToShowFractions, decimalsPlaces);
    }

    /// <summary>The text with its first character upper-cased; empty for null or empty.</summary>
    public static string ToUpperFirstLetter(this string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        return string.Create(text.Length, text, static (span, source) =>
        {
            source.AsSpan().CopyTo(span);
            span[0] = char.ToUpper(span[0], CultureInfo.CurrentCulture);
        });
    }

    // The kilo form's pattern for the number and the number it formats.
    private static string KiloPattern(float number, out float scaled)
    {
        (scaled, var pattern) = number switch
        {
            >= 100_000_000f => (number / 1_000_000f, "0.#M"),
            >= 1_000_000f => (number / 1_000_000f, "0.##M"),
            >= 100_000f => (number / 1_000f, "0.#K"),
            >= 10_000f => (number / 1_000f, "0.##K"),
            _ => (number, GroupedWhole),
        };
        return pattern;
    }

    private static string FreePattern(bool needDecimal, bool belowTenth) =>
        !needDecimal ? Grouped : belowTenth ? GroupedTwoDecimals : GroupedOneDecimal;

    private static string FixedDecimals(int decimalsPlaces) =>
        decimalsPlaces < FixedDecimalPatterns.Length
            ? FixedDecimalPatterns[decimalsPlaces]
            : "#,##0." + new string('0', decimalsPlaces);

    private static NumberFormatInfo WithGroupSeparator(string separator)
    {
        var format = (NumberFormatInfo)CultureInfo.CurrentCulture.NumberFormat.Clone();
        format.NumberGroupSeparator = separator;
        return NumberFormatInfo.ReadOnly(format);
    }
}
