/*
 * Identifies each probe reward kind by an explicit number starting at 1, so a default value of 0
 * matches no kind.
 */
namespace Arcspire.Game.Rewards;

/// <summary>In-battle probe rewards, saved in the battle snapshot.</summary>
public enum RewardType
{
    ProbeDamage = 1,
    ProbeAmmoAmount = 2,
    ProbeReloadSpeed = 3,
    ProbeBeamPowerIncrease = 4,
    ProbeBeamPowerDecrease = 5,
    ProbeStunChance = 6,
    ProbeKnockbackChance = 7,
    ProbeCriticalChance = 8,
    ProbeRicochetChance = 9,
    ProbeMultishotChance = 10,
    ProbeAoeIncrease = 11,
    ProbeAttackSpeed = 12,
}
