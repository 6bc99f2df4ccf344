/*
 * Builds a WeaponsManager over pools made from the weapon and effect prefabs, all in the caller's
 * scene. The collaborators a weapon may look up are first registered in the scene's TestServices,
 * then the remaining pools are created and handed to the manager's constructor. The random source,
 * enemy manager, tracker, camera, sound and settings are the same instances on both routes, so a
 * weapon and its manager work on the same state.
 */
using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Tests.Support;

/// <summary>The real weapons manager with every pool it owns, on the shipped templates, for headless arenas.</summary>
public static class WeaponsBuilder
{
    /// <summary>
    /// The caller supplies the arena's live parts; only ultimates and settings have defaults.
    /// Calling this again for the same scene replaces the earlier registrations, because
    /// TestServices keeps one entry per type and key.
    /// </summary>
    public static WeaponsManager Create(
        World world,
        Scene scene,
        SignalBus bus,
        GameRandom random,
        EntitiesTracker tracker,
        CameraController camera,
        EnemyManager enemyManager,
        SoundManager sound,
        UltimatesTracker? ultimatesTracker = null,
        WeaponSettings? settings = null,
        UltimatesManager? ultimatesManager = null)
    {
        settings ??= new WeaponSettings();
        // Kept in a local because the same pool goes both to the scene's services and to the
        // manager; two pools would split the explosions between them.
        var landMineExplosions = new LandMineExplosion.Pool(scene, WeaponEffectPrefabs.LandMineExplosion(), 1);
        // Must run before the pools below are built, since templates and pools may need these
        // services when they are instantiated. Each Add registers under the static type of its
        // argument, so a variable declared as a base type would be found only under that base
        // type. The small and big explosion pools are not passed to the manager and can be reached
        // only through these services.
        TestServices.Of(scene)
            .Add(random)
            .Add(enemyManager)
            .Add(tracker)
            .Add(camera)
            .Add(new SmallExplosion.Pool(scene, WeaponEffectPrefabs.SmallExplosion(), 2))
            .Add(new BigExplosion.Pool(scene, WeaponEffectPrefabs.BigExplosion(), 1))
            .Add(landMineExplosions)
            .Add(sound)
            .Add(new UltimateSettings())
            .Add(settings);
        // The default ultimates manager and the default tracker come from separate stub calls, so
        // the tracker wraps a different manager in a different world. A test in which ultimates
        // matter should pass both, with the tracker built on the manager it passes.
        return new WeaponsManager(
            bus,
            ultimatesManager ?? ProgressionStubs.Ultimates(),
            ultimatesTracker ?? ProgressionStubs.Tracker(),
            tracker,
            random,
            world,
            new Bullet.Pool(scene, WeaponPrefabs.Bullet(), 8),
            new Cannonball.Pool(scene, WeaponPrefabs.Cannonball(), 1),
            new Missile.Pool(scene, WeaponPrefabs.Missile(), 1),
            new PlasmaShot.Pool(scene, WeaponPrefabs.PlasmaShot(), 2),
            new ShooterBullet.Pool(scene, WeaponPrefabs.ShooterBullet(), 2),
            new LandMine.Pool(scene, AreaWeaponPrefabs.LandMine(), 0),
            new PlasmaChange.Pool(scene, PlaceholderPrefab.Create<PlasmaChange>(nameof(PlasmaChange)), 0),
            new StunShot.Pool(scene, WeaponPrefabs.StunShot(), 0),
            new StunExplosion.Pool(scene, WeaponEffectPrefabs.StunExplosion(), 1),
            new SmartMissile.Pool(scene, WeaponPrefabs.SmartMissile(), 0, new Bounds(new System.Numerics.Vector3(0f, 6f, 0f), new System.Numerics.Vector3(30f, 8f, 30f))),
            new PoisonSwamp.Pool(scene, AreaWeaponPrefabs.PoisonSwamp(), 0),
            camera,
            new LightningStrike.Pool(scene, WeaponPrefabs.LightningStrike(), 0),
            sound,
            new AreaWeaponPools(
                new Orb.Pool(scene, AreaWeaponPrefabs.Orb(), 0),
                new ShockWave.Pool(scene, AreaWeaponPrefabs.ShockWave(), 0),
                new BallLightning.Pool(scene, AreaWeaponPrefabs.BallLightning(), 0),
                new DeathRay.Pool(scene, AreaWeaponPrefabs.DeathRay(), 0),
                new DeathWave.Pool(scene, AreaWeaponPrefabs.DeathWave(), 0)),
            landMineExplosions,
            settings);
    }
}
