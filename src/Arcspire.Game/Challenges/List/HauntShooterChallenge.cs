/*
 * Needs a highest wave above 10; the goal stays at 15 up to a mean price of 600.
 */
using Arcspire.Engine.Storage;

namespace Arcspire.Game.Challenges.List;

public sealed class HauntShooterChallenge(ProtectedSettingsStore prefs) : MetaGoalChallenge(0.025f, 15, 500, prefs, 10)
{
    public override ChallengeType GetChallengeType() => ChallengeType.HauntShooter;
}
