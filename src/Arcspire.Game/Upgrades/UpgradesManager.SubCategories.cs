using Arcspire.Game.Analytics;
using Arcspire.Game.Challenges;

namespace Arcspire.Game.Upgrades;

public sealed partial class UpgradesManager
{
    /// <summary>Whether <paramref name="subCategory"/> is unlocked; ask before charging for an unlock.</summary>
    public bool IsSubCategoryAvailable(UpgradeSubCategory subCategory) => AvailableSubCategories.Contains(subCategory);

    /// <summary>
    /// The locked subcategory of <paramref name="category"/> to offer next: the lowest unlock cost, a later one in
    /// the settings winning a tie; null when all are unlocked.
    /// </summary>
    public UpgradeSubCategoryDescriptor? GetSubCategoryToUnlock(UpgradeCategory category)
    {
        UpgradeSubCategoryDescriptor? best = null;
        foreach (var descriptor in _upgradeSubCategoryDescriptors)
        {
            if (descriptor.Category != category || AvailableSubCategories.Contains(descriptor.SubCategory))
            {
                continue;
            }

            if (best is null || descriptor.UnlockCost <= best.UnlockCost)
            {
                best = descriptor;
            }
        }

        return best;
    }

    /// <summary>
    /// Unlocks <paramref name="subCategory"/>: its upgrades join the workshop of <paramref name="category"/> at
    /// level 1, "sc" and the category are saved and <see cref="UpgradeCategoryUnlocked"/> is raised. Returns the
    /// descriptors of the new upgrades; a subcategory that is already unlocked changes nothing and returns none.
    /// </summary>
    public List<UpgradeDescriptor> UnlockUpgradeSubCategory(UpgradeCategory category, UpgradeSubCategory subCategory)
    {
        var unlocked = new List<UpgradeDescriptor>();
        if (!_hardUpgrades.TryGetValue(category, out var list))
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to unlock subcategory {subCategory} of category {category}");
            return unlocked;
        }

        if (IsSubCategoryAvailable(subCategory))
        {
            return unlocked;
        }

        AvailableSubCategories.Add(subCategory);
        SaveAvailableSubCategories(_prefs, AvailableSubCategories);
        foreach (var descriptor in _upgradeDescriptors)
        {
            if (descriptor.SubCategory == subCategory)
            {
                unlocked.Add(descriptor);
            }
        }

        foreach (var descriptor in unlocked)
        {
            list.Add(new Upgrade(descriptor.Type, 1) { Descriptor = descriptor });
        }

        SaveHardUpgrades(category);
        ChallengesManager.IncrementStat(ChallengeType.UpgradeCategoryUnlock, 1f);
        UpgradeCategoryUnlocked?.Invoke();
        return unlocked;
    }

    /// <summary>Unlocks every locked subcategory, Attack first, then Defense, then Utils (developer panel).</summary>
    public void UnlockLockedCategories()
    {
        foreach (var category in AllCategories)
        {
            while (GetSubCategoryToUnlock(category) is { } next)
            {
                UnlockUpgradeSubCategory(category, next.SubCategory);
            }
        }
    }
}
