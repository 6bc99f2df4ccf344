/*
 * Asks for one or two, since the upper bound 3 is excluded.
 */
using Arcspire.Game.Common;

namespace Arcspire.Game.Challenges.List;

public sealed class LabResearchChallenge(GameRandom random) : RandomGoalChallenge(random, 1, 3)
{
    public override ChallengeType GetChallengeType() => ChallengeType.LabResearch;
}
