/*
 * Builds upgrade managers for tests on settings and a store that stay the same for the life of the
 * fixture. The constructor takes the given settings or creates the default ones, then wraps the
 * memory store in the protected one that managers use. Managers made by the same fixture share
 * that store, so a second one sees what the first saved. CreateManager leaves the call to Init to
 * the test, while CreateInitializedManager makes it.
 */
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.Upgrades;

/// <summary>A small workshop: a few upgrades per category, some subcategories locked, on a store in memory.</summary>
public sealed class UpgradeFixture
{
    public UpgradeFixture(UpgradeSettings? settings = null)
    {
        // Passing null selects the default workshop. A test that needs other limits or prices
        // passes its own settings.
        Settings = settings ?? CreateSettings();
        Memory = new MemorySettingsStore();
        Prefs = new ProtectedSettingsStore(Memory, "upgrade-tests"u8);
    }

    public UpgradeSettings Settings { get; }

    public MemorySettingsStore Memory { get; }

    public ProtectedSettingsStore Prefs { get; }

    /// <summary>
    /// Each manager gets a new list and its own random generator. With the same seed, two managers
    /// draw from the same starting point, so a test gives the same result on each run.
    /// </summary>
    public UpgradesManager CreateManager(int seed = 7) => new(new UpgradesList(), Settings, Prefs, new GameRandom(seed));

    public UpgradesManager CreateInitializedManager()
    {
        var manager = CreateManager();
        manager.Init();
        return manager;
    }

    /// <summary>
    /// Each call builds new objects, so a test may change its settings without affecting others.
    /// Every category has one subcategory with an unlock cost of 0 and at least one with a price:
    /// Multishot and RapidFire for 500, Shockwave for 800 and CoinBonus for 200.
    /// </summary>
    public static UpgradeSettings CreateSettings() => new()
    {
        AttackUpgrades =
        [
            Descriptor(UpgradeCategory.Attack, UpgradeSubCategory.BaseAttack, UpgradeType.Damage, 5000f),
            Descriptor(UpgradeCategory.Attack, UpgradeSubCategory.BaseAttack, UpgradeType.AttackSpeed, 6f),
            Descriptor(UpgradeCategory.Attack, UpgradeSubCategory.Multishot, UpgradeType.MultishotChance, 50f),
            Descriptor(UpgradeCategory.Attack, UpgradeSubCategory.Multishot, UpgradeType.MultishotTargets, 9f),
            Descriptor(UpgradeCategory.Attack, UpgradeSubCategory.RapidFire, UpgradeType.RapidFireChance, 40f),
        ],
        DefenseUpgrades =
        [
            Descriptor(UpgradeCategory.Defense, UpgradeSubCategory.BaseDefense, UpgradeType.Health, 25000f),
            Descriptor(UpgradeCategory.Defense, UpgradeSubCategory.BaseDefense, UpgradeType.HealthRegen, 500f),
            Descriptor(UpgradeCategory.Defense, UpgradeSubCategory.Shockwave, UpgradeType.ShockwaveFrequency, 5f),
        ],
        UtilitiesUpgrades =
        [
            Descriptor(UpgradeCategory.Utils, UpgradeSubCategory.CashBonus, UpgradeType.CashBonus, 3f),
            Descriptor(UpgradeCategory.Utils, UpgradeSubCategory.CoinBonus, UpgradeType.CoinsKillBonus, 3f),
        ],
        SubCategories =
        [
            SubCategory(UpgradeCategory.Attack, UpgradeSubCategory.BaseAttack, 0f),
            SubCategory(UpgradeCategory.Attack, UpgradeSubCategory.Multishot, 500f),
            SubCategory(UpgradeCategory.Attack, UpgradeSubCategory.RapidFire, 500f),
            SubCategory(UpgradeCategory.Defense, UpgradeSubCategory.BaseDefense, 0f),
            SubCategory(UpgradeCategory.Defense, UpgradeSubCategory.Shockwave, 800f),
            SubCategory(UpgradeCategory.Utils, UpgradeSubCategory.CashBonus, 0f),
            SubCategory(UpgradeCategory.Utils, UpgradeSubCategory.CoinBonus, 200f),
        ],
    };

    /// <summary>
    /// The name is built from the type, for example Upgrade/Name/Damage, and tests compare against
    /// that text. Description and icon are not set.
    /// </summary>
    public static UpgradeDescriptor Descriptor(UpgradeCategory category, UpgradeSubCategory subCategory, UpgradeType type, float maxValue) => new()
    {
        Category = category,
        SubCategory = subCategory,
        Type = type,
        Name = $"Upgrade/Name/{type}",
        MaxValue = maxValue,
    };

    /// <summary>
    /// The advert cost is 3 for each subcategory, including the free ones, which is where a label
    /// such as 0/3 gets its second number.
    /// </summary>
    private static UpgradeSubCategoryDescriptor SubCategory(UpgradeCategory category, UpgradeSubCategory subCategory, float unlockCost) => new()
    {
        Category = category,
        SubCategory = subCategory,
        UnlockCost = unlockCost,
        UnlockAdsCost = 3,
    };
}
