using Arcspire.Game.Cards;
using Arcspire.Game.Currency;

namespace Arcspire.Game.DailyGifts;

/// <summary>What a calendar day gives: an amount of a currency, completed researches or a card of a rarity.</summary>
public readonly record struct DailyGiftReward(DailyGiftRewardKind Kind, CurrencyType Currency, float Amount, CardRarity Rarity)
{
    /// <summary>
    /// The reward of <paramref name="day"/> (1..15) with <paramref name="mean"/> the mean battle's energy; null outside
    /// the calendar. Coin amounts are never negative. A research day's amount is the coins it gives when no research
    /// is idle (those of the coin day of its week); a card day's amount is the coins it gives when every card is at
    /// its maximum level.
    /// </summary>
    public static DailyGiftReward? ForDay(int day, float mean)
    {
        if (day < 1 || day > DailyGiftsCalendar.DaysCount)
        {
            return null;
        }

        var tier = (day - 1) / 5;
        var coins = Math.Max(0f, mean);
        var coinDay = coins * (tier switch { 0 => 1f, 1 => 5f, _ => 10f });
        return ((day - 1) % 5) switch
        {
            0 => new DailyGiftReward(DailyGiftRewardKind.Currency, CurrencyType.Coins, coinDay, default),
            1 => new DailyGiftReward(DailyGiftRewardKind.Currency, CurrencyType.Gems, tier switch { 0 => 15f, 1 => 30f, _ => 60f }, default),
            2 => new DailyGiftReward(DailyGiftRewardKind.Currency, CurrencyType.Fuel, tier switch { 0 => 10f, 1 => 15f, _ => 20f }, default),
            3 => new DailyGiftReward(DailyGiftRewardKind.Research, CurrencyType.Coins, coinDay, default),
            _ => new DailyGiftReward(DailyGiftRewardKind.Card, CurrencyType.Coins, coins * (tier + 1), tier switch { 0 => CardRarity.Regular, 1 => CardRarity.Rare, _ => CardRarity.Epic }),
        };
    }
}
