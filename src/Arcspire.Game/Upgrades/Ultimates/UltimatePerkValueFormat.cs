using Arcspire.Engine.Localisation;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>An ultimate perk's value with its unit.</summary>
public static class UltimatePerkValueFormat
{
    /// <summary>An ultimate perk's value.</summary>
    public static string FormatValue(this float value, UltimatePerkType type, Localization localization) => type switch
    {
        UltimatePerkType.Damage or UltimatePerkType.SpeedReduction => ValueUnits.Whole(value) + "%",
        UltimatePerkType.Chance => ValueUnits.TwoDecimals(value) + "%",
        UltimatePerkType.Cooldown or UltimatePerkType.Duration => value.FormatSeconds(localization),
        UltimatePerkType.Bonus => "x" + ValueUnits.TwoDecimals(value),
        _ => ValueUnits.Whole(value),
    };

}
