using System.Globalization;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;

namespace Arcspire.Game.DailyGifts;

/// <summary>The rules of the daily-gift calendar ("dg"): load and save, keep or start again, today's state.</summary>
public static class DailyGiftsCalendar
{
    /// <summary>The number of days of a calendar.</summary>
    public const int DaysCount = 15;

    /// <summary>The saved calendar; empty when missing, null or unreadable.</summary>
    public static List<DailyGift> LoadGifts(ISettingsStore prefs) => StoredJson.LoadList<DailyGift>(prefs, Constants.KeyDailyGifts, "daily gifts");

    public static void SaveGift(ISettingsStore prefs, IReadOnlyList<DailyGift> gifts) => StoredJson.Save(prefs, Constants.KeyDailyGifts, gifts);

    /// <summary>
    /// Whether the calendar must start again: a wrong length, an unreadable day or days out of order, a missed day (the last claim dated
    /// before yesterday), the last day claimed before today, or an unclaimed calendar whose first day has passed.
    /// </summary>
    public static bool NeedsRebuild(IReadOnlyList<DailyGift> gifts, int daysCount, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(gifts);
        if (gifts.Count == 0 || gifts.Count != daysCount || gifts.Where((g, i) => !g.IsValid || g.Day != i + 1).Any())
        {
            return true;
        }

        var today = now.Date;
        var last = gifts.Where(g => g.IsClaimed).MaxBy(g => g.Day);
        if (last is null)
        {
            return gifts[0].AvailabilityDate.Date < today;
        }

        return last.AvailabilityDate.Date < today.AddDays(-1) || (last.Day == daysCount && last.AvailabilityDate.Date < today);
    }

    /// <summary>A new calendar from today: day i + 1 at midnight i days on, none claimed.</summary>
    public static List<DailyGift> Build(int daysCount, DateTime now)
    {
        var today = now.Date;
        return Enumerable.Range(0, daysCount)
            .Select(i => new DailyGift(i + 1, today.AddDays(i).ToString(Constants.DateTimeFormat, CultureInfo.InvariantCulture), false))
            .ToList();
    }

    /// <summary>The saved calendar, or a new saved one when it must start again.</summary>
    public static List<DailyGift> ValidateOrRebuild(ISettingsStore prefs, int daysCount, DateTime now)
    {
        var gifts = LoadGifts(prefs);
        if (!NeedsRebuild(gifts, daysCount, now))
        {
            return gifts;
        }

        gifts = Build(daysCount, now);
        SaveGift(prefs, gifts);
        return gifts;
    }

    /// <summary>Whether a day dated today (year included) has been claimed.</summary>
    public static bool IsTodayClaimed(IReadOnlyList<DailyGift> gifts, DateTime now) =>
        gifts.Any(g => g.IsClaimed && g.IsValid && g.AvailabilityDate.Date == now.Date);

    /// <summary>The first unclaimed day whose date has come, if any.</summary>
    public static DailyGift? GetDue(IReadOnlyList<DailyGift> gifts, DateTime now) =>
        gifts.Where(g => !g.IsClaimed && g.IsValid).MinBy(g => g.Day) is { } next && next.AvailabilityDate.Date <= now.Date ? next : null;
}
