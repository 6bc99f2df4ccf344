namespace Arcspire.Game.Interactables.Probes;

/// <summary>Editor row of one probe upgrade kind.</summary>
public sealed class ProbeUpgradeDescriptor
{
    public ProbeUpgradeType Type { get; init; } = ProbeUpgradeType.Damage;

    public string Icon { get; init; } = string.Empty;

    public string Name { get; init; } = string.Empty;

    public string Description { get; init; } = string.Empty;

    /// <summary>The limit of the value for damage, magazine and reload time (the shot delay's comes from the probe kind).</summary>
    public float MaxValue { get; init; }
}
