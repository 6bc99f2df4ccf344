/*
 * Needs a highest wave above 40; the goal stays at 10 until the mean price passes about 700.
 */
using Arcspire.Engine.Storage;

namespace Arcspire.Game.Challenges.List;

public sealed class HauntBasicHiveChallenge(ProtectedSettingsStore prefs) : MetaGoalChallenge(0.015f, 10, 350, prefs, 40)
{
    public override ChallengeType GetChallengeType() => ChallengeType.HauntBasicHive;
}
