/*
 * Turns laboratory numbers into display text through the shared formatters, so that widgets
 * showing the same quantity write it the same way.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Lab;

/// <summary>The texts every laboratory widget shares: the level line, values, durations and prices.</summary>
public static class LabTexts
{
    public static string Level(Research research, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(research);
        ArgumentNullException.ThrowIfNull(localization);
        return localization.Get("Lab/ResearchLevel", ("RESEARCH_LEVEL", research.Level.Value.AddSpacesToString(true)));
    }

    public static string Value(float value, ResearchType type, Localization localization) => value.FormatValue(type, localization);

    public static string Duration(double seconds, Localization localization) => seconds.FormatSeconds(localization);

    /// <summary>
    /// Rounds up before shortening: the formatter gets 13 for a price of 12.3, and 0.2 becomes 1
    /// instead of showing as free.
    /// </summary>
    public static string Price(float price) => MathF.Ceiling(price).KiloFormat(false, 1f, 0);
}
