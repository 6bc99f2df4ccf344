
/*
 * Takes a tenth of the mean price and, without prefs, has no wave condition.
 */
namespace Arcspire.Game.Challenges.List;

public sealed class ProbePossessedCommonHauntChallenge() : MetaGoalChallenge(0.1f, 100, 3500)
{
    public override ChallengeType GetChallengeType() => ChallengeType.ProbePossessedCommonHaunt;
}
