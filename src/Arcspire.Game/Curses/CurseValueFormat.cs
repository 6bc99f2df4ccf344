/*
 * Turns a curse's strength into display text: a percent for Hercules, Ares and Hermes, a bare
 * number for the boss count of Hades.
 */
using Arcspire.Game.Analytics;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Curses;

/// <summary>A curse's strength as the pre-battle window shows it.</summary>
public static class CurseValueFormat
{
    /// <summary>A curse's strength.</summary>
    public static string FormatValue(this int value, CurseType type)
    {
        switch (type)
        {
            case CurseType.Hercules or CurseType.Ares or CurseType.Hermes:
                return value.AddSpacesToString(true) + "%";
            case CurseType.Hades:
                return value.AddSpacesToString(true);
            default:
                // An undefined type, such as 0, is reported and still yields the number without a
                // unit.
                AnalyticsFactory.Instance.ProblemDetected($"Unable to format curse type value of type {type}");
                return value.AddSpacesToString(true);
        }
    }
}
