/*
 * Gives the value of a battle upgrade at a level and the cash price of that level, through two
 * independent switches over the upgrade type. Most arms are polynomials fed with the level as a
 * float; the prices of multishot targets, bounce targets and orbs come from tables indexed by the
 * integer level. Levels count from 1, and the level passed is the one being described, not the one
 * before it. No state is kept, and results are returned unrounded, so whole cash amounts are up to
 * the caller. A type missing from a switch is reported and gives 0, so a new upgrade type needs an
 * arm in both.
 */
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Common;

/// <summary>Upgrade values and their in-battle cash prices.</summary>
public static partial class Calculator
{
    /// <summary>
    /// Prices of levels 1 to 8, first entry for level 1. The value formula has no such end: at
    /// level 9 it gives 10 targets while the price lookup gives 0, so callers need their own level
    /// limit.
    /// </summary>
    private static readonly float[] MultishotTargetsCosts = [125, 350, 800, 2000, 8000, 20000, 40000, 100000];
    private static readonly float[] BounceShotTargetsCosts = [250, 700, 1500, 4000, 12500, 50000, 140000, 1000000];
    /// <summary>
    /// Five prices for levels 1 to 5. The orb count is the level minus 1, so level 1 stands at 300
    /// with no orbs and level 5 at 100000 with four.
    /// </summary>
    private static readonly float[] OrbCountCosts = [300, 1250, 4000, 9000, 100000];

    /// <summary>The value of upgrade <paramref name="type"/> at <paramref name="upgradeLevel"/>.</summary>
    public static float NextUpgradeValue(int upgradeLevel, UpgradeType type)
    {
        float l = upgradeLevel;
        // HealthRegen, DefenseAbsolute and LifeSteal are pinned to 0 at level 1 because their
        // curves miss it: DefenseAbsolute would give 0.02 + 0.5772 - 0.7698 = -0.1726. From level
        // 2 the curve applies, here 0.4646. The test uses the integer level, so it is exact.
        // ShockwaveFrequency is the one value that falls as the level rises: 20 at level 1, 0.05
        // at level 134 and below zero from 135, with no clamp here.
        return type switch
        {
            UpgradeType.Damage => Quadratic(0.0778f, 2.6305f, 0.2833f, l),
            UpgradeType.AttackSpeed => (0.05f * l) + 0.95f,
            UpgradeType.CriticalChance or UpgradeType.BounceShotTargets or UpgradeType.CoinsPerWave => l,
            UpgradeType.CriticalFactor => (0.1f * l) + 1.1f,
            UpgradeType.AttackRange => Quadratic(0.00062f, 0.2653f, 40.356f, l),
            UpgradeType.DamagePerMeter => 0.4f * l,
            UpgradeType.MultishotChance or UpgradeType.DefensePercent or UpgradeType.FreeAttackUpgrade
                or UpgradeType.FreeDefenseUpgrade or UpgradeType.FreeUtilityUpgrade => (0.5f * l) - 0.5f,
            UpgradeType.MultishotTargets => l + 1f,
            UpgradeType.RapidFireChance or UpgradeType.DeathDefy => (0.4f * l) - 0.4f,
            UpgradeType.RapidFireDuration or UpgradeType.ShockwaveSize => (0.05f * l) + 0.55f,
            UpgradeType.BounceShotChance => (0.8f * l) - 0.8f,
            UpgradeType.BounceShotRange => (0.1f * l) + 1.9f,
            UpgradeType.Health => Quadratic(0.6345f, 0.2653f, 7.356f, l),
            UpgradeType.HealthRegen => upgradeLevel == 1 ? 0f : Quadratic(0.0125f, -0.0316f, 0.0542f, l),
            UpgradeType.DefenseAbsolute => upgradeLevel == 1 ? 0f : Quadratic(0.02f, 0.5772f, -0.7698f, l),
            UpgradeType.ThornDamage or UpgradeType.KnockBackChance or UpgradeType.OrbCount => l - 1f,
            UpgradeType.LifeSteal => upgradeLevel == 1 ? 0f : Quadratic(0.0007f, 0.06f, 0.2f, l),
            UpgradeType.KnockBackForce or UpgradeType.OrbSpeed => (0.15f * l) + 0.25f,
            UpgradeType.ShockwaveFrequency => 20.15f - (0.15f * l),
            UpgradeType.LandMineChance => (0.6f * l) - 0.6f,
            UpgradeType.LandMineDamage => (10f * l) + 90f,
            UpgradeType.LandMineRadius => (0.02f * l) + 0.48f,
            UpgradeType.CashBonus or UpgradeType.CoinsKillBonus => (0.01f * l) + 0.99f,
            UpgradeType.CashPerWave => (4f * l) - 4f,
            UpgradeType.InterestPerWave => (0.06f * l) - 0.06f,
            UpgradeType.RecoveryAmount => (0.4f * l) + 13.6f,
            UpgradeType.MaxRecovery => (0.03f * l) + 1.47f,
            UpgradeType.PackageChance => (0.4f * l) + 5.6f,
            _ => Unknown($"Unable to calculate next upgrade value for type {type}"),
        };
    }

    /// <summary>The cash price of level <paramref name="upgradeLevel"/> of <paramref name="type"/> in battle.</summary>
    public static float NextUpgradeCost(int upgradeLevel, UpgradeType type)
    {
        float l = upgradeLevel;
        // The recovery and package upgrades evaluate their curve at level + 1 because it has its
        // lowest point near 2. Level 1 thus costs 25.06 - 49.59 + 67.23 = 42.70 and level 2 costs
        // 49.23; without the shift level 1 would cost 48.70, more than level 2. Some pairs share a
        // curve and differ by a constant: HealthRegen is 5 cheaper than Health at every level, and
        // CashPerWave 6 dearer than CashBonus.
        return type switch
        {
            UpgradeType.Damage => Quadratic(0.44f, -0.8941f, 12.961f, l),
            UpgradeType.AttackSpeed => Quadratic(0.7582f, -0.9699f, 6.0176f, l),
            UpgradeType.CriticalChance => Quadratic(0.5545f, -0.0691f, 4.044f, l),
            UpgradeType.CriticalFactor => Quadratic(0.4286f, 0.5143f, 9.4571f, l),
            UpgradeType.AttackRange => Quadratic(0.6129f, 1.8046f, 8.3648f, l),
            UpgradeType.DamagePerMeter => Quadratic(0.5743f, 2.0106f, 18.103f, l),
            UpgradeType.MultishotChance => Quadratic(1.3455f, -0.1281f, 10.73f, l),
            UpgradeType.MultishotTargets => GetMultishotTargetsUpgradeCost(upgradeLevel),
            UpgradeType.RapidFireChance => Quadratic(2.3914f, 3.5365f, 21.224f, l),
            UpgradeType.RapidFireDuration => Quadratic(2.2855f, 0.1208f, 22.213f, l),
            UpgradeType.BounceShotChance => Quadratic(2.6236f, -6.7566f, 29.433f, l),
            UpgradeType.BounceShotTargets => GetBounceShotTargetsUpgradeCost(upgradeLevel),
            UpgradeType.BounceShotRange => Quadratic(2.4925f, -0.1588f, 21.084f, l),
            UpgradeType.Health => Quadratic(0.3663f, 0.8861f, 9.033f, l),
            UpgradeType.HealthRegen => Quadratic(0.3663f, 0.8861f, 4.033f, l),
            UpgradeType.DefensePercent => Quadratic(0.5373f, 1.8813f, 3.7496f, l),
            UpgradeType.DefenseAbsolute => Quadratic(0.685f, 0.6139f, 2.7049f, l),
            UpgradeType.ThornDamage => Quadratic(0.6617f, 0.9666f, 8.9011f, l),
            UpgradeType.LifeSteal => Quadratic(0.6693f, 0.8647f, 9.1339f, l),
            UpgradeType.KnockBackChance => Quadratic(0.7559f, 1.501f, 8.3529f, l),
            UpgradeType.KnockBackForce => Quadratic(0.73f, 1.8349f, 7.6136f, l),
            UpgradeType.OrbSpeed => Quadratic(1.134f, -0.0175f, 15.03f, l),
            UpgradeType.OrbCount => GetOrbCountUpgradeCost(upgradeLevel),
            UpgradeType.ShockwaveSize or UpgradeType.ShockwaveFrequency => Quadratic(0.3494f, 2.0767f, 17.659f, l),
            UpgradeType.LandMineChance or UpgradeType.LandMineDamage or UpgradeType.LandMineRadius =>
                Quadratic(0.9892f, 4.7416f, 19.857f, l),
            UpgradeType.DeathDefy => Cubic(0.3052f, 0.7541f, 20.434f, 19.045f, l),
            UpgradeType.CashBonus => Quadratic(0.6463f, -0.1163f, 9.967f, l),
            UpgradeType.CashPerWave => Quadratic(0.6463f, -0.1163f, 15.967f, l),
            UpgradeType.CoinsKillBonus => Quadratic(0.4753f, 0.4313f, 9.3934f, l),
            UpgradeType.CoinsPerWave => Quadratic(1.129f, -0.639f, 12.555f, l),
            UpgradeType.FreeAttackUpgrade or UpgradeType.FreeDefenseUpgrade or UpgradeType.FreeUtilityUpgrade =>
                Quadratic(1.2502f, 0.7328f, 14.682f, l),
            UpgradeType.InterestPerWave => Quadratic(2.042f, -2.3676f, 17.161f, l),
            UpgradeType.RecoveryAmount or UpgradeType.MaxRecovery or UpgradeType.PackageChance =>
                Quadratic(6.2644f, -24.794f, 67.233f, l + 1f),
            _ => Unknown($"Unable to calculate next upgrade cost for type {type}"),
        };
    }

    /// <summary>
    /// Takes the level, despite the parameter's name. Passing the result of NextUpgradeValue would
    /// be one entry off, since level 1 already means 2 targets: level 1 costs 125, but 2 would read
    /// 350.
    /// </summary>
    public static float GetMultishotTargetsUpgradeCost(int upgradeValue) => TableEntry(MultishotTargetsCosts, upgradeValue);

    /// <summary>
    /// Here value and level are the same number, so 1 reads 250 and 8 reads 1000000; anything
    /// outside that range gives 0.
    /// </summary>
    public static float GetBounceShotTargetsUpgradeCost(int upgradeValue) => TableEntry(BounceShotTargetsCosts, upgradeValue);

    /// <summary>
    /// Level 2, the first to give an orb, reads 1250; a level below 1 or above 5 gives 0.
    /// </summary>
    public static float GetOrbCountUpgradeCost(int upgradeValue) => TableEntry(OrbCountCosts, upgradeValue);
}
