/*
 * Turns a raw stat into display text, with the upgrade type choosing its precision and unit.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Game.Analytics;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>A probe weapon stat with its unit.</summary>
public static class ProbeValueFormat
{
    /// <summary>A probe weapon stat; the attack speed is shown as shots per second.</summary>
    public static string FormatValue(this float value, ProbeUpgradeType type, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        switch (type)
        {
            case ProbeUpgradeType.Damage:
                return ValueUnits.OneDecimal(value);
            case ProbeUpgradeType.AmmoAmount:
                return ValueUnits.Kilo(value);
            case ProbeUpgradeType.ReloadSpeed:
                return ValueUnits.TwoDecimals(value) + ValueUnits.Seconds(localization);
            case ProbeUpgradeType.AttackSpeed:
                // The stored value is the delay between shots in seconds, so the reciprocal gives
                // the rate: 0.25 is shown as 4 shots per second.
                return ValueUnits.OneDecimal(1f / value) + ValueUnits.PerSecond(localization);
            default:
                // An unknown type is reported but still yields a plain number without a unit, so
                // the caller has text to show.
                AnalyticsFactory.Instance.ProblemDetected($"Unable to format probe upgrade type value of type {type}");
                return ValueUnits.TwoDecimals(value);
        }
    }
}
