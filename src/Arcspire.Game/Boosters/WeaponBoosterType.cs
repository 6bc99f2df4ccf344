namespace Arcspire.Game.Boosters;

/// <summary>Weapons the random-weapon booster can grant.</summary>
public enum WeaponBoosterType
{
    AttackSpeed = 1,
    Orbs = 2,
    BallLightning = 3,
    PoisonSwamp = 4,
    SmartMissiles = 5,
    DeathRay = 6,
    Multishot = 7,
    ChainLightning = 8,
}
