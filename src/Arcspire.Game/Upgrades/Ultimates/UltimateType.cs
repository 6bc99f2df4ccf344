namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>Ultimate kinds, saved as numbers.</summary>
public enum UltimateType
{
    ChainLightning = 0,
    SmartMissiles = 1,
    DeathWave = 2,
    GoldenTower = 5,
    PoisonSwamp = 6,
}
