/*
 * Tests the fifteen-day gift calendar without starting a game: when a stored calendar is kept or
 * begun again, which gift is due, and what each day pays. Calendars come from a string of claim
 * flags and a fixed start date, and the current time is passed in. An in-memory store stands in
 * for the saved settings where loading and saving matter.
 */
using System.Globalization;
using Arcspire.Engine.Storage;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Currency;
using Arcspire.Game.DailyGifts;

namespace Arcspire.Game.Tests.DailyGifts;

public sealed class DailyGiftsCalendarTests
{
    // The calendar starts on 2026-12-25, so its days run across the year end.
    private static readonly DateTime Start = new(2026, 12, 25);

    /// <summary>
    /// A calendar lives until the day after its last claim: with day 3 claimed it is kept 3 days
    /// after the start and replaced after 4. With no claims it lasts for its first day alone. A
    /// completed one has no next gift to wait for, so it goes the day after day 15.
    /// </summary>
    [Theory]
    [InlineData("", 0, false)] // made today, nothing claimed
    [InlineData("", 1, true)] // made yesterday, nothing claimed
    [InlineData("111", 3, false)] // day 3 claimed yesterday: day 4 due today
    [InlineData("111", 4, true)] // day 3 claimed two days ago
    [InlineData("1111111", 7, false)] // across the year end: day 7 (2026-12-31) claimed, today 2027-01-01
    [InlineData("1111111", 8, true)]
    [InlineData("111111111111111", 14, false)] // day 15 claimed today: kept until tomorrow
    [InlineData("111111111111111", 15, true)]
    [InlineData("1101", 3, false)] // a gap inside the claims follows the last claim
    public void The_calendar_is_kept_or_started_again(string claims, int daysAfterStart, bool rebuilds)
    {
        var gifts = Calendar(claims);
        // The added 15 hours must not change the outcome, since whole dates are compared.
        Assert.Equal(rebuilds, DailyGiftsCalendar.NeedsRebuild(gifts, DailyGiftsCalendar.DaysCount, Start.AddDays(daysAfterStart).AddHours(15)));
    }

    [Fact]
    public void Wrong_length_unreadable_or_shuffled_days_start_again_from_today()
    {
        var prefs = new MemorySettingsStore();
        // Fourteen days instead of fifteen, with the first claimed, so the rebuilt list can be
        // seen to drop old claims.
        DailyGiftsCalendar.SaveGift(prefs, Calendar("1").Take(14).ToList());
        // One day after the start, a full-length calendar with day 1 claimed would be kept, so the
        // length alone forces this rebuild.
        var now = Start.AddDays(1).AddHours(9);
        var gifts = DailyGiftsCalendar.ValidateOrRebuild(prefs, DailyGiftsCalendar.DaysCount, now);
        Assert.Equal(15, gifts.Count);
        Assert.All(gifts, g => Assert.False(g.IsClaimed));
        Assert.Equal(now.Date, gifts[0].AvailabilityDate);
        Assert.Equal(new DateTime(2027, 1, 9), gifts[14].AvailabilityDate);
        // Reading the store again shows that the new calendar was saved as well as returned.
        Assert.Equal(15, DailyGiftsCalendar.LoadGifts(prefs).Count);

        var broken = Calendar("").ToList();
        broken[3] = new DailyGift(4, "31/12/2026", false);
        Assert.True(DailyGiftsCalendar.NeedsRebuild(broken, 15, Start));
        var shuffled = Calendar("").ToList();
        (shuffled[0], shuffled[1]) = (shuffled[1], shuffled[0]);
        Assert.True(DailyGiftsCalendar.NeedsRebuild(shuffled, 15, Start));
        // The untouched calendar is kept on the same day, so the two rebuilds above come from the
        // bad date and the swapped order.
        Assert.False(DailyGiftsCalendar.NeedsRebuild(Calendar(""), 15, Start));
        // This is the JSON literal null, which must load as an empty list and not as a null
        // reference.
        prefs.SetString(Constants.KeyDailyGifts, "null");
        Assert.Empty(DailyGiftsCalendar.LoadGifts(prefs));
    }

    [Fact]
    public void Today_claimed_compares_whole_dates_and_the_due_day_is_the_first_unclaimed_one_come()
    {
        var gifts = Calendar("111");
        Assert.True(DailyGiftsCalendar.IsTodayClaimed(gifts, Start.AddDays(2).AddHours(20)));
        // Same day and month a year later: comparing less than the full date would wrongly count
        // it as claimed.
        Assert.False(DailyGiftsCalendar.IsTodayClaimed(gifts, Start.AddDays(2).AddYears(1)));
        Assert.Null(DailyGiftsCalendar.GetDue(gifts, Start.AddDays(2)));
        Assert.Equal(4, DailyGiftsCalendar.GetDue(gifts, Start.AddDays(3).AddHours(1))?.Day);
    }

    /// <summary>
    /// Coin amounts are multiples of the mean of 100 passed in, such as 10 times on day 11.
    /// Research and card days carry a coin amount too, which is paid when there is nothing to
    /// complete or no card to raise.
    /// </summary>
    [Theory]
    [InlineData(1, DailyGiftRewardKind.Currency, CurrencyType.Coins, 100f)]
    [InlineData(11, DailyGiftRewardKind.Currency, CurrencyType.Coins, 1000f)]
    [InlineData(7, DailyGiftRewardKind.Currency, CurrencyType.Gems, 30f)]
    [InlineData(13, DailyGiftRewardKind.Currency, CurrencyType.Fuel, 20f)]
    [InlineData(9, DailyGiftRewardKind.Research, CurrencyType.Coins, 500f)]
    [InlineData(10, DailyGiftRewardKind.Card, CurrencyType.Coins, 200f)]
    public void Each_day_has_its_reward(int day, DailyGiftRewardKind kind, CurrencyType currency, float amount)
    {
        var reward = DailyGiftReward.ForDay(day, 100f);
        Assert.NotNull(reward);
        Assert.Equal(kind, reward.Value.Kind);
        Assert.Equal(currency, reward.Value.Currency);
        Assert.Equal(amount, reward.Value.Amount);
    }

    [Fact]
    public void Rewards_outside_the_calendar_are_none_and_never_negative()
    {
        Assert.Null(DailyGiftReward.ForDay(0, 100f));
        Assert.Null(DailyGiftReward.ForDay(16, 100f));
        // A negative mean would give a negative payout, so the amount stops at zero.
        Assert.Equal(0f, DailyGiftReward.ForDay(1, -50f)!.Value.Amount);
        Assert.Equal(CardRarity.Epic, DailyGiftReward.ForDay(15, 1f)!.Value.Rarity);
    }

    /// <summary>
    /// Day i + 1 falls i days after Start. Flags beyond the end of the string count as unclaimed,
    /// so an empty string gives a fresh calendar.
    /// </summary>
    private static List<DailyGift> Calendar(string claims) =>
        Enumerable.Range(0, 15)
            .Select(i => new DailyGift(i + 1, Start.AddDays(i).ToString(Constants.DateTimeFormat, CultureInfo.InvariantCulture), i < claims.Length && claims[i] == '1'))
            .ToList();
}
