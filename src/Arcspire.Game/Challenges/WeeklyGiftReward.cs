using Arcspire.Game.Currency;

namespace Arcspire.Game.Challenges;

/// <summary>What one gift of the weekly track pays.</summary>
public sealed class WeeklyGiftReward
{
    public float Amount { get; init; }

    public CurrencyType Currency { get; init; } = CurrencyType.Coins;
}
