/*
 * Pins the formulas for progress outside the battle to known numbers: workshop and probe prices,
 * probe weapon values, rewards, research, and the gems for finishing research early. The rows pass
 * a level and a kind straight to static calculator methods. Kinds outside the enums must return 0
 * and leave a report, which the problem log collects.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Lab;
using Arcspire.Game.Rewards;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.Common;

public sealed class CalculatorProgressionTests
{
    [Theory]
    [InlineData(UpgradeType.Damage, 1, 43.8026f)]
    [InlineData(UpgradeType.Damage, 2, 57.68f)]
    [InlineData(UpgradeType.MultishotChance, 1, 64.3149f)]
    [InlineData(UpgradeType.DeathDefy, 1, 980.73f)]
    [InlineData(UpgradeType.PackageChance, 1, 946.867f)]
    [InlineData(UpgradeType.MaxRecovery, 2, 1138.526f)]
    [InlineData(UpgradeType.LandMineRadius, 1, 626.04f)]
    [InlineData(UpgradeType.MultishotTargets, 8, 1000000f)]
    [InlineData(UpgradeType.MultishotTargets, 9, 0f)]
    [InlineData(UpgradeType.BounceShotTargets, 1, 700f)]
    [InlineData(UpgradeType.OrbCount, 5, 1000000f)]
    [InlineData(UpgradeType.OrbCount, 6, 0f)]
    public void Workshop_prices_at_a_level(UpgradeType type, int level, float expected)
    {
        // The tolerance is absolute. Near 1000000 neighbouring floats are 0.0625 apart, so there
        // the check demands the exact value.
        Assert.Equal(expected, Calculator.NextUpgradeMetaCost(level, type), 0.01f);
    }

    /// <summary>
    /// Counts from zero to three have their own prices; four gets 100, and so does -1, which is no
    /// real count.
    /// </summary>
    [Theory]
    [InlineData(0, 5f)]
    [InlineData(1, 10f)]
    [InlineData(2, 20f)]
    [InlineData(3, 50f)]
    [InlineData(4, 100f)]
    [InlineData(-1, 100f)]
    public void Probe_prices_rise_with_the_probes_owned(int owned, float expected)
    {
        Assert.Equal(expected, Calculator.NextProbePurchaseCost(owned));
    }

    /// <summary>
    /// The probe kind shapes the value as much as the level does: damage at level 1 runs from
    /// 0.5318 for Plasma to 8.0005 for Mortar. The rows therefore pair kind and upgrade, and mixing
    /// up two kinds in the calculator would break them.
    /// </summary>
    [Theory]
    [InlineData(ProbeType.Plasma, ProbeUpgradeType.Damage, 1, 0.5318f)]
    [InlineData(ProbeType.Cannon, ProbeUpgradeType.Damage, 1, 5.0116f)]
    [InlineData(ProbeType.Mortar, ProbeUpgradeType.Damage, 1, 8.0005f)]
    [InlineData(ProbeType.Ray, ProbeUpgradeType.Damage, 1, 1.0505f)]
    [InlineData(ProbeType.Ray, ProbeUpgradeType.AmmoAmount, 1, 27.8083f)]
    [InlineData(ProbeType.Cannon, ProbeUpgradeType.AmmoAmount, 2, 8f)]
    [InlineData(ProbeType.Mortar, ProbeUpgradeType.AmmoAmount, 2, 4f)]
    [InlineData(ProbeType.Mortar, ProbeUpgradeType.ReloadSpeed, 11, 4f)]
    [InlineData(ProbeType.Plasma, ProbeUpgradeType.AttackSpeed, 1, 0.25f)]
    [InlineData(ProbeType.Cannon, ProbeUpgradeType.AttackSpeed, 3, 1.45f)]
    [InlineData(ProbeType.Mortar, ProbeUpgradeType.AttackSpeed, 2, 2.97f)]
    [InlineData(ProbeType.Ray, ProbeUpgradeType.AttackSpeed, 2, 0.444f)]
    public void Probe_weapon_values_by_kind(ProbeType probe, ProbeUpgradeType upgrade, int level, float expected)
    {
        Assert.Equal(expected, Calculator.NextProbeUpgradeValue(level, probe, upgrade), 4);
    }

    [Fact]
    public void Unknown_probe_and_upgrade_kinds_are_reported()
    {
        using var problems = new ProblemLog();
        Assert.Equal(0f, Calculator.NextProbeUpgradeValue(1, (ProbeType)77, ProbeUpgradeType.Damage));
        Assert.Equal(0f, Calculator.NextProbeUpgradeValue(1, ProbeType.Ray, (ProbeUpgradeType)78));
        Assert.Equal(0f, Calculator.NextProbeUpgradeMetaCost(1, (ProbeUpgradeType)79));
        Assert.Equal(0f, Calculator.NextRewardValue(1, (RewardType)80));
        // The message depends on which argument is unknown: a strange probe is reported by the
        // damage lookup, a strange upgrade together with the probe's name. The cast numbers have
        // no enum name, so they are printed as digits.
        Assert.True(problems.Contains("Unable to calculate damage value for probe type 77"));
        Assert.True(problems.Contains("Unable to calculate probe upgrade value for Ray | 78"));
        Assert.True(problems.Contains("Unable to calculate probe upgrade meta cost for 79"));
        Assert.True(problems.Contains("Unable to calculate next reward value for reward type 80"));
    }

    /// <summary>
    /// Damage at level 1 costs 43.8026, the same as the workshop's Damage upgrade at that level.
    /// </summary>
    [Theory]
    [InlineData(ProbeUpgradeType.Damage, 1, 43.8026f)]
    [InlineData(ProbeUpgradeType.AmmoAmount, 1, 134.828f)]
    [InlineData(ProbeUpgradeType.AttackSpeed, 1, 266.749f)]
    public void Probe_upgrade_prices(ProbeUpgradeType upgrade, int level, float expected)
    {
        Assert.Equal(expected, Calculator.NextProbeUpgradeMetaCost(level, upgrade), 0.01f);
    }

    /// <summary>
    /// The beam power decrease comes back as a positive 30, so the direction lies in the kind and
    /// not in the number.
    /// </summary>
    [Theory]
    [InlineData(RewardType.ProbeDamage, 2, 20f)]
    [InlineData(RewardType.ProbeAttackSpeed, 1, 10f)]
    [InlineData(RewardType.ProbeBeamPowerIncrease, 2, 100f)]
    [InlineData(RewardType.ProbeBeamPowerDecrease, 2, 30f)]
    [InlineData(RewardType.ProbeMultishotChance, 3, 15f)]
    public void Reward_values_by_level(RewardType reward, int level, float expected)
    {
        Assert.Equal(expected, Calculator.NextRewardValue(level, reward));
    }

    /// <summary>
    /// Lists end in different ways: GameSpeed past level 5 gives 0 for value, price and duration,
    /// while BuyMultiplier past level 3 keeps a value of 1 and a duration of 1 at price 0.
    /// AttackDiscount has a price at level 1 although its value there is still 0.
    /// </summary>
    [Theory]
    [InlineData(ResearchType.GameSpeed, 1, 3f, 12000f, 35940f)]
    [InlineData(ResearchType.GameSpeed, 5, 5f, 1000000f, 2199960f)]
    [InlineData(ResearchType.GameSpeed, 6, 0f, 0f, 0f)]
    [InlineData(ResearchType.BuyMultiplier, 1, 1f, 2500f, 3599f)]
    [InlineData(ResearchType.BuyMultiplier, 2, 3f, 10000f, 19980f)]
    [InlineData(ResearchType.BuyMultiplier, 3, 10f, 50000f, 110760f)]
    [InlineData(ResearchType.BuyMultiplier, 4, 1f, 0f, 1f)]
    [InlineData(ResearchType.StartingCash, 1, 80f, 30.2702f, 18.2291f)]
    [InlineData(ResearchType.AttackDiscount, 1, 0f, 25.906f, 39.82f)]
    [InlineData(ResearchType.Damage, 1, 1f, 32.35f, 17.9f)]
    [InlineData(ResearchType.Health, 2, 1.03f, 63.95f, 372.3f)]
    [InlineData(ResearchType.Interest, 1, 1.02f, 50.85f, 43.4f)]
    [InlineData(ResearchType.MaxInterest, 1, 121.14f, 36.33f, 2408.41f)]
    [InlineData(ResearchType.FarmEfficiencyLost, 3, 2f, 355.05f, 86400f)]
    [InlineData(ResearchType.FarmIncome, 2, 5f, 2616.04f, 4414.48f)]
    public void Research_values_prices_and_durations(ResearchType type, int level, float value, float cost, float duration)
    {
        Assert.Equal(value, Calculator.NextResearchValue(level, type), 0.001f);
        Assert.Equal(cost, Calculator.NextResearchCost(level, type), 0.01f);
        Assert.Equal(duration, Calculator.NextResearchDuration(level, type), 0.01f);
    }

    [Fact]
    public void Unknown_research_kinds_are_reported()
    {
        // Each method has its own fallback, so three different numbers show which one wrote which
        // report.
        using var problems = new ProblemLog();
        Assert.Equal(0f, Calculator.NextResearchValue(1, (ResearchType)901));
        Assert.Equal(0f, Calculator.NextResearchCost(1, (ResearchType)902));
        Assert.Equal(0f, Calculator.NextResearchDuration(1, (ResearchType)903));
        Assert.True(problems.Contains("Unable to calculate next research value for type 901"));
        Assert.True(problems.Contains("Unable to calculate next research cost for type 902"));
        Assert.True(problems.Contains("Unable to calculate next research duration for type 903"));
    }

    /// <summary>
    /// One gem is the least, even with zero minutes left. Above that the price grows more slowly
    /// than the time: 100 minutes cost 13 gems, and ten times as many cost 85, not 130.
    /// </summary>
    [Theory]
    [InlineData(9.99, 1)]
    [InlineData(0, 1)]
    [InlineData(10, 1)]
    [InlineData(100, 13)]
    [InlineData(1000, 85)]
    [InlineData(25, 3)]
    public void Finishing_a_research_at_once_costs_gems_by_the_minutes_left(double minutes, int expected)
    {
        Assert.Equal(expected, Calculator.ForceResearchCompleteCost(minutes));
    }
}
