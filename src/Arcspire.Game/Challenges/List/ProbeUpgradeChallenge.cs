
/*
 * Reaches its top goal of 50 at a mean price of 2000.
 */
namespace Arcspire.Game.Challenges.List;

public sealed class ProbeUpgradeChallenge() : MetaGoalChallenge(0.025f, 5, 50)
{
    public override ChallengeType GetChallengeType() => ChallengeType.ProbeUpgrade;
}
