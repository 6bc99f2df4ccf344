/*
 * Needs a highest wave above 3; a mean price of 4000 gives a goal of 100.
 */
using Arcspire.Engine.Storage;

namespace Arcspire.Game.Challenges.List;

public sealed class HauntTankChallenge(ProtectedSettingsStore prefs) : MetaGoalChallenge(0.025f, 20, 750, prefs, 3)
{
    public override ChallengeType GetChallengeType() => ChallengeType.HauntTank;
}
