namespace Arcspire.Game.Interactables.Weapon;

/// <summary>The pools of the weapons that run by themselves, handed to the weapons manager together.</summary>
public sealed class AreaWeaponPools(
    Orb.Pool orbs,
    ShockWave.Pool shockWaves,
    BallLightning.Pool ballLightnings,
    DeathRay.Pool deathRays,
    DeathWave.Pool deathWaves)
{
    public Orb.Pool Orbs { get; } = orbs;

    public ShockWave.Pool ShockWaves { get; } = shockWaves;

    public BallLightning.Pool BallLightnings { get; } = ballLightnings;

    public DeathRay.Pool DeathRays { get; } = deathRays;

    public DeathWave.Pool DeathWaves { get; } = deathWaves;
}
