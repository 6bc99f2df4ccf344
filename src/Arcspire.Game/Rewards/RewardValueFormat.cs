/*
 * Turns a reward's percent value into display text: ValueUnits.Whole renders the number, and the
 * reward type decides only which sign goes in front.
 */
using Arcspire.Game.Analytics;
using Arcspire.Game.Extensions;

namespace Arcspire.Game.Rewards;

/// <summary>A probe reward's bonus as the choice window shows it.</summary>
public static class RewardValueFormat
{
    /// <summary>A probe reward's bonus.</summary>
    public static string FormatValue(this float value, RewardType type)
    {
        switch (type)
        {
            case RewardType.ProbeDamage or RewardType.ProbeAmmoAmount or RewardType.ProbeReloadSpeed
                or RewardType.ProbeBeamPowerIncrease or RewardType.ProbeAoeIncrease or RewardType.ProbeAttackSpeed:
                return "+" + ValueUnits.Whole(value) + "%";
            // The minus comes from the type and not from the number, so the bonus of a decrease is
            // expected as a positive magnitude.
            case RewardType.ProbeBeamPowerDecrease:
                return "-" + ValueUnits.Whole(value) + "%";
            case RewardType.ProbeStunChance or RewardType.ProbeKnockbackChance or RewardType.ProbeCriticalChance
                or RewardType.ProbeRicochetChance or RewardType.ProbeMultishotChance:
                return ValueUnits.Whole(value) + "%";
            // An unlisted type is reported but still gets an unsigned percentage, so the caller
            // has a text to show.
            default:
                AnalyticsFactory.Instance.ProblemDetected($"Unable to format reward value of type {type}");
                return ValueUnits.Whole(value) + "%";
        }
    }
}
