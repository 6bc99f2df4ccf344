namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>A perk level's value and the price of the next level.</summary>
public sealed class ValueCostPair
{
    public float Value { get; init; }

    public float Cost { get; init; }
}
