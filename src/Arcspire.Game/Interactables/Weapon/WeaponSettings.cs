/*
 * Holds default tuning values, fixed once the object is initialised, that WeaponsManager reads to
 * place and time its weapons and WeaponDependencies passes to projectiles.
 */
namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Tuning of the area, beam and timed weapons.</summary>
public sealed class WeaponSettings
{
    public float OrbsHeight { get; init; } = 1f;

    public float OrbsRadius { get; init; } = 2f;

    public float OrbsInitialSpeed { get; init; } = 30f;

    public float OrbsDamageMultiplier { get; init; } = 0.5f;

    public float ShockWaveInitialSize { get; init; } = 0.5f;

    public float ShockWaveSizeMultiplier { get; init; } = 1f;

    public float ShockWaveSpeed { get; init; } = 4f;

    public float LandMineLifeTime { get; init; } = 10f;

    public float BallLightningHeight { get; init; } = 1f;

    public float BallLightningRadius { get; init; } = 3f;

    public float DeathRaySpeed { get; init; } = 45f;

    /// <summary>
    /// Pause added to the ray's duration, not the whole period: a 3 s ray comes every 3 + 5 = 8 s.
    /// </summary>
    public float DeathRayInterval { get; init; } = 5f;

    public float DeathWaveSpeed { get; init; } = 4f;

    public float DeathWaveInitialSize { get; init; } = 0.5f;

    public float DeathWaveGoalSize { get; init; } = 20f;
}
