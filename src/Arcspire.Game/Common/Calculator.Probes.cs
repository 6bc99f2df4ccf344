/*
 * Computes probe numbers from a level or count and an enum kind, with no stored state. Purchase
 * prices rise in steps to 100 from the fourth owned probe on. Weapon values depend on probe type
 * and stat, while upgrade prices depend on the stat only. Battle reward bonuses are a fixed step
 * times the level, so ProbeDamage at level 3 gives 30. Kinds without an arm go to Unknown.
 */
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Rewards;

namespace Arcspire.Game.Common;

/// <summary>Probe prices and weapon values, and the in-battle probe reward values.</summary>
public static partial class Calculator
{
    /// <summary>The price of the next probe when <paramref name="ownedProbesCount"/> are owned.</summary>
    public static float NextProbePurchaseCost(int ownedProbesCount) => ownedProbesCount switch
    {
        0 => 5f,
        1 => 10f,
        2 => 20f,
        3 => 50f,
        _ => 100f,
    };

    /// <summary>The value of a probe weapon stat at <paramref name="upgradeLevel"/>.</summary>
    public static float NextProbeUpgradeValue(int upgradeLevel, ProbeType probeType, ProbeUpgradeType upgradeType)
    {
        float l = upgradeLevel;
        // The stat is chosen first, then the probe type, except for ReloadSpeed, which is the same
        // for all probes. Damage and AmmoAmount grow with the level: a Cannon holds 6.5 at level 1
        // and 8 at level 2. ReloadSpeed and AttackSpeed shrink in a straight line from their level
        // 1 value: reload goes from 5 to 4.9 at level 2.
        return upgradeType switch
        {
            ProbeUpgradeType.Damage => probeType switch
            {
                ProbeType.Plasma => Quadratic(0.018f, 0.2305f, 0.2833f, l),
                ProbeType.Cannon => Quadratic(0.0978f, 4.6305f, 0.2833f, l),
                ProbeType.Mortar => Quadratic(0.53f, 0.9305f, 6.54f, l),
                ProbeType.Ray => Quadratic(0.02f, 0.0305f, 1f, l),
                _ => UnknownProbe(probeType),
            },
            ProbeUpgradeType.AmmoAmount => probeType switch
            {
                ProbeType.Plasma or ProbeType.Ray => Quadratic(0.1778f, 2.6305f, 25f, l),
                ProbeType.Cannon => (1.5f * l) + 5f,
                ProbeType.Mortar => l + 2f,
                _ => UnknownProbe(probeType),
            },
            ProbeUpgradeType.ReloadSpeed => 5f - (0.1f * (l - 1f)),
            ProbeUpgradeType.AttackSpeed => probeType switch
            {
                ProbeType.Plasma => 0.25f - (0.0025f * (l - 1f)),
                ProbeType.Cannon => 1.5f - (0.025f * (l - 1f)),
                ProbeType.Mortar => 3f - (0.03f * (l - 1f)),
                ProbeType.Ray => 0.45f - (0.006f * (l - 1f)),
                _ => UnknownProbe(probeType),
            },
            _ => Unknown($"Unable to calculate probe upgrade value for {probeType} | {upgradeType}"),
        };
    }

    /// <summary>The price of level <paramref name="upgradeLevel"/> of a probe upgrade.</summary>
    public static float NextProbeUpgradeMetaCost(int upgradeLevel, ProbeUpgradeType upgradeType)
    {
        float l = upgradeLevel;
        // These curves repeat the workshop coefficients of Damage, OrbSpeed and ShockwaveSize in
        // NextUpgradeMetaCost, but as separate copies, so a change there does not carry over.
        // Level 1 of Damage costs about 43.80.
        return upgradeType switch
        {
            ProbeUpgradeType.Damage => Quadratic(5.5954f, -2.9088f, 41.116f, l),
            ProbeUpgradeType.AmmoAmount => Quadratic(12.408f, -14.53f, 136.95f, l),
            ProbeUpgradeType.ReloadSpeed or ProbeUpgradeType.AttackSpeed => Quadratic(22.536f, -33.107f, 277.32f, l),
            _ => Unknown($"Unable to calculate probe upgrade meta cost for {upgradeType}"),
        };
    }

    /// <summary>The bonus of an in-battle probe reward at <paramref name="level"/>.</summary>
    public static float NextRewardValue(int level, RewardType rewardType) => rewardType switch
    {
        RewardType.ProbeDamage or RewardType.ProbeAmmoAmount or RewardType.ProbeReloadSpeed
            or RewardType.ProbeAoeIncrease or RewardType.ProbeAttackSpeed => 10f * level,
        RewardType.ProbeBeamPowerIncrease => 50f * level,
        RewardType.ProbeBeamPowerDecrease => 15f * level,
        RewardType.ProbeStunChance or RewardType.ProbeKnockbackChance or RewardType.ProbeCriticalChance
            or RewardType.ProbeRicochetChance or RewardType.ProbeMultishotChance => 5f * level,
        _ => Unknown($"Unable to calculate next reward value for reward type {rewardType}"),
    };

    /// <summary>
    /// Returns a float so that it can stand as the last arm of the nested probe type switches.
    /// </summary>
    private static float UnknownProbe(ProbeType probeType) =>
        Unknown($"Unable to calculate damage value for probe type {probeType}");
}
