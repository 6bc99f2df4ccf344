/*
 * Holds the ultimates' configuration; the unlock button takes its currency from here, and both
 * lists default to empty rather than null.
 */
using Arcspire.Game.Currency;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>The ultimates' settings.</summary>
public sealed class UltimateSettings
{
    public CurrencyType CurrencyType { get; init; } = CurrencyType.Fuel;

    public IReadOnlyList<UltimateDescriptor> Ultimates { get; init; } = [];

    public IReadOnlyList<float> UnlockCosts { get; init; } = [];

    public float ChainLightningDistance { get; init; } = 5f;
}
