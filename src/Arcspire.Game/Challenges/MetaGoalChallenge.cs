using Arcspire.Engine.Storage;
using Arcspire.Game.Common;

namespace Arcspire.Game.Challenges;

/// <summary>
/// A kind whose goal grows with the player's workshop: the mean energy price of the next workshop levels times a
/// factor, rounded half to even and clamped. When <paramref name="prefs"/> is given, the kind is drawn only once the
/// highest wave on difficulty 1 is above <paramref name="wavesAbove"/>.
/// </summary>
public abstract class MetaGoalChallenge(float factor, int minimum, int maximum, ISettingsStore? prefs = null, int wavesAbove = 0) : ChallengeBase
{
    /// <summary>
    /// The goal for a mean price <paramref name="energyMean"/>. It is clamped before it becomes a whole number, so a
    /// huge mean gives the maximum instead of overflowing.
    /// </summary>
    public static int CalculateGoal(float energyMean, float factor, int minimum, int maximum)
    {
        var p = energyMean * factor;
        if (float.IsNaN(p))
        {
            return minimum;
        }

        return (int)MathF.Round(Math.Clamp(p, minimum, maximum), MidpointRounding.ToEven);
    }

    public override void Init()
    {
        GoalCount = CalculateGoal(GameStatsManager.EnergyMetaArithmeticMean, factor, minimum, maximum);
        IsActive = true;
    }

    public override bool IsAvailable() => prefs is null || GameStatsManager.LoadHighestWaveNumber(prefs, 1) > wavesAbove;
}
