/*
 * Needs a highest wave above 50, the same bound that IsEnemyFastHiveSpawnAllowed uses for
 * spawning.
 */
using Arcspire.Engine.Storage;

namespace Arcspire.Game.Challenges.List;

public sealed class HauntFastHiveChallenge(ProtectedSettingsStore prefs) : MetaGoalChallenge(0.015f, 10, 350, prefs, 50)
{
    public override ChallengeType GetChallengeType() => ChallengeType.HauntFastHive;
}
