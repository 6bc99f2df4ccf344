using Arcspire.Game.Currency;

namespace Arcspire.Game.Farm;

/// <summary>One crystal level: the price of reaching it and its income per income interval at full efficiency.</summary>
public sealed class CrystalLevelDescriptor
{
    public CurrencyType CostCurrencyType { get; init; } = CurrencyType.Coins;

    public float Cost { get; init; }

    public float Income { get; init; }
}
