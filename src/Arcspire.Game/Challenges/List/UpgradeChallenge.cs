
/*
 * Keeps the goal at 50 up to a mean price of 2000.
 */
namespace Arcspire.Game.Challenges.List;

public sealed class UpgradeChallenge() : MetaGoalChallenge(0.025f, 50, 250)
{
    public override ChallengeType GetChallengeType() => ChallengeType.Upgrade;
}
