/*
 * Needs a highest wave above 20, the same bound that IsEnemyHealerSpawnAllowed uses for spawning.
 */
using Arcspire.Engine.Storage;

namespace Arcspire.Game.Challenges.List;

public sealed class HauntHealerChallenge(ProtectedSettingsStore prefs) : MetaGoalChallenge(0.025f, 10, 500, prefs, 20)
{
    public override ChallengeType GetChallengeType() => ChallengeType.HauntHealer;
}
