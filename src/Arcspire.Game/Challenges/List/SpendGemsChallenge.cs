
/*
 * Uses the mean price itself as the goal, within 20 to 500.
 */
namespace Arcspire.Game.Challenges.List;

public sealed class SpendGemsChallenge() : MetaGoalChallenge(1f, 20, 500)
{
    public override ChallengeType GetChallengeType() => ChallengeType.SpendGems;
}
