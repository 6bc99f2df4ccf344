using System.Globalization;
using Arcspire.Engine.Localisation;

namespace Arcspire.Game.DailyGifts;

/// <summary>
/// A date as month and day in the current language ("December 30", "30 декабря"). The game runs without culture
/// data, so each language's table holds its month-day form of every month ("Common/MonthDay/December").
/// </summary>
public static class DailyGiftDateText
{
    public static string Format(Localization localization, DateTime date)
    {
        ArgumentNullException.ThrowIfNull(localization);
        var month = date.ToString("MMMM", CultureInfo.InvariantCulture);
        return localization.Get("Common/MonthDay/" + month, ("DAY", date.Day.ToString(CultureInfo.InvariantCulture)));
    }
}
