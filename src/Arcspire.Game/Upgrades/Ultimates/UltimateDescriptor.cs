namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>Editor row of one ultimate kind.</summary>
public sealed class UltimateDescriptor
{
    public UltimateType Type { get; init; } = UltimateType.ChainLightning;

    public IReadOnlyList<UltimatePerkDescriptor> Perks { get; init; } = [];

    public string Name { get; init; } = string.Empty;

    public string Description { get; init; } = string.Empty;

    public string Icon { get; init; } = string.Empty;
}
