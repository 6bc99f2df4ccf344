using Arcspire.Engine.Localisation;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Cards;

/// <summary>A card's effect with its unit.</summary>
public static class CardValueFormat
{
    /// <summary>A card's effect.</summary>
    public static string FormatValue(this float value, CardType type, Localization localization) => type switch
    {
        CardType.HealthRegen => "x" + ValueUnits.TwoDecimals(value) + ValueUnits.PerSecond(localization),
        CardType.SlowAura or CardType.PlasmaCannon => "-" + ValueUnits.TwoDecimals(value) + "%",
        CardType.CriticalChance or CardType.DefensePercent or CardType.FreeUpgrade => "+" + ValueUnits.TwoDecimals(value) + "%",
        CardType.InnerOrb => ValueUnits.Whole(value),
        CardType.CriticalCoins or CardType.WaveSkip => ValueUnits.Whole(value) + "%",
        CardType.DeathRay or CardType.BindingNet => ValueUnits.OneDecimal(value) + ValueUnits.Seconds(localization),
        CardType.SecondWind or CardType.DemonMode => value.FormatSeconds(localization),
        _ => "x" + ValueUnits.TwoDecimals(value),
    };
}
