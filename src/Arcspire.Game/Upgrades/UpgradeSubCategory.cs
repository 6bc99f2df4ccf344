namespace Arcspire.Game.Upgrades;

/// <summary>Groups of upgrades unlocked one at a time; the numbers are saved.</summary>
public enum UpgradeSubCategory
{
    BaseAttack = 0,
    Range = 1,
    Multishot = 2,
    RapidFire = 3,
    BounceShot = 4,
    BaseDefense = 100,
    Defense = 101,
    Thorn = 102,
    Lifesteal = 103,
    Knockback = 104,
    Orbs = 105,
    Shockwave = 106,
    LandMine = 107,
    DeathDefy = 108,
    CashBonus = 200,
    CoinBonus = 201,
    UpgradeChance = 202,
    InterestPerWave = 203,
    RecoveryPackage = 204,
}
