/*
 * Checks the upgrade settings that ship with the game, not a small test set. The file is loaded
 * once into a static field that the tests only read. Two tests compare the descriptors with the
 * enums, so that no type or subcategory is missing, repeated or put in the wrong category. The
 * theory then walks each upgrade type from level 1 to its limit and checks the prices on the way.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.Upgrades;

public sealed class UpgradeSettingsContentTests
{
    private static readonly UpgradeSettings Shipped = SettingsFile.Load<UpgradeSettings>(SettingsFile.DefaultContentFolder, "upgradeSettings");

    /// <summary>
    /// Null is left out because it is a placeholder with no descriptor. A new enum value joins the
    /// theory by itself.
    /// </summary>
    public static TheoryData<UpgradeType> Types()
    {
        var data = new TheoryData<UpgradeType>();
        foreach (var type in Enum.GetValues<UpgradeType>())
        {
            if (type != UpgradeType.Null)
            {
                data.Add(type);
            }
        }

        return data;
    }

    [Fact]
    public void Every_upgrade_type_has_one_descriptor_in_the_list_of_its_category()
    {
        var all = Shipped.AttackUpgrades.Concat(Shipped.DefenseUpgrades).Concat(Shipped.UtilitiesUpgrades).ToList();

        Assert.Equal(40, all.Count);
        // Comparing sorted sequences finds both gaps and repeats: A, B, B differs from A, B, C
        // although the counts agree. A new type therefore needs a descriptor, and the count of 40
        // above has to change with it.
        Assert.Equal(Enum.GetValues<UpgradeType>().Where(t => t != UpgradeType.Null).Order(), all.Select(d => d.Type).Order());
        Assert.All(Shipped.AttackUpgrades, d => Assert.Equal(UpgradeCategory.Attack, d.Category));
        Assert.All(Shipped.DefenseUpgrades, d => Assert.Equal(UpgradeCategory.Defense, d.Category));
        Assert.All(Shipped.UtilitiesUpgrades, d => Assert.Equal(UpgradeCategory.Utils, d.Category));
        Assert.All(all, d => Assert.False(string.IsNullOrEmpty(d.Name) || string.IsNullOrEmpty(d.Description) || string.IsNullOrEmpty(d.Icon)));
    }

    [Fact]
    public void Every_subcategory_is_described_once_holds_upgrades_of_its_category_and_each_category_starts_with_one_unlocked()
    {
        Assert.Equal(Enum.GetValues<UpgradeSubCategory>().Order(), Shipped.SubCategories.Select(s => s.SubCategory).Order());
        var all = Shipped.AttackUpgrades.Concat(Shipped.DefenseUpgrades).Concat(Shipped.UtilitiesUpgrades).ToList();
        foreach (var sub in Shipped.SubCategories)
        {
            var members = all.Where(d => d.SubCategory == sub.SubCategory).ToList();
            Assert.NotEmpty(members);
            Assert.All(members, d => Assert.Equal(sub.Category, d.Category));
            Assert.False(string.IsNullOrEmpty(sub.Description));
            // A cost of 0 or less means unlocked from the start, so the advert count does not
            // matter there. A priced subcategory needs at least one advert.
            Assert.True(sub.UnlockCost <= 0f || sub.UnlockAdsCost > 0, $"{sub.SubCategory} can be unlocked with adverts");
        }

        foreach (var category in Enum.GetValues<UpgradeCategory>())
        {
            Assert.Contains(Shipped.SubCategories, s => s.Category == category && s.UnlockCost <= 0f);
            Assert.Contains(Shipped.SubCategories, s => s.Category == category && s.UnlockCost > 0f);
        }
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void Each_upgrade_reaches_its_limit_while_every_price_up_to_it_is_positive(UpgradeType type)
    {
        // Single fails if the type has no descriptor or more than one, so the walk never runs on
        // an ambiguous one.
        var descriptor = Shipped.AttackUpgrades.Concat(Shipped.DefenseUpgrades).Concat(Shipped.UtilitiesUpgrades).Single(d => d.Type == type);
        var upgrade = new Upgrade(type, 1) { Descriptor = descriptor };

        Assert.False(UpgradesManager.IsLimitReached(upgrade), "level 1 is already at the limit");
        var level = 1;
        // The upgrade itself stays at level 1, and the value for each tried level is passed in.
        // The bound of 1000 turns a limit that is out of reach into a failed test instead of an
        // endless loop.
        while (!UpgradesManager.IsLimitReached(upgrade, Calculator.NextUpgradeValue(level, type)))
        {
            level++;
            Assert.True(level < 1000, "no limit within 1000 levels");
        }

        // The price at the limit level is included in the check, for both workshop and battle.
        for (var l = 1; l <= level; l++)
        {
            Assert.True(Calculator.NextUpgradeMetaCost(l, type) > 0f, $"workshop price of level {l}");
            Assert.True(Calculator.NextUpgradeCost(l, type) > 0f, $"battle price of level {l}");
        }
    }
}
