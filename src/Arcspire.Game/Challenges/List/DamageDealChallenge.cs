
/*
 * Sets a goal of ten times the mean price, within 500 to 500000.
 */
namespace Arcspire.Game.Challenges.List;

public sealed class DamageDealChallenge() : MetaGoalChallenge(10f, 500, 500000)
{
    public override ChallengeType GetChallengeType() => ChallengeType.DamageDeal;
}
