/*
 * Asks for three or four, since the upper bound 5 is excluded.
 */
using Arcspire.Game.Common;

namespace Arcspire.Game.Challenges.List;

public sealed class WeaponBoosterChallenge(GameRandom random) : RandomGoalChallenge(random, 3, 5)
{
    public override ChallengeType GetChallengeType() => ChallengeType.WeaponBooster;
}
