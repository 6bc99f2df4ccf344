using Arcspire.Game.Analytics;

namespace Arcspire.Game.Common;

/// <summary>
/// Every balance formula of the game: enemy spawn chances, strength and cash by wave and difficulty, upgrade
/// values and prices, probe, reward and research values, prices and durations, and the coin bonuses. Pure and in
/// 32-bit floats; an unknown kind is reported and yields 0.
/// </summary>
public static partial class Calculator
{
    private static float Quadratic(float a, float b, float c, float x) => (a * x * x) + (b * x) + c;

    private static float Cubic(float a, float b, float c, float d, float x) => (a * x * x * x) + (b * x * x) + (c * x) + d;

    private static float TableEntry(float[] table, int level) => level >= 1 && level <= table.Length ? table[level - 1] : 0f;

    private static float Unknown(string message)
    {
        AnalyticsFactory.Instance.ProblemDetected(message);
        return 0f;
    }
}
