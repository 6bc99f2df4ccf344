
/*
 * Reaches its top goal of 25000 at a mean price of 2500.
 */
namespace Arcspire.Game.Challenges.List;

public sealed class SpendCashChallenge() : MetaGoalChallenge(10f, 500, 25000)
{
    public override ChallengeType GetChallengeType() => ChallengeType.SpendCash;
}
