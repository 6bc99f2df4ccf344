
/*
 * Takes a tenth of the mean price: 5000 gives a goal of 500.
 */
namespace Arcspire.Game.Challenges.List;

public sealed class HauntBasicChallenge() : MetaGoalChallenge(0.1f, 100, 3500)
{
    public override ChallengeType GetChallengeType() => ChallengeType.HauntBasic;
}
