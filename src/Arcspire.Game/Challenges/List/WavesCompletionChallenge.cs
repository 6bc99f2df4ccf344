
/*
 * Uses the mean price as the goal, within 35 to 150 waves.
 */
namespace Arcspire.Game.Challenges.List;

public sealed class WavesCompletionChallenge() : MetaGoalChallenge(1f, 35, 150)
{
    public override ChallengeType GetChallengeType() => ChallengeType.WavesCompletion;
}
