namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>Editor row of one perk; its levels are the entries of CostValue.</summary>
public sealed class UltimatePerkDescriptor
{
    public UltimatePerkType Type { get; init; } = UltimatePerkType.Damage;

    public string Name { get; init; } = string.Empty;

    public IReadOnlyList<ValueCostPair> CostValue { get; init; } = [];
}
