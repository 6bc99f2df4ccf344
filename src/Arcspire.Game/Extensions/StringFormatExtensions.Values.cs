/*
 * Turns a raw stat number into its display text, with the overload picked by the type of the enum
 * passed along. Each form chooses a number helper (kilo, whole, one or two fixed decimals) and
 * adds sign, "x", "%" or a localised unit as plain text, so percentages must arrive already in
 * percent: 5 reads "5.00%", not "500%". Probe, curse and reward forms report a type they have no
 * case for; upgrade, research, card and perk forms fall back silently. The farm efficiency
 * research shows a total, its value added to the default delay hours.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cards;
using Arcspire.Game.Curses;
using Arcspire.Game.Farm;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Lab;
using Arcspire.Game.Private;
using Arcspire.Game.Rewards;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Extensions;

/// <summary>Stat values with their units, by the kind of stat.</summary>
public static partial class StringFormatExtensions
{
    /// <summary>
    /// Not the same entry as SecondKey, which the duration forms use; the helpers at the end of the
    /// class add the punctuation around this one.
    /// </summary>
    public const string SecondUnitKey = "Common/Second";
    public const string MeterUnitKey = "Common/Meter";

    /// <summary>An upgrade's value as its row shows it.</summary>
    public static string FormatValue(this float value, UpgradeType type, Localization localization)
    {
        // Checked before the type is looked at, so a null fails for unitless stats too, not just
        // for those that read a unit.
        ArgumentNullException.ThrowIfNull(localization);
        // Amounts that grow large take the kilo form (12,340 reads "12.34K"), which drops
        // fractions below 10,000; factors, rates and chances keep two decimals (1.5 reads
        // "x1.50"). An upgrade type missing from the arms shows as a bare two-decimal number, with
        // no unit and no report.
        return type switch
        {
            UpgradeType.Damage or UpgradeType.MultishotTargets or UpgradeType.BounceShotTargets or UpgradeType.Health
                or UpgradeType.OrbCount or UpgradeType.CashPerWave or UpgradeType.CoinsPerWave => Kilo(value),
            UpgradeType.CriticalFactor or UpgradeType.CashBonus or UpgradeType.CoinsKillBonus or UpgradeType.MaxRecovery =>
                "x" + TwoDecimals(value),
            UpgradeType.AttackSpeed or UpgradeType.HealthRegen => TwoDecimals(value) + PerSecond(localization),
            UpgradeType.AttackRange or UpgradeType.BounceShotRange => TwoDecimals(value) + Meters(localization),
            UpgradeType.DamagePerMeter => TwoDecimals(value) + "%/" + localization.Get(MeterUnitKey) + ".",
            UpgradeType.RapidFireDuration or UpgradeType.ShockwaveFrequency => TwoDecimals(value) + Seconds(localization),
            UpgradeType.ThornDamage or UpgradeType.LandMineDamage => Kilo(value) + "%",
            UpgradeType.CriticalChance or UpgradeType.MultishotChance or UpgradeType.RapidFireChance
                or UpgradeType.BounceShotChance or UpgradeType.DefensePercent or UpgradeType.LifeSteal
                or UpgradeType.KnockBackChance or UpgradeType.LandMineChance or UpgradeType.DeathDefy
                or UpgradeType.FreeAttackUpgrade or UpgradeType.FreeDefenseUpgrade or UpgradeType.FreeUtilityUpgrade
                or UpgradeType.InterestPerWave or UpgradeType.RecoveryAmount or UpgradeType.PackageChance =>
                TwoDecimals(value) + "%",
            _ => TwoDecimals(value),
        };
    }

    /// <summary>As the float form, on the protected value.</summary>
    public static string FormatValue(this ProtectedFloatReactiveProperty value, UpgradeType type, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(value);
        // Reads the number once, at the call; the float form then checks the localization.
        return value.Value.FormatValue(type, localization);
    }

    /// <summary>A probe weapon stat; the attack speed is shown as shots per second.</summary>
    public static string FormatValue(this float value, ProbeUpgradeType type, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        switch (type)
        {
            case ProbeUpgradeType.Damage:
                // Damage is never shortened to K or M here, unlike upgrade damage, and 7 reads
                // "7.0".
                return OneDecimal(value);
            case ProbeUpgradeType.AmmoAmount:
                return Kilo(value);
            case ProbeUpgradeType.ReloadSpeed:
                return TwoDecimals(value) + Seconds(localization);
            case ProbeUpgradeType.AttackSpeed:
                // The value is the time between shots, so its reciprocal is the rate: 0.25 gives 1
                // / 0.25 = "4.0" per second. A smaller value therefore shows as a higher speed.
                return OneDecimal(1f / value) + PerSecond(localization);
            default:
                // A new probe stat needs its own case above; until then each call reports it and
                // the text carries no unit.
                AnalyticsFactory.Instance.ProblemDetected($"Unable to format probe upgrade type value of type {type}");
                return TwoDecimals(value);
        }
    }

    /// <summary>A curse's strength.</summary>
    public static string FormatValue(this int value, CurseType type)
    {
        switch (type)
        {
            // These strengths are percentages, grouped with a plain space: 1500 reads "1 500%".
            case CurseType.Hercules or CurseType.Ares or CurseType.Hermes:
                return value.AddSpacesToString(true) + "%";
            // A plain amount, so no percent sign.
            case CurseType.Hades:
                return value.AddSpacesToString(true);
            default:
                AnalyticsFactory.Instance.ProblemDetected($"Unable to format curse type value of type {type}");
                return value.AddSpacesToString(true);
        }
    }

    /// <summary>A probe reward's bonus.</summary>
    public static string FormatValue(this float value, RewardType type)
    {
        switch (type)
        {
            case RewardType.ProbeDamage or RewardType.ProbeAmmoAmount or RewardType.ProbeReloadSpeed
                or RewardType.ProbeBeamPowerIncrease or RewardType.ProbeAoeIncrease or RewardType.ProbeAttackSpeed:
                return "+" + Whole(value) + "%";
            case RewardType.ProbeBeamPowerDecrease:
                // The minus is text, not the number's own sign, so the value is the size of the
                // loss: 15 reads "-15%".
                return "-" + Whole(value) + "%";
            // Chances are shown as they stand, without the plus that marks an increase.
            case RewardType.ProbeStunChance or RewardType.ProbeKnockbackChance or RewardType.ProbeCriticalChance
                or RewardType.ProbeRicochetChance or RewardType.ProbeMultishotChance:
                return Whole(value) + "%";
            default:
                AnalyticsFactory.Instance.ProblemDetected($"Unable to format reward value of type {type}");
                // The fallback keeps the percent sign, as all the listed rewards have one.
                return Whole(value) + "%";
        }
    }

    /// <summary>A research's effect.</summary>
    public static string FormatValue(this float value, ResearchType type, Localization localization) => type switch
    {
        ResearchType.GameSpeed => "x" + OneDecimal(value),
        ResearchType.StartingCash => "+$" + Whole(value),
        ResearchType.AttackDiscount or ResearchType.DefenseDiscount or ResearchType.UtilsDiscount
            or ResearchType.LabDiscount => TwoDecimals(value) + "%",
        ResearchType.BuyMultiplier => "x" + Whole(value),
        ResearchType.LabSpeed or ResearchType.Damage or ResearchType.AttackSpeed or ResearchType.CriticalFactor
            or ResearchType.Health or ResearchType.HealthRegen or ResearchType.DefenseAbsolute or ResearchType.CashBonus
            or ResearchType.CashPerWave or ResearchType.CoinsKillBonus or ResearchType.CoinsPerWave
            or ResearchType.Interest => "x" + TwoDecimals(value),
        ResearchType.MaxInterest => "$" + Whole(value),
        ResearchType.FarmEfficiencyLost => (FarmManager.DefaultEfficiencyLostDelayHours + value).FormatHours(localization),
        ResearchType.FarmIncome => Whole(value) + "%",
        _ => TwoDecimals(value),
    };

    /// <summary>A card's effect.</summary>
    public static string FormatValue(this float value, CardType type, Localization localization) => type switch
    {
        CardType.HealthRegen => "x" + TwoDecimals(value) + PerSecond(localization),
        CardType.SlowAura or CardType.PlasmaCannon => "-" + TwoDecimals(value) + "%",
        CardType.CriticalChance or CardType.DefensePercent or CardType.FreeUpgrade => "+" + TwoDecimals(value) + "%",
        CardType.InnerOrb => Whole(value),
        CardType.CriticalCoins or CardType.WaveSkip => Whole(value) + "%",
        CardType.DeathRay or CardType.BindingNet => OneDecimal(value) + Seconds(localization),
        CardType.SecondWind or CardType.DemonMode => value.FormatSeconds(localization),
        _ => "x" + TwoDecimals(value),
    };

    /// <summary>An ultimate perk's value.</summary>
    public static string FormatValue(this float value, UltimatePerkType type, Localization localization) => type switch
    {
        UltimatePerkType.Damage or UltimatePerkType.SpeedReduction => Whole(value) + "%",
        UltimatePerkType.Chance => TwoDecimals(value) + "%",
        UltimatePerkType.Cooldown or UltimatePerkType.Duration => value.FormatSeconds(localization),
        UltimatePerkType.Bonus => "x" + TwoDecimals(value),
        _ => Whole(value),
    };

    /// <summary>
    /// With fractions switched off the limit 1 and the 0 decimals have no effect. Below 10,000 the
    /// locale's own group separator is used, where Whole puts a space.
    /// </summary>
    private static string Kilo(float value) => value.KiloFormat(false, 1f, 0);

    /// <summary>
    /// Rounds to a whole number with a space between thousands: 1234.6 reads "1 235".
    /// </summary>
    private static string Whole(float value) => value.AddSpacesToString(false, 0, true);

    /// <summary>
    /// Always one decimal, even for whole values. The final true changes nothing, because fixed
    /// decimals follow the current culture's separators. NaN is reported and reads "NaN".
    /// </summary>
    private static string OneDecimal(float value) => value.AddSpacesToString(true, 1, true);

    /// <summary>
    /// Keeps trailing zeros, so 12 reads "12.00"; separators and NaN behave as in OneDecimal.
    /// </summary>
    private static string TwoDecimals(float value) => value.AddSpacesToString(true, 2, true);

    /// <summary>
    /// The space and the closing full stop are added here, so the localised text should hold the
    /// bare unit: "s" gives "1.50 s." after a number.
    /// </summary>
    private static string Seconds(Localization localization) => " " + localization.Get(SecondUnitKey) + ".";

    /// <summary>
    /// Joined without a space: "s" gives "/s.".
    /// </summary>
    private static string PerSecond(Localization localization) => "/" + localization.Get(SecondUnitKey) + ".";

    private static string Meters(Localization localization) => " " + localization.Get(MeterUnitKey) + ".";
}
