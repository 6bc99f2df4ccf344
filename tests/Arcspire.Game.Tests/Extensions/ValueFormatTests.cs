/*
 * Pins how each FormatValue overload turns a raw number into display text for its kind of value:
 * upgrades, probes, curses, rewards, research, cards and perks. The enum argument selects the
 * overload and, within it, the sign, unit and number of decimals. Expected texts combine invariant
 * number formatting with units from the test localization. Kinds outside an enum are checked both
 * for their fallback text and for the reported problem.
 */
using System.Globalization;
using Arcspire.Engine.Localisation;
using Arcspire.Game.Cards;
using Arcspire.Game.Curses;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Lab;
using Arcspire.Game.Rewards;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.Extensions;

public sealed class ValueFormatTests
{
    private readonly Localization _localization = TestLocalization.Create();

    public ValueFormatTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>
    /// Damage goes through the kilo form and Health is rounded whole, while the other kinds mostly
    /// show two decimals with their unit. Percentages are not scaled: a CriticalChance of 2 means
    /// 2.00%. Null gives the grouped number without a unit.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Damage, 12345f, "12.35K")]
    [InlineData(UpgradeType.Health, 8.2558f, "8")]
    [InlineData(UpgradeType.CriticalFactor, 1.2f, "x1.20")]
    [InlineData(UpgradeType.AttackSpeed, 1.05f, "1.05/sec.")]
    [InlineData(UpgradeType.AttackRange, 40.62192f, "40.62 m.")]
    [InlineData(UpgradeType.DamagePerMeter, 0.4f, "0.40%/m.")]
    [InlineData(UpgradeType.RapidFireDuration, 0.6f, "0.60 sec.")]
    [InlineData(UpgradeType.ThornDamage, 3f, "3%")]
    [InlineData(UpgradeType.CriticalChance, 2f, "2.00%")]
    [InlineData(UpgradeType.KnockBackForce, 0.4f, "0.40")]
    [InlineData(UpgradeType.Null, 1234.5f, "1,234.50")]
    public void Upgrade_values_carry_their_unit(UpgradeType type, float value, string expected)
    {
        Assert.Equal(expected, value.FormatValue(type, _localization));
    }

    /// <summary>
    /// For AttackSpeed the value is the time between shots, and the text shows its inverse: 1 /
    /// 0.25 gives "4.0/sec.".
    /// </summary>
    [Theory]
    [InlineData(ProbeUpgradeType.Damage, 0.5318f, "0.5")]
    [InlineData(ProbeUpgradeType.AmmoAmount, 27.8f, "28")]
    [InlineData(ProbeUpgradeType.ReloadSpeed, 5f, "5.00 sec.")]
    [InlineData(ProbeUpgradeType.AttackSpeed, 0.25f, "4.0/sec.")]
    public void Probe_values_show_attack_speed_as_shots_per_second(ProbeUpgradeType type, float value, string expected)
    {
        Assert.Equal(expected, value.FormatValue(type, _localization));
    }

    [Fact]
    public void Unknown_kinds_are_reported_and_still_formatted()
    {
        using var problems = new ProblemLog();
        // The casts make values without a matching case. Each overload has its own fallback: two
        // decimals for probes, space-grouped whole numbers for curses, a percentage for rewards.
        Assert.Equal("1.50", 1.5f.FormatValue((ProbeUpgradeType)91, _localization));
        Assert.Equal("1 200", 1200.FormatValue((CurseType)92));
        Assert.Equal("5%", 5f.FormatValue((RewardType)93));
        Assert.True(problems.Contains("Unable to format probe upgrade type value of type 91"));
        Assert.True(problems.Contains("Unable to format curse type value of type 92"));
        Assert.True(problems.Contains("Unable to format reward value of type 93"));
    }

    /// <summary>
    /// The percent sign depends on the curse, and thousands are split by a space instead of the
    /// culture's comma.
    /// </summary>
    [Theory]
    [InlineData(CurseType.Hercules, 1500, "1 500%")]
    [InlineData(CurseType.Hades, 3, "3")]
    public void Curse_values(CurseType type, int value, string expected)
    {
        Assert.Equal(expected, value.FormatValue(type));
    }

    /// <summary>
    /// The sign comes from the reward type, not from the number: a decrease is passed as 30 and
    /// shown as "-30%".
    /// </summary>
    [Theory]
    [InlineData(RewardType.ProbeDamage, 20f, "+20%")]
    [InlineData(RewardType.ProbeBeamPowerDecrease, 30f, "-30%")]
    [InlineData(RewardType.ProbeStunChance, 5f, "5%")]
    public void Reward_values(RewardType type, float value, string expected)
    {
        Assert.Equal(expected, value.FormatValue(type));
    }

    /// <summary>
    /// LabDiscount is already in percent, so 0.3 reads "0.30%" and not 30%. MaxInterest is rounded
    /// to whole dollars, 121.14 to "$121".
    /// </summary>
    [Theory]
    [InlineData(ResearchType.GameSpeed, 3.5f, "x3.5")]
    [InlineData(ResearchType.StartingCash, 80f, "+$80")]
    [InlineData(ResearchType.LabDiscount, 0.3f, "0.30%")]
    [InlineData(ResearchType.BuyMultiplier, 10f, "x10")]
    [InlineData(ResearchType.Damage, 1.02f, "x1.02")]
    [InlineData(ResearchType.MaxInterest, 121.14f, "$121")]
    [InlineData(ResearchType.FarmIncome, 5f, "5%")]
    public void Research_values(ResearchType type, float value, string expected)
    {
        Assert.Equal(expected, value.FormatValue(type, _localization));
    }

    /// <summary>
    /// SlowAura takes a positive number and shows it as a reduction. Durations differ by card:
    /// DeathRay prints seconds with one decimal, SecondWind splits 90 seconds into "1m 30s". The
    /// type given as 17 reads as a multiplier with two decimals.
    /// </summary>
    [Theory]
    [InlineData(CardType.Damage, 1.5f, "x1.50")]
    [InlineData(CardType.HealthRegen, 1.1f, "x1.10/sec.")]
    [InlineData(CardType.SlowAura, 10f, "-10.00%")]
    [InlineData(CardType.FreeUpgrade, 2f, "+2.00%")]
    [InlineData(CardType.InnerOrb, 2f, "2")]
    [InlineData(CardType.WaveSkip, 5f, "5%")]
    [InlineData(CardType.DeathRay, 3f, "3.0 sec.")]
    [InlineData(CardType.SecondWind, 90f, "1m 30s")]
    [InlineData((CardType)17, 1f, "x1.00")]
    public void Card_values(CardType type, float value, string expected)
    {
        Assert.Equal(expected, value.FormatValue(type, _localization));
    }

    /// <summary>
    /// Damage percentages are whole while Chance keeps two decimals, and Cooldown is split into
    /// time units, 65 seconds giving "1m 05s".
    /// </summary>
    [Theory]
    [InlineData(UltimatePerkType.Damage, 25f, "25%")]
    [InlineData(UltimatePerkType.Chance, 2.5f, "2.50%")]
    [InlineData(UltimatePerkType.Cooldown, 65f, "1m 05s")]
    [InlineData(UltimatePerkType.Bonus, 1.5f, "x1.50")]
    [InlineData(UltimatePerkType.Quantity, 3f, "3")]
    public void Perk_values(UltimatePerkType type, float value, string expected)
    {
        Assert.Equal(expected, value.FormatValue(type, _localization));
    }
}
