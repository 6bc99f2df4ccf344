/*
 * Needs a highest wave above 30; a mean price of 4000 gives a goal of 100.
 */
using Arcspire.Engine.Storage;

namespace Arcspire.Game.Challenges.List;

public sealed class HauntAmplifierChallenge(ProtectedSettingsStore prefs) : MetaGoalChallenge(0.025f, 10, 500, prefs, 30)
{
    public override ChallengeType GetChallengeType() => ChallengeType.HauntAmplifier;
}
