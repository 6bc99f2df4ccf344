namespace Arcspire.Game.Upgrades;

/// <summary>Editor record of one workshop upgrade.</summary>
public sealed class UpgradeDescriptor
{
    public UpgradeCategory Category { get; init; }

    public UpgradeSubCategory SubCategory { get; init; }

    public UpgradeType Type { get; init; }

    /// <summary>Sprite name.</summary>
    public string Icon { get; init; } = string.Empty;

    /// <summary>Localisation key of the name.</summary>
    public string Name { get; init; } = string.Empty;

    /// <summary>Localisation key of the description.</summary>
    public string Description { get; init; } = string.Empty;

    /// <summary>The value limit of the limit test.</summary>
    public float MaxValue { get; init; }
}
