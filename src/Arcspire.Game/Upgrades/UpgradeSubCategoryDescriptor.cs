namespace Arcspire.Game.Upgrades;

/// <summary>Editor record of one upgrade subcategory; a cost of 0 or less marks one unlocked from the start.</summary>
public sealed class UpgradeSubCategoryDescriptor
{
    public UpgradeCategory Category { get; init; }

    public UpgradeSubCategory SubCategory { get; init; }

    /// <summary>Localisation key of the subcategory's name.</summary>
    public string Description { get; init; } = string.Empty;

    /// <summary>Coins that unlock it.</summary>
    public float UnlockCost { get; init; }

    /// <summary>Rewarded adverts that unlock it instead of coins.</summary>
    public int UnlockAdsCost { get; init; }
}
