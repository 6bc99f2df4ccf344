/*
 * Needs a highest wave above 60, so a best wave of exactly 60 is not enough.
 */
using Arcspire.Engine.Storage;

namespace Arcspire.Game.Challenges.List;

public sealed class HauntShooterHiveChallenge(ProtectedSettingsStore prefs) : MetaGoalChallenge(0.015f, 10, 350, prefs, 60)
{
    public override ChallengeType GetChallengeType() => ChallengeType.HauntShooterHive;
}
