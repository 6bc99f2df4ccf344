using Arcspire.Game.Analytics;

namespace Arcspire.Game.Challenges;

/// <summary>
/// The progress reported since the last fold, one counter per kind. Amounts such as damage keep their fractions, so
/// many small hits add up; the fold takes the whole part and leaves the remainder for the next one.
/// </summary>
public sealed class ChallengesStats
{
    private const int KindsCount = 26;

    private readonly float[] _counters = new float[KindsCount + 1];

    /// <summary>The counter of <paramref name="type"/>, truncated toward zero.</summary>
    public int Get(ChallengeType type)
    {
        if (!IsKnown(type))
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to get challenge stat for {type}");
            return 0;
        }

        return Truncate(_counters[(int)type]);
    }

    /// <summary>Stores <paramref name="amount"/>; a counting kind keeps its whole part only.</summary>
    public void Set(ChallengeType type, float amount)
    {
        if (!IsKnown(type))
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to set challenge stat for {type}");
            return;
        }

        _counters[(int)type] = IsAmountKind(type) ? amount : MathF.Truncate(amount);
    }

    /// <summary>Adds <paramref name="amount"/>, keeping the counter between 0 and the largest float.</summary>
    public void Increment(ChallengeType type, float amount)
    {
        if (!IsKnown(type))
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to set challenge stat for {type}");
            return;
        }

        var value = _counters[(int)type] + amount;
        Set(type, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, float.MaxValue));
    }

    /// <summary>Takes the whole part of the counter for a fold and keeps the remainder.</summary>
    public int Take(ChallengeType type)
    {
        var whole = Get(type);
        if (IsKnown(type))
        {
            _counters[(int)type] = MathF.Max(0f, _counters[(int)type] - whole);
        }

        return whole;
    }

    public void Reset() => Array.Clear(_counters);

    public void Reset(ChallengeType type) => Set(type, 0f);

    private static bool IsKnown(ChallengeType type) => (int)type is >= 1 and <= KindsCount;

    // Kinds fed with amounts (damage, health, currencies) rather than with whole counts.
    private static bool IsAmountKind(ChallengeType type) => type is ChallengeType.DamageDeal or ChallengeType.HealthLoss
        or ChallengeType.SpendCash or ChallengeType.SpendEnergy or ChallengeType.SpendGems;

    private static int Truncate(float value) => value >= int.MaxValue ? int.MaxValue : (int)value;
}
