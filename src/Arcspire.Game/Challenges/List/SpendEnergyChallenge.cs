
/*
 * Sets five times the mean price; up to 30 it stays 150.
 */
namespace Arcspire.Game.Challenges.List;

public sealed class SpendEnergyChallenge() : MetaGoalChallenge(5f, 150, 10000)
{
    public override ChallengeType GetChallengeType() => ChallengeType.SpendEnergy;
}
