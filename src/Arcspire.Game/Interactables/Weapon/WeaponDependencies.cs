using System.Numerics;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>What the container injects into every projectile its pools create (the pools hand it over on creation).</summary>
public sealed class WeaponDependencies
{
    public WeaponDependencies(
        GameRandom random,
        EnemyManager enemyManager,
        EntitiesTracker entitiesTracker,
        CameraController cameraController,
        SmallExplosion.Pool smallExplosionPool,
        BigExplosion.Pool bigExplosionPool,
        LandMineExplosion.Pool landMineExplosionPool,
        SoundManager soundManager,
        WeaponSettings weaponSettings)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(enemyManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(smallExplosionPool);
        ArgumentNullException.ThrowIfNull(bigExplosionPool);
        ArgumentNullException.ThrowIfNull(landMineExplosionPool);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(weaponSettings);
        Random = random;
        EnemyManager = enemyManager;
        EntitiesTracker = entitiesTracker;
        TowerPosition = cameraController.RotationPivot;
        SmallExplosionPool = smallExplosionPool;
        BigExplosionPool = bigExplosionPool;
        LandMineExplosionPool = landMineExplosionPool;
        SoundManager = soundManager;
        WeaponSettings = weaponSettings;
    }

    public GameRandom Random { get; }

    /// <summary>The wave director: the bounce and ricochet queries.</summary>
    public EnemyManager EnemyManager { get; }

    public EntitiesTracker EntitiesTracker { get; }

    /// <summary>The camera rig's rotation pivot when the dependencies were made: where the tower stands.</summary>
    public Vector3 TowerPosition { get; }

    public SmallExplosion.Pool SmallExplosionPool { get; }

    public BigExplosion.Pool BigExplosionPool { get; }

    public LandMineExplosion.Pool LandMineExplosionPool { get; }

    /// <summary>The launch sounds.</summary>
    public SoundManager SoundManager { get; }

    /// <summary>Speeds, sizes and lifetimes of the area and timed weapons.</summary>
    public WeaponSettings WeaponSettings { get; }
}
