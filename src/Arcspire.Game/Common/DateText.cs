using System.Globalization;

namespace Arcspire.Game.Common;

/// <summary>
/// The one text form of a saved local date-time, "yyyy-MM-dd HH:mm:ss" in the invariant culture, so a date written
/// under one culture reads back under any other.
/// </summary>
public static class DateText
{
    public static string Format(DateTime date) => date.ToString(Constants.DateTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>Reads the saved form; an ISO 8601 round-trip text (as older saves hold) is accepted too.</summary>
    public static bool TryParse(string? text, out DateTime date)
    {
        if (DateTime.TryParseExact(text, Constants.DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date))
        {
            return true;
        }

        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out date))
        {
            date = date.Kind == DateTimeKind.Utc ? date.ToLocalTime() : date;
            date = DateTime.SpecifyKind(date, DateTimeKind.Unspecified);
            return true;
        }

        date = default;
        return false;
    }
}
