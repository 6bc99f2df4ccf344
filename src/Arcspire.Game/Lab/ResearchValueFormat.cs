using Arcspire.Engine.Localisation;
using Arcspire.Game.Extensions;
using Arcspire.Game.Farm;

namespace Arcspire.Game.Lab;

/// <summary>A research's effect with its unit.</summary>
public static class ResearchValueFormat
{
    /// <summary>A research's effect.</summary>
    public static string FormatValue(this float value, ResearchType type, Localization localization) => type switch
    {
        ResearchType.GameSpeed => "x" + ValueUnits.OneDecimal(value),
        ResearchType.StartingCash => "+$" + ValueUnits.Whole(value),
        ResearchType.AttackDiscount or ResearchType.DefenseDiscount or ResearchType.UtilsDiscount
            or ResearchType.LabDiscount => ValueUnits.TwoDecimals(value) + "%",
        ResearchType.BuyMultiplier => "x" + ValueUnits.Whole(value),
        ResearchType.LabSpeed or ResearchType.Damage or ResearchType.AttackSpeed or ResearchType.CriticalFactor
            or ResearchType.Health or ResearchType.HealthRegen or ResearchType.DefenseAbsolute or ResearchType.CashBonus
            or ResearchType.CashPerWave or ResearchType.CoinsKillBonus or ResearchType.CoinsPerWave
            or ResearchType.Interest => "x" + ValueUnits.TwoDecimals(value),
        ResearchType.MaxInterest => "$" + ValueUnits.Whole(value),
        ResearchType.FarmEfficiencyLost => (FarmManager.DefaultEfficiencyLostDelayHours + value).FormatHours(localization),
        ResearchType.FarmIncome => ValueUnits.Whole(value) + "%",
        _ => ValueUnits.TwoDecimals(value),
    };
}
