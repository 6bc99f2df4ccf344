using Arcspire.Game.Common;

namespace Arcspire.Game.Challenges;

/// <summary>A kind whose goal is a uniform whole number from <paramref name="from"/> up to, not including, <paramref name="to"/>.</summary>
public abstract class RandomGoalChallenge(GameRandom random, int from, int to) : ChallengeBase
{
    public override void Init()
    {
        GoalCount = random.Range(from, to);
        IsActive = true;
    }

    public override bool IsAvailable() => true;
}
