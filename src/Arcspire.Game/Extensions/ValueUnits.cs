using Arcspire.Engine.Localisation;

namespace Arcspire.Game.Extensions;

/// <summary>The number forms and units the stat values are shown with.</summary>
public static class ValueUnits
{
    public const string SecondUnitKey = "Common/Second";
    public const string MeterUnitKey = "Common/Meter";

    /// <summary>Whole, with K/M/B above a thousand.</summary>
    public static string Kilo(float value) => value.KiloFormat(false, 1f, 0);

    public static string Whole(float value) => value.AddSpacesToString(false, 0, true);

    public static string OneDecimal(float value) => value.AddSpacesToString(true, 1, true);

    public static string TwoDecimals(float value) => value.AddSpacesToString(true, 2, true);

    /// <summary>" s." in the current language.</summary>
    public static string Seconds(Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        return " " + localization.Get(SecondUnitKey) + ".";
    }

    /// <summary>"/s." in the current language.</summary>
    public static string PerSecond(Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        return "/" + localization.Get(SecondUnitKey) + ".";
    }

    /// <summary>" m." in the current language.</summary>
    public static string Meters(Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        return " " + localization.Get(MeterUnitKey) + ".";
    }
}
