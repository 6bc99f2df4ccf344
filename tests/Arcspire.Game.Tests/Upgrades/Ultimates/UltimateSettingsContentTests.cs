/*
 * Guards the shipped `ultimateSettings` content against edits that the game code could not work
 * with: missing or doubled ultimates, perks in the wrong order, and empty or unpriced perk tables.
 * The tests only read the loaded settings, so they can share one copy and run in any order.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.Upgrades.Ultimates;

public sealed class UltimateSettingsContentTests
{
    /// <summary>
    /// Loaded once for the class; if loading throws, each test here fails with a type initialiser
    /// error.
    /// </summary>
    private static readonly UltimateSettings Shipped = SettingsFile.Load<UltimateSettings>(SettingsFile.DefaultContentFolder, "ultimateSettings");

    [Fact]
    public void Every_kind_has_one_descriptor_and_one_unlock_price_each()
    {
        // Comparing the sorted lists finds a missing type as well as a doubled one.
        Assert.Equal(Enum.GetValues<UltimateType>().Order(), Shipped.Ultimates.Select(u => u.Type).Order());
        // More prices than ultimates are allowed, but fewer would leave an unlock without a price.
        Assert.True(Shipped.UnlockCosts.Count >= Shipped.Ultimates.Count);
        Assert.All(Shipped.UnlockCosts, c => Assert.True(c > 0f));
        Assert.True(Shipped.ChainLightningDistance > 0f);
    }

    [Fact]
    public void Every_ultimate_has_the_three_perks_its_readers_follow_first_in_its_card_order()
    {
        var expected = new Dictionary<UltimateType, UltimatePerkType[]>
        {
            [UltimateType.ChainLightning] = [UltimatePerkType.Chance, UltimatePerkType.Damage, UltimatePerkType.Quantity],
            [UltimateType.SmartMissiles] = [UltimatePerkType.Damage, UltimatePerkType.Cooldown, UltimatePerkType.Quantity],
            [UltimateType.DeathWave] = [UltimatePerkType.Damage, UltimatePerkType.Cooldown, UltimatePerkType.Quantity],
            [UltimateType.GoldenTower] = [UltimatePerkType.Cooldown, UltimatePerkType.Duration, UltimatePerkType.Bonus],
            [UltimateType.PoisonSwamp] = [UltimatePerkType.Damage, UltimatePerkType.Chance, UltimatePerkType.Duration],
        };

        foreach (var descriptor in Shipped.Ultimates)
        {
            Assert.True(descriptor.Perks.Count >= 3, $"{descriptor.Type} has fewer than three perks");
            // Order counts, since perks are read by position; further perks may follow the first
            // three. A type missing from the table above fails here with a key error, so a new
            // ultimate needs an entry there.
            Assert.Equal(expected[descriptor.Type], descriptor.Perks.Take(3).Select(p => p.Type));
            Assert.False(string.IsNullOrEmpty(descriptor.Name) || string.IsNullOrEmpty(descriptor.Description) || string.IsNullOrEmpty(descriptor.Icon));
        }
    }

    [Fact]
    public void Every_perk_table_has_levels_to_buy_positive_prices_until_its_last_entry_and_positive_values()
    {
        foreach (var perk in Shipped.Ultimates.SelectMany(u => u.Perks))
        {
            // The first entry is the starting value, so one entry alone would leave nothing to
            // buy.
            Assert.True(perk.CostValue.Count >= 2, $"{perk.Type} has no level to buy");
            Assert.All(perk.CostValue, e => Assert.True(e.Value > 0f, $"{perk.Type} value {e.Value}"));
            // The last entry is left out because no level follows it, so its cost may be 0.
            Assert.All(perk.CostValue.Take(perk.CostValue.Count - 1), e => Assert.True(e.Cost > 0f, $"{perk.Type} cost {e.Cost}"));
        }
    }
}
