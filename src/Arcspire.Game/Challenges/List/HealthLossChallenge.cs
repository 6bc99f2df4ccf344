
/*
 * Sets a goal of twice the mean price, within 50 to 5000.
 */
namespace Arcspire.Game.Challenges.List;

public sealed class HealthLossChallenge() : MetaGoalChallenge(2f, 50, 5000)
{
    public override ChallengeType GetChallengeType() => ChallengeType.HealthLoss;
}
