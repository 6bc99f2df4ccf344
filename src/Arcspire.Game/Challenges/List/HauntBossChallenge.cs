/*
 * Needs a highest wave above 9; a mean price of 20000 gives a goal of 20.
 */
using Arcspire.Engine.Storage;

namespace Arcspire.Game.Challenges.List;

public sealed class HauntBossChallenge(ProtectedSettingsStore prefs) : MetaGoalChallenge(0.001f, 3, 100, prefs, 9)
{
    public override ChallengeType GetChallengeType() => ChallengeType.HauntBoss;
}
