using System.Globalization;
using Arcspire.Engine.Localisation;

namespace Arcspire.Game.Extensions;

/// <summary>Durations in localised day, hour, minute and second units.</summary>
public static partial class StringFormatExtensions
{
    public const string DayKey = "Common/Date/Day";
    public const string HourKey = "Common/Date/Hour";
    public const string MinuteKey = "Common/Date/Minute";
    public const string SecondKey = "Common/Date/Second";

    /// <summary>
    /// Seconds from the largest non-zero unit down to the smallest non-zero one ("1h 02m 05s"), inner zero units as
    /// "00"; zero reads as "0" seconds.
    /// </summary>
    public static string FormatSeconds(this float seconds, Localization localization) => ((double)seconds).FormatSeconds(localization);

    /// <inheritdoc cref="FormatSeconds(float, Localization)"/>
    public static string FormatSeconds(this double seconds, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        var span = ToDuration(seconds);
        Span<int> values = [span.Days, span.Hours, span.Minutes, span.Seconds];
        var first = values.IndexOfAnyExcept(0);
        if (first < 0 || span < TimeSpan.Zero)
        {
            return string.Format(CultureInfo.CurrentCulture, "{0}{1}", span.Seconds, localization.Get(SecondKey));
        }

        var last = values.LastIndexOfAnyExcept(0);
        var units = UnitTexts(localization);
        var text = string.Format(CultureInfo.CurrentCulture, "{0}{1}", values[first], units[first]);
        for (var i = first + 1; i <= last; i++)
        {
            text = string.Format(CultureInfo.CurrentCulture, "{0} {1:D2}{2}", text, values[i], units[i]);
        }

        return text;
    }

    /// <summary>Seconds with every unit two-digit from the largest non-zero one down to seconds ("01h 00m 05s").</summary>
    public static string FormatSecondsFull(this float seconds, Localization localization) => ((double)seconds).FormatSecondsFull(localization);

    /// <inheritdoc cref="FormatSecondsFull(float, Localization)"/>
    public static string FormatSecondsFull(this double seconds, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        var span = ToDuration(seconds);
        var s = localization.Get(SecondKey);
        var m = localization.Get(MinuteKey);
        var h = localization.Get(HourKey);
        if (span.Days > 0)
        {
            return string.Format(CultureInfo.CurrentCulture, "{0:D2}{1} {2:D2}{3} {4:D2}{5} {6:D2}{7}", span.Days, localization.Get(DayKey), span.Hours, h, span.Minutes, m, span.Seconds, s);
        }

        if (span.Hours > 0)
        {
            return string.Format(CultureInfo.CurrentCulture, "{0:D2}{1} {2:D2}{3} {4:D2}{5}", span.Hours, h, span.Minutes, m, span.Seconds, s);
        }

        return span.Minutes > 0
            ? string.Format(CultureInfo.CurrentCulture, "{0:D2}{1} {2:D2}{3}", span.Minutes, m, span.Seconds, s)
            : string.Format(CultureInfo.CurrentCulture, "{0:D2}{1}", span.Seconds, s);
    }

    /// <summary>Seconds as two-digit days, hours and minutes down to minutes; under a minute "&lt;1" minute.</summary>
    public static string FormatMinutes(this float seconds, Localization localization) => ((double)seconds).FormatMinutes(localization);

    /// <inheritdoc cref="FormatMinutes(float, Localization)"/>
    public static string FormatMinutes(this double seconds, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        var span = ToDuration(seconds);
        var m = localization.Get(MinuteKey);
        var h = localization.Get(HourKey);
        if (span.Days > 0)
        {
            return string.Format(CultureInfo.CurrentCulture, "{0:D2}{1} {2:D2}{3} {4:D2}{5}", span.Days, localization.Get(DayKey), span.Hours, h, span.Minutes, m);
        }

        if (span.Hours > 0)
        {
            return string.Format(CultureInfo.CurrentCulture, "{0:D2}{1} {2:D2}{3}", span.Hours, h, span.Minutes, m);
        }

        return span.Minutes > 0
            ? string.Format(CultureInfo.CurrentCulture, "{0:D2}{1}", span.Minutes, m)
            : "<1" + m;
    }

    /// <summary>The span's total hours, rounded to a whole number (halves to even), two-digit.</summary>
    public static string FormatHours(this TimeSpan span, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        var hours = (int)Math.Round(span.TotalHours, MidpointRounding.ToEven);
        return string.Format(CultureInfo.CurrentCulture, "{0:D2}{1}", hours, localization.Get(HourKey));
    }

    /// <summary>Hours as a plain number ("12", "1.5") with the hour unit.</summary>
    public static string FormatHours(this float hours, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        var rounded = Math.Round(hours * 3_600_000d, MidpointRounding.AwayFromZero) / 3_600_000d;
        return string.Format(CultureInfo.CurrentCulture, "{0}{1}", rounded, localization.Get(HourKey));
    }

    // Durations are whole milliseconds, rounded half away from zero.
    private static TimeSpan ToDuration(double seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * 1000d, MidpointRounding.AwayFromZero));

    private static string[] UnitTexts(Localization localization) =>
        [localization.Get(DayKey), localization.Get(HourKey), localization.Get(MinuteKey), localization.Get(SecondKey)];
}
