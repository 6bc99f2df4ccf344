/*
 * Turns an upgrade's number into display text by choosing the number format and unit from its
 * type. The overload for protected values unwraps the number and hands it to the float form, so
 * both give the same text.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Game.Extensions;
using Arcspire.Game.Private;

namespace Arcspire.Game.Upgrades;

/// <summary>An upgrade's value with its unit, as its row shows it.</summary>
public static class UpgradeValueFormat
{
    /// <summary>An upgrade's value as its row shows it.</summary>
    public static string FormatValue(this float value, UpgradeType type, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        // No arm scales the value itself, so percentages must already be in percent: a chance of
        // 25 is passed on as 25 with "%" after it, where 0.25 would read as a quarter of one
        // percent. A type without an arm of its own gets two decimals and no unit instead of an
        // exception, so a new type that needs a unit has to be added here.
        return type switch
        {
            UpgradeType.Damage or UpgradeType.MultishotTargets or UpgradeType.BounceShotTargets or UpgradeType.Health
                or UpgradeType.OrbCount or UpgradeType.CashPerWave or UpgradeType.CoinsPerWave => ValueUnits.Kilo(value),
            UpgradeType.CriticalFactor or UpgradeType.CashBonus or UpgradeType.CoinsKillBonus or UpgradeType.MaxRecovery =>
                "x" + ValueUnits.TwoDecimals(value),
            UpgradeType.AttackSpeed or UpgradeType.HealthRegen => ValueUnits.TwoDecimals(value) + ValueUnits.PerSecond(localization),
            UpgradeType.AttackRange or UpgradeType.BounceShotRange => ValueUnits.TwoDecimals(value) + ValueUnits.Meters(localization),
            UpgradeType.DamagePerMeter => ValueUnits.TwoDecimals(value) + "%/" + localization.Get(ValueUnits.MeterUnitKey) + ".",
            UpgradeType.RapidFireDuration or UpgradeType.ShockwaveFrequency => ValueUnits.TwoDecimals(value) + ValueUnits.Seconds(localization),
            UpgradeType.ThornDamage or UpgradeType.LandMineDamage => ValueUnits.Kilo(value) + "%",
            UpgradeType.CriticalChance or UpgradeType.MultishotChance or UpgradeType.RapidFireChance
                or UpgradeType.BounceShotChance or UpgradeType.DefensePercent or UpgradeType.LifeSteal
                or UpgradeType.KnockBackChance or UpgradeType.LandMineChance or UpgradeType.DeathDefy
                or UpgradeType.FreeAttackUpgrade or UpgradeType.FreeDefenseUpgrade or UpgradeType.FreeUtilityUpgrade
                or UpgradeType.InterestPerWave or UpgradeType.RecoveryAmount or UpgradeType.PackageChance =>
                ValueUnits.TwoDecimals(value) + "%",
            _ => ValueUnits.TwoDecimals(value),
        };
    }

    /// <summary>As the float form, on the protected value.</summary>
    public static string FormatValue(this ProtectedFloatReactiveProperty value, UpgradeType type, Localization localization)
    {
        // Checked here because reading Value from null would fail before the float form could
        // check anything.
        ArgumentNullException.ThrowIfNull(value);
        return value.Value.FormatValue(type, localization);
    }
}
