/*
 * Holds the upgrade descriptors, one list per category, and the subcategory records; a list left
 * unset is empty, not null.
 */
namespace Arcspire.Game.Upgrades;

/// <summary>The workshop upgrades and their subcategories.</summary>
public sealed class UpgradeSettings
{
    public IReadOnlyList<UpgradeDescriptor> AttackUpgrades { get; init; } = [];

    public IReadOnlyList<UpgradeDescriptor> DefenseUpgrades { get; init; } = [];

    public IReadOnlyList<UpgradeDescriptor> UtilitiesUpgrades { get; init; } = [];

    public IReadOnlyList<UpgradeSubCategoryDescriptor> SubCategories { get; init; } = [];
}
