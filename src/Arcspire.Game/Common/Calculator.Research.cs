/*
 * Answers three questions about a research level: what it gives, what it costs in coins and how
 * many seconds it takes. The three Next methods switch on the research type and either evaluate a
 * polynomial in the level or, for game speed and the buy multiplier, hand the integer level to a
 * lookup. Levels count from 1. The only data kept are read-only tables, so calls can come in any
 * order. Durations are in seconds, but ForceResearchCompleteCost takes minutes, so a caller must
 * divide by 60 between the two: an hour left costs 7.75 + 3.36 - 3 = 8.11, rounded to 8 gems.
 */
using Arcspire.Game.Lab;

namespace Arcspire.Game.Common;

/// <summary>Laboratory research values, coin prices and durations, and the gem price of finishing at once.</summary>
public static partial class Calculator
{
    /// <summary>
    /// The three game speed tables run in parallel: entry level - 1 of each describes the same
    /// level. A level added to one must be added to all three, or the missing entry reads as 0.
    /// </summary>
    private static readonly float[] GameSpeedValues = [3.0f, 3.5f, 4.0f, 4.5f, 5.0f];
    private static readonly float[] GameSpeedCosts = [12000, 50000, 150000, 500000, 1000000];
    /// <summary>
    /// Seconds: the first entry, 35940, is 9 hours 59 minutes.
    /// </summary>
    private static readonly float[] GameSpeedDurations = [35940, 124980, 329940, 1215360, 2199960];
    /// <summary>
    /// Levels 1 to 3. The matching effects are not in a table but in the switch of
    /// GetBuyMultiplierResearchValue, which has to be changed along with these.
    /// </summary>
    private static readonly float[] BuyMultiplierCosts = [2500, 10000, 50000];
    private static readonly float[] BuyMultiplierDurations = [3599, 19980, 110760];

    /// <summary>The effect of level <paramref name="researchLevel"/> of research <paramref name="type"/>.</summary>
    public static float NextResearchValue(int researchLevel, ResearchType type)
    {
        float l = researchLevel;
        // Level 1 is the neutral start of many arms: discounts give 0 and the 0.02 and 0.03
        // factors give 1. Damage at level 11 is 0.22 + 0.98 = 1.2. A result of 0 is therefore not
        // proof of an unknown type, which also gives 0 but is reported.
        return type switch
        {
            ResearchType.GameSpeed => GetGameSpeedResearchValue(researchLevel),
            ResearchType.StartingCash => (5f * l) + 75f,
            ResearchType.AttackDiscount or ResearchType.DefenseDiscount or ResearchType.UtilsDiscount => (0.5f * l) - 0.5f,
            ResearchType.LabDiscount => (0.3f * l) - 0.3f,
            ResearchType.BuyMultiplier => GetBuyMultiplierResearchValue(researchLevel),
            ResearchType.LabSpeed or ResearchType.Damage or ResearchType.AttackSpeed or ResearchType.HealthRegen
                or ResearchType.CashBonus or ResearchType.CashPerWave or ResearchType.CoinsKillBonus
                or ResearchType.CoinsPerWave => (0.02f * l) + 0.98f,
            ResearchType.CriticalFactor or ResearchType.Health or ResearchType.DefenseAbsolute => (0.03f * l) + 0.97f,
            ResearchType.Interest => (0.02f * l) + 1f,
            ResearchType.MaxInterest => Quadratic(34.47f, -85f, 171.67f, l),
            ResearchType.FarmEfficiencyLost => l - 1f,
            ResearchType.FarmIncome => 5f * (l - 1f),
            _ => Unknown($"Unable to calculate next research value for type {type}"),
        };
    }

    /// <summary>The coin price of level <paramref name="researchLevel"/> of research <paramref name="type"/>.</summary>
    public static float NextResearchCost(int researchLevel, ResearchType type)
    {
        float l = researchLevel;
        // The polynomials are neither rounded nor clamped. Damage costs 44.75 - 102.65 + 90.25 =
        // 32.35 at level 1, while level 0 would leave the discounts with their constant of -50, so
        // pass levels from 1 up. MaxInterest and FarmIncome differ only in that constant, a steady
        // 1375.7 coins.
        return type switch
        {
            ResearchType.GameSpeed => GetGameSpeedResearchCost(researchLevel),
            ResearchType.StartingCash => Cubic(7.0648f, -8.0556f, 14.594f, 16.667f, l),
            ResearchType.AttackDiscount or ResearchType.DefenseDiscount or ResearchType.UtilsDiscount =>
                Cubic(10.306f, -41.19f, 106.79f, -50f, l),
            ResearchType.LabDiscount => Cubic(16.694f, -59.952f, 107.78f, -25f, l),
            ResearchType.LabSpeed => Cubic(16.713f, -59.861f, 106.57f, -24.667f, l),
            ResearchType.BuyMultiplier => GetBuyMultiplierResearchCost(researchLevel),
            ResearchType.Damage or ResearchType.AttackSpeed or ResearchType.CriticalFactor or ResearchType.Health
                or ResearchType.DefenseAbsolute or ResearchType.HealthRegen or ResearchType.CashBonus
                or ResearchType.CashPerWave or ResearchType.CoinsKillBonus or ResearchType.CoinsPerWave =>
                Quadratic(44.75f, -102.65f, 90.25f, l),
            ResearchType.Interest => Quadratic(64.25f, -161.15f, 147.75f, l),
            ResearchType.MaxInterest => Cubic(257.73f, -1627.2f, 4281.5f, -2875.7f, l),
            ResearchType.FarmEfficiencyLost => Quadratic(34.75f, -52.65f, 200.25f, l),
            ResearchType.FarmIncome => Cubic(257.73f, -1627.2f, 4281.5f, -1500f, l),
            _ => Unknown($"Unable to calculate next research cost for type {type}"),
        };
    }

    /// <summary>The duration in seconds of level <paramref name="researchLevel"/> of research <paramref name="type"/>.</summary>
    public static float NextResearchDuration(int researchLevel, ResearchType type)
    {
        float l = researchLevel;
        // Damage takes 134.5 - 49.1 - 67.5 = 17.9 seconds at level 1 and 372.3 at level 2.
        // FarmEfficiencyLost ignores the level and takes one day.
        return type switch
        {
            ResearchType.GameSpeed => GetGameSpeedResearchDuration(researchLevel),
            ResearchType.StartingCash => Cubic(8.2601f, 76.495f, 70.044f, -136.57f, l),
            ResearchType.AttackDiscount or ResearchType.DefenseDiscount or ResearchType.UtilsDiscount =>
                Quadratic(161.02f, -179.1f, 57.9f, l),
            ResearchType.LabDiscount => Quadratic(220.04f, -222.51f, 76.4f, l),
            ResearchType.LabSpeed => Quadratic(186.38f, -101.25f, -20.3f, l),
            ResearchType.BuyMultiplier => GetBuyMultiplierResearchDuration(researchLevel),
            ResearchType.Damage or ResearchType.AttackSpeed or ResearchType.CriticalFactor or ResearchType.Health
                or ResearchType.DefenseAbsolute or ResearchType.HealthRegen or ResearchType.CashBonus
                or ResearchType.CashPerWave or ResearchType.CoinsKillBonus or ResearchType.CoinsPerWave =>
                Quadratic(134.5f, -49.1f, -67.5f, l),
            ResearchType.Interest => Quadratic(275.5f, -484.1f, 252f, l),
            ResearchType.MaxInterest or ResearchType.FarmIncome => Cubic(764.31f, -4052.1f, 8812.2f, -3116f, l),
            ResearchType.FarmEfficiencyLost => 86400f,
            _ => Unknown($"Unable to calculate next research duration for type {type}"),
        };
    }

    /// <summary>
    /// Level 1 gives 3 and level 5 gives 5. TableEntry answers 0 for a level outside the table,
    /// without the problem report an unknown type causes.
    /// </summary>
    public static float GetGameSpeedResearchValue(int level) => TableEntry(GameSpeedValues, level);

    public static float GetGameSpeedResearchCost(int level) => TableEntry(GameSpeedCosts, level);

    public static float GetGameSpeedResearchDuration(int level) => TableEntry(GameSpeedDurations, level);

    /// <summary>
    /// Level 1 falls to the default arm and multiplies by 1, as does any level other than 2 and 3.
    /// </summary>
    public static float GetBuyMultiplierResearchValue(int level) => level switch
    {
        2 => 3f,
        3 => 10f,
        _ => 1f,
    };

    public static float GetBuyMultiplierResearchCost(int level) => TableEntry(BuyMultiplierCosts, level);

    /// <summary>
    /// Does its own range check because the fallback differs from TableEntry: a level outside 1 to
    /// 3 takes 1 second, not 0.
    /// </summary>
    public static float GetBuyMultiplierResearchDuration(int level) =>
        level >= 1 && level <= BuyMultiplierDurations.Length ? BuyMultiplierDurations[level - 1] : 1f;

    /// <summary>Gems to finish a research with <paramref name="minutesLeft"/> to go: 1 under ten minutes.</summary>
    public static int ForceResearchCompleteCost(double minutesLeft) =>
        minutesLeft < 10d
            ? 1
            : (int)Math.Round(Math.Sqrt(minutesLeft) + (0.056d * minutesLeft) - 3d, MidpointRounding.ToEven);
}
