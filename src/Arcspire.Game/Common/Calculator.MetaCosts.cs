/*
 * Prices one workshop level from its number and upgrade type alone, keeping no state between
 * calls. NextUpgradeMetaCost is the general entry: it picks a quadratic or cubic curve for a type,
 * or passes the three target and orb counts to their price tables. The table methods are public,
 * so those prices can also be read directly.
 */
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Common;

/// <summary>Workshop coin prices of upgrade levels.</summary>
public static partial class Calculator
{
    /// <summary>
    /// Eight prices in level order; the position in the array decides which level a price belongs
    /// to, so inserting one shifts the prices after it.
    /// </summary>
    private static readonly float[] MultishotTargetsMetaCosts = [450, 2000, 5000, 12500, 40000, 120000, 350000, 1000000];
    private static readonly float[] BounceShotTargetsMetaCosts = [700, 3000, 12000, 25000, 80000, 200000, 650000, 1000000];
    /// <summary>
    /// Holds five prices, against eight in the other two tables, so its usable level range is
    /// shorter.
    /// </summary>
    private static readonly float[] OrbCountMetaCosts = [3000, 20000, 120000, 350000, 1000000];

    /// <summary>The workshop coin price of level <paramref name="upgradeLevel"/> of <paramref name="type"/>.</summary>
    public static float NextUpgradeMetaCost(int upgradeLevel, UpgradeType type)
    {
        // The curves take the level as a float, while the table methods below still need the whole
        // number.
        float l = upgradeLevel;
        // Types joined by "or" share one curve, so changing a coefficient reprices them all. At
        // level 1 every power of the level is 1 and the price is the sum of the coefficients:
        // Damage costs 5.5954 - 2.9088 + 41.116, about 43.80, and DeathDefy 980.73. A new upgrade
        // type needs its own arm here, or it ends in Unknown.
        return type switch
        {
            UpgradeType.Damage => Quadratic(5.5954f, -2.9088f, 41.116f, l),
            UpgradeType.AttackSpeed => Quadratic(7.7603f, -8.5144f, 39.379f, l),
            UpgradeType.CriticalChance => Quadratic(6.5961f, -5.7854f, 62.377f, l),
            UpgradeType.CriticalFactor => Quadratic(5.3697f, 0.7769f, 53.086f, l),
            UpgradeType.AttackRange or UpgradeType.DamagePerMeter => Quadratic(6.603f, -1.8607f, 55.165f, l),
            UpgradeType.MultishotChance => Cubic(0.161f, 5.3089f, 19.89f, 38.955f, l),
            UpgradeType.MultishotTargets => GetMultishotTargetsUpgradeMetaCost(upgradeLevel),
            UpgradeType.RapidFireChance or UpgradeType.RapidFireDuration => Quadratic(7.8842f, 32.408f, 84.405f, l),
            UpgradeType.BounceShotChance or UpgradeType.BounceShotRange => Quadratic(9.0379f, 41.311f, 157.03f, l),
            UpgradeType.BounceShotTargets => GetBounceShotTargetsUpgradeMetaCost(upgradeLevel),
            UpgradeType.Health or UpgradeType.HealthRegen => Quadratic(5.1092f, 3.0433f, 28.687f, l),
            UpgradeType.DefensePercent => Quadratic(5.5599f, 5.0345f, 41.021f, l),
            UpgradeType.DefenseAbsolute => Quadratic(8.5599f, 5.0345f, 121.021f, l),
            UpgradeType.ThornDamage or UpgradeType.LifeSteal => Quadratic(5.6037f, 5.0643f, 52.479f, l),
            UpgradeType.KnockBackChance or UpgradeType.KnockBackForce => Quadratic(6.2543f, 9.14f, 67.69f, l),
            UpgradeType.OrbSpeed => Quadratic(12.408f, -14.53f, 136.95f, l),
            UpgradeType.OrbCount => GetOrbCountUpgradeMetaCost(upgradeLevel),
            UpgradeType.ShockwaveSize or UpgradeType.ShockwaveFrequency => Quadratic(22.536f, -33.107f, 277.32f, l),
            UpgradeType.LandMineChance or UpgradeType.LandMineDamage => Quadratic(65.238f, -38.69f, 523.57f, l),
            UpgradeType.LandMineRadius => Quadratic(104.32f, -218.9f, 740.62f, l),
            UpgradeType.DeathDefy => Cubic(52.5f, -341.07f, 1229.3f, 40f, l),
            UpgradeType.CashBonus or UpgradeType.CashPerWave => Quadratic(6.3712f, -0.5712f, 27.367f, l),
            UpgradeType.CoinsKillBonus or UpgradeType.CoinsPerWave => Quadratic(7.6326f, 2.7689f, 42.317f, l),
            UpgradeType.FreeAttackUpgrade or UpgradeType.FreeDefenseUpgrade or UpgradeType.FreeUtilityUpgrade =>
                Quadratic(7.6294f, 11.666f, 62.418f, l),
            UpgradeType.InterestPerWave => Quadratic(10.727f, 10.627f, 110.5f, l),
            UpgradeType.RecoveryAmount or UpgradeType.MaxRecovery or UpgradeType.PackageChance =>
                Cubic(44.007f, -326.37f, 862.72f, 366.51f, l),
            _ => Unknown($"Unable to calculate next upgrade meta cost for type {type}"),
        };
    }

    /// <summary>
    /// Takes the same level number as NextUpgradeMetaCost, which forwards it unchanged.
    /// </summary>
    public static float GetMultishotTargetsUpgradeMetaCost(int level) => TableEntry(MultishotTargetsMetaCosts, level);

    public static float GetBounceShotTargetsUpgradeMetaCost(int level) => TableEntry(BounceShotTargetsMetaCosts, level);

    public static float GetOrbCountUpgradeMetaCost(int level) => TableEntry(OrbCountMetaCosts, level);
}
