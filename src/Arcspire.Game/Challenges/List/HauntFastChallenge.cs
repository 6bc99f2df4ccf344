/*
 * Needs a highest wave above 0; a mean price of 4000 gives a goal of 200.
 */
using Arcspire.Engine.Storage;

namespace Arcspire.Game.Challenges.List;

public sealed class HauntFastChallenge(ProtectedSettingsStore prefs) : MetaGoalChallenge(0.05f, 50, 1000, prefs, 0)
{
    public override ChallengeType GetChallengeType() => ChallengeType.HauntFast;
}
