/*
 * Creates the main scene's object pools and registers them in the service collection. The scene
 * builder fills the required references in an object initialiser, while each template has a
 * default that it may replace. One InstallBindings call then runs the private group methods in
 * turn, and each builds its pools on the spot from the shared scene, a template and an initial
 * size. Most of the work, including the prewarming of objects, is therefore done during that call
 * and not when a pool is first resolved. A few helper services are registered by type only, so the
 * container builds those later from what was registered.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.UI;
using Arcspire.Game.Ads;
using Arcspire.Game.Cameras;
using Arcspire.Game.Cards;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Curses;
using Arcspire.Game.Farm;
using Arcspire.Game.Gifts;
using Arcspire.Game.Interactables;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Interactables.Probes;
using Arcspire.Game.Interactables.Probes.Lobby;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Lab;
using Arcspire.Game.Pooling;
using Arcspire.Game.Settings;
using Arcspire.Game.SocialServices.Leaderboards;
using Arcspire.Game.Sound;
using Arcspire.Game.ToolTips;
using Arcspire.Game.Tutorial;
using Arcspire.Game.UI;
using Arcspire.Game.UI.Guide;
using Arcspire.Game.UI.Notification;
using Arcspire.Game.UI.Popups;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;
using Microsoft.Extensions.DependencyInjection;

namespace Arcspire.Game;

/// <summary>
/// Declares the main scene's 85 memory pools in install order with their initial sizes; each pool is bound as its
/// own <c>Pool</c> type. The templates default to the kinds' own prefabs; the scene builder sets the references.
/// </summary>
public sealed class PoolsInstaller
{
    /// <summary>
    /// Handed to every pool and to the probe preview stage, so all of them put their objects into
    /// this one scene. The required keyword only makes the compiler insist on an assignment; a null
    /// gets past this class unchecked.
    /// </summary>
    public required Scene scene { get; init; }

    /// <summary>
    /// Goes to the tooltip pool only. The other canvases serve other pools, so replacing this one
    /// does not move notifications or the tutorial pointer.
    /// </summary>
    public required Canvas rootCanvas { get; init; }

    /// <summary>
    /// Shared by two pools: the notification bar's and the currency-add visual's. A change of
    /// canvas here moves both.
    /// </summary>
    public required Canvas notificationsCanvas { get; init; }

    /// <summary>
    /// Used only by the pool of the tutorial pointer with its notification.
    /// </summary>
    public required Canvas tutorialCanvas { get; init; }

    /// <summary>
    /// Only its MainCamera is used, and it is read while the tooltip pool is being built, so the
    /// controller needs its camera before InstallBindings runs.
    /// </summary>
    public required CameraController cameraController { get; init; }

    /// <summary>
    /// Only the Bounds of this collider are used, read once while the weapons are installed. Place
    /// and size the collider before InstallBindings, because the pool receives the bounds and not
    /// the collider.
    /// </summary>
    public required BoxCollider smartMissilesBoundingBox { get; init; }

    /// <summary>
    /// Its Bounds are read anew for each of the four probe pools, all within one install, so the
    /// pools get the same area as long as the collider is set up beforehand.
    /// </summary>
    public required BoxCollider probesBoundingBox { get; init; }

    /// <summary>
    /// Pivot has no prefab class of its own here, so it uses the grey placeholder. Sphere is passed
    /// because the helper would otherwise choose a cube. Create only wraps a build callback: the
    /// mesh and the new Pivot component are made when the template runs that callback, not on this
    /// line.
    /// </summary>
    public Template pivotPrefab { get; init; } = PlaceholderPrefab.Create<Pivot>(nameof(Pivot), PrimitiveKind.Sphere);

    /// <summary>
    /// Like the other defaults, this initialiser runs when the installer is constructed, before the
    /// object initialiser assigns anything. Setting another template therefore still runs the
    /// default factory and then drops its result. Every template has the same type, so the compiler
    /// cannot notice one that is given to the wrong kind's pool.
    /// </summary>
    public Template gemPrefab { get; init; } = PickupPrefabs.Gem();

    public Template gemFlyingPrefab { get; init; } = PickupPrefabs.GemFlying();

    public Template matterPrefab { get; init; } = PickupPrefabs.Matter();

    public Template recoveryPackagePrefab { get; init; } = PickupPrefabs.RecoveryPackage();

    public Template giftPrefab { get; init; } = GiftPrefabs.Gift();

    public Template rayParabolaPrefab { get; init; } = PickupPrefabs.RayParabola();

    public Template sparkExplosionPrefab { get; init; } = ParticlePrefabs.SparkExplosion();

    public Template cubeExplosionPrefab { get; init; } = ParticlePrefabs.CubeExplosion();

    public Template landMineExplosionPrefab { get; init; } = WeaponEffectPrefabs.LandMineExplosion();

    public Template plasmaExplosionPrefab { get; init; } = EffectPrefabs.PlasmaExplosion();

    public Template stunExplosionPrefab { get; init; } = WeaponEffectPrefabs.StunExplosion();

    public Template demonWingsPrefab { get; init; } = EffectPrefabs.DemonWings();

    public Template confettiExplosionPrefab { get; init; } = EffectPrefabs.ConfettiExplosion();

    public Template smallExplosionPrefab { get; init; } = WeaponEffectPrefabs.SmallExplosion();

    public Template bigExplosionPrefab { get; init; } = WeaponEffectPrefabs.BigExplosion();

    public Template curseIndicatorPrefab { get; init; } = CursePrefabs.CurseIndicator();

    public Template chainLightningPrefab { get; init; } = EffectPrefabs.ChainLightning();

    /// <summary>
    /// The tooltip kind supplies its own template through a static method, as the notification bar
    /// and the currency-add visual do, instead of using a separate prefab class.
    /// </summary>
    public Template toolTipPrefab { get; init; } = ToolTip.CreatePrefab();

    public Template flowerbedPrefab { get; init; } = FarmPrefabs.Flowerbed();

    public Template crystalPrefab { get; init; } = FarmPrefabs.Crystal();

    /// <summary>
    /// The factory is named LevelRow, but the template feeds the CrystalLevelInfoItem pool. Look
    /// there when you change the row's component.
    /// </summary>
    public Template crystalLevelInfoItemPrefab { get; init; } = FarmWindowsPrefab.LevelRow();

    public Template defaultTowerPrefab { get; init; } = TowerPrefabs.Default();

    public Template rainbowTowerPrefab { get; init; } = TowerPrefabs.Rainbow();

    public Template fireTowerPrefab { get; init; } = TowerPrefabs.Fire();

    public Template iceTowerPrefab { get; init; } = TowerPrefabs.Ice();

    public Template lightningTowerPrefab { get; init; } = TowerPrefabs.Lightning();

    public Template portalTowerPrefab { get; init; } = TowerPrefabs.Portal();

    public Template angelTowerPrefab { get; init; } = TowerPrefabs.Angel();

    public Template basicPrefab { get; init; } = EnemyPrefabs.Basic();

    public Template basicHivePrefab { get; init; } = EnemyPrefabs.BasicHive();

    public Template fastPrefab { get; init; } = EnemyPrefabs.Fast();

    public Template fastHivePrefab { get; init; } = EnemyPrefabs.FastHive();

    public Template tankPrefab { get; init; } = EnemyPrefabs.Tank();

    public Template shooterPrefab { get; init; } = EnemyPrefabs.Shooter();

    public Template shooterHivePrefab { get; init; } = EnemyPrefabs.ShooterHive();

    public Template healerPrefab { get; init; } = EnemyPrefabs.Healer();

    public Template amplifierPrefab { get; init; } = EnemyPrefabs.Amplifier();

    public Template bossTurtlePrefab { get; init; } = EnemyPrefabs.BossTurtle();

    public Template bossHivePrefab { get; init; } = EnemyPrefabs.BossHive();

    public Template bossAmoebaPrefab { get; init; } = EnemyPrefabs.BossAmoeba();

    public Template bulletPrefab { get; init; } = WeaponPrefabs.Bullet();

    public Template cannonballPrefab { get; init; } = WeaponPrefabs.Cannonball();

    public Template missilePrefab { get; init; } = WeaponPrefabs.Missile();

    public Template plasmaShotPrefab { get; init; } = WeaponPrefabs.PlasmaShot();

    public Template beamPrefab { get; init; } = AreaWeaponPrefabs.Beam();

    public Template shooterBulletPrefab { get; init; } = WeaponPrefabs.ShooterBullet();

    public Template orbPrefab { get; init; } = AreaWeaponPrefabs.Orb();

    public Template shockWavePrefab { get; init; } = AreaWeaponPrefabs.ShockWave();

    public Template landMinePrefab { get; init; } = AreaWeaponPrefabs.LandMine();

    public Template ballLightningPrefab { get; init; } = AreaWeaponPrefabs.BallLightning();

    /// <summary>
    /// The second kind that uses the grey placeholder, again as a sphere. nameof ties the
    /// template's name to the class, so a rename of the class carries over to it.
    /// </summary>
    public Template plasmaChangePrefab { get; init; } = PlaceholderPrefab.Create<PlasmaChange>(nameof(PlasmaChange), PrimitiveKind.Sphere);

    public Template deathRayPrefab { get; init; } = AreaWeaponPrefabs.DeathRay();

    public Template stunShotPrefab { get; init; } = WeaponPrefabs.StunShot();

    public Template lightningStrikePrefab { get; init; } = WeaponPrefabs.LightningStrike();

    public Template smartMissilePrefab { get; init; } = WeaponPrefabs.SmartMissile();

    public Template poisonSwampPrefab { get; init; } = AreaWeaponPrefabs.PoisonSwamp();

    public Template deathWavePrefab { get; init; } = AreaWeaponPrefabs.DeathWave();

    public Template probePlasmaPrefab { get; init; } = ProbePrefabs.Plasma();

    public Template probeCannonPrefab { get; init; } = ProbePrefabs.Cannon();

    public Template probeMortarPrefab { get; init; } = ProbePrefabs.Mortar();

    public Template probeRayPrefab { get; init; } = ProbePrefabs.Ray();

    public Template upgradeItemPrefab { get; init; } = UpgradeItemPrefab.Create();

    public Template upgradeCategoryUnlockItemPrefab { get; init; } = UpgradeCategoryUnlockItemPrefab.Create();

    public Template ultimateItemPrefab { get; init; } = UltimateItemPrefabs.Item();

    public Template ultimateUnlockItemPrefab { get; init; } = UltimateItemPrefabs.UnlockItem();

    public Template cardSlotUnlockItemPrefab { get; init; } = CardSlotUnlockItemPrefab.Create();

    public Template cardSlotEmptyItemPrefab { get; init; } = CardSlotEmptyItemPrefab.Create();

    public Template cardItemPrefab { get; init; } = CardItemPrefab.Create();

    public Template cardLockedItemPrefab { get; init; } = CardLockedItemPrefab.Create();

    public Template cardUnlockButtonPrefab { get; init; } = CardUnlockButtonPrefab.Create();

    public Template labTableEmptyItemPrefab { get; init; } = LabItemPrefabs.TableEmptyItem();

    public Template labTableUnlockButtonPrefab { get; init; } = LabItemPrefabs.TableUnlockButton();

    public Template labResearchItemPrefab { get; init; } = LabItemPrefabs.ResearchItem();

    public Template labCompletedItemPrefab { get; init; } = LabItemPrefabs.CompletedItem();

    public Template labTableItemPrefab { get; init; } = LabItemPrefabs.TableItem();

    public Template researchGroupItemPrefab { get; init; } = LabItemPrefabs.ResearchGroup();

    public Template tutorialPointerWithNotificationPrefab { get; init; } = TutorialPointerPrefab.Create();

    public Template challengeItemPrefab { get; init; } = ChallengeItemPrefab.Create();

    public Template leaderboardItemPrefab { get; init; } = LeaderboardItemPrefab.Create();

    public Template guideItemPrefab { get; init; } = GuideItemPrefab.Create();

    public Template notificationBarPrefab { get; init; } = NotificationBar.CreatePrefab();

    /// <summary>
    /// PurchaseSlot builds the template for the ProbePurchaseItem pool, and Card on the next
    /// property the one for ProbeItem. The factory names differ from the kinds, so match them by
    /// the pool that takes the template.
    /// </summary>
    public Template probePurchaseItemPrefab { get; init; } = ProbeLobbyPrefabs.PurchaseSlot();

    public Template probeItemPrefab { get; init; } = ProbeLobbyPrefabs.Card();

    public Template currencyAddVisualPrefab { get; init; } = CurrencyAddVisual.CreatePrefab();

    /// <summary>
    /// Call this once per collection, after all references are set. A second call would build and
    /// prewarm a second set of pools in the scene, and a plain resolve would then return the later
    /// registrations. If a pool constructor throws, the pools made before it stay both in the scene
    /// and in the collection.
    /// </summary>
    public void InstallBindings(IServiceCollection services)
    {
        // Checked before the first group, so a null collection fails before any pool has put
        // objects into the scene.
        ArgumentNullException.ThrowIfNull(services);
        // The group order sets the order in which pools and their objects are created. Lookup does
        // not depend on it, since each pool is registered under its own type.
        InstallCommon(services);
        InstallParticles(services);
        InstallToolTips(services);
        InstallFarm(services);
        InstallTowers(services);
        InstallEnemies(services);
        InstallWeapons(services);
        InstallProbes(services);
        InstallUI(services);
    }

    private void InstallCommon(IServiceCollection services)
    {
        // AddSingleton infers the service type from the argument, here Pivot.Pool, so consumers
        // must ask for exactly that type and not for a base pool. The container does not dispose
        // instances that were handed to it ready-made.
        services.AddSingleton(new Pivot.Pool(scene, pivotPrefab, 3));
        services.AddSingleton(new Gem.Pool(scene, gemPrefab, 1));
        services.AddSingleton(new GemFlying.Pool(scene, gemFlyingPrefab, 1));
        services.AddSingleton(new Matter.Pool(scene, matterPrefab, 1));
        services.AddSingleton(new RecoveryPackage.Pool(scene, recoveryPackagePrefab, 1));
        services.AddSingleton(new Gift.Pool(scene, giftPrefab, 1));
        // The largest prewarm of this group: 25 of its 33 objects are ray parabolas.
        services.AddSingleton(new RayParabola.Pool(scene, rayParabolaPrefab, 25));
    }

    private void InstallParticles(IServiceCollection services)
    {
        services.AddSingleton(new SparkExplosion.Pool(scene, sparkExplosionPrefab, 10));
        services.AddSingleton(new CubeExplosion.Pool(scene, cubeExplosionPrefab, 10));
        services.AddSingleton(new LandMineExplosion.Pool(scene, landMineExplosionPrefab, 3));
        services.AddSingleton(new PlasmaExplosion.Pool(scene, plasmaExplosionPrefab, 1));
        services.AddSingleton(new StunExplosion.Pool(scene, stunExplosionPrefab, 5));
        services.AddSingleton(new DemonWings.Pool(scene, demonWingsPrefab, 1));
        services.AddSingleton(new ConfettiExplosion.Pool(scene, confettiExplosionPrefab, 1));
        services.AddSingleton(new SmallExplosion.Pool(scene, smallExplosionPrefab, 10));
        services.AddSingleton(new BigExplosion.Pool(scene, bigExplosionPrefab, 3));
        services.AddSingleton(new CurseIndicator.Pool(scene, curseIndicatorPrefab, 5));
        // With size 0 the pool is registered like the others, but install creates no lightning
        // object, so the cost of the first one falls into play.
        services.AddSingleton(new ChainLightning.Pool(scene, chainLightningPrefab, 0));
    }

    private void InstallToolTips(IServiceCollection services)
    {
        // Besides the usual three arguments this pool takes the camera and the canvas, which the
        // template cannot supply. A null camera controller fails here, after the common and
        // particle pools have been created.
        services.AddSingleton(new ToolTip.Pool(scene, toolTipPrefab, 15, cameraController.MainCamera, rootCanvas));
    }

    private void InstallFarm(IServiceCollection services)
    {
        services.AddSingleton(new Flowerbed.Pool(scene, flowerbedPrefab, 35));
        services.AddSingleton(new Crystal.Pool(scene, crystalPrefab, 8));
        services.AddSingleton(new CrystalLevelInfoItem.Pool(scene, crystalLevelInfoItemPrefab, 7));
    }

    private void InstallTowers(IServiceCollection services)
    {
        // All seven towers start at size 0, so this group adds no prewarmed tower to the scene,
        // whichever tower is used later.
        services.AddSingleton(new DefaultTower.Pool(scene, defaultTowerPrefab, 0));
        services.AddSingleton(new RainbowTower.Pool(scene, rainbowTowerPrefab, 0));
        services.AddSingleton(new FireTower.Pool(scene, fireTowerPrefab, 0));
        services.AddSingleton(new IceTower.Pool(scene, iceTowerPrefab, 0));
        services.AddSingleton(new LightningTower.Pool(scene, lightningTowerPrefab, 0));
        services.AddSingleton(new PortalTower.Pool(scene, portalTowerPrefab, 0));
        services.AddSingleton(new AngelTower.Pool(scene, angelTowerPrefab, 0));
    }

    private void InstallEnemies(IServiceCollection services)
    {
        // The sizes of the twelve enemy pools add up to 70 prewarmed objects, 20 of them Basic and
        // one for each boss kind. A size is a starting stock, so raising it costs load time and
        // memory even if the enemy does not appear.
        services.AddSingleton(new Basic.Pool(scene, basicPrefab, 20));
        services.AddSingleton(new BasicHive.Pool(scene, basicHivePrefab, 5));
        services.AddSingleton(new Fast.Pool(scene, fastPrefab, 10));
        services.AddSingleton(new FastHive.Pool(scene, fastHivePrefab, 2));
        services.AddSingleton(new Tank.Pool(scene, tankPrefab, 5));
        services.AddSingleton(new Shooter.Pool(scene, shooterPrefab, 10));
        services.AddSingleton(new ShooterHive.Pool(scene, shooterHivePrefab, 5));
        services.AddSingleton(new Healer.Pool(scene, healerPrefab, 5));
        services.AddSingleton(new Amplifier.Pool(scene, amplifierPrefab, 5));
        services.AddSingleton(new BossTurtle.Pool(scene, bossTurtlePrefab, 1));
        services.AddSingleton(new BossHive.Pool(scene, bossHivePrefab, 1));
        services.AddSingleton(new BossAmoeba.Pool(scene, bossAmoebaPrefab, 1));
        // Registered by type, so the container constructs it on first resolve. Whatever its
        // constructor asks for must be registered by then, which is why a new enemy pool that it
        // needs has to be added to this collection too.
        services.AddSingleton<EnemyPools>();
    }

    private void InstallWeapons(IServiceCollection services)
    {
        services.AddSingleton(new Bullet.Pool(scene, bulletPrefab, 20));
        services.AddSingleton(new Cannonball.Pool(scene, cannonballPrefab, 5));
        services.AddSingleton(new Missile.Pool(scene, missilePrefab, 2));
        services.AddSingleton(new PlasmaShot.Pool(scene, plasmaShotPrefab, 15));
        services.AddSingleton(new Beam.Pool(scene, beamPrefab, 1));
        services.AddSingleton(new ShooterBullet.Pool(scene, shooterBulletPrefab, 3));
        services.AddSingleton(new Orb.Pool(scene, orbPrefab, 4));
        services.AddSingleton(new ShockWave.Pool(scene, shockWavePrefab, 1));
        services.AddSingleton(new LandMine.Pool(scene, landMinePrefab, 10));
        services.AddSingleton(new BallLightning.Pool(scene, ballLightningPrefab, 1));
        services.AddSingleton(new PlasmaChange.Pool(scene, plasmaChangePrefab, 1));
        services.AddSingleton(new DeathRay.Pool(scene, deathRayPrefab, 1));
        services.AddSingleton(new StunShot.Pool(scene, stunShotPrefab, 1));
        // The only weapon pool without prewarmed objects; the other sixteen hold 97 between them.
        services.AddSingleton(new LightningStrike.Pool(scene, lightningStrikePrefab, 0));
        // The extra argument is the collider's Bounds as they are at this moment. A null collider
        // fails here, after the fourteen weapon pools above were already registered.
        services.AddSingleton(new SmartMissile.Pool(scene, smartMissilePrefab, 20, smartMissilesBoundingBox.Bounds));
        services.AddSingleton(new PoisonSwamp.Pool(scene, poisonSwampPrefab, 10));
        services.AddSingleton(new DeathWave.Pool(scene, deathWavePrefab, 2));
        // Built by the container on first resolve, unlike the pools above, which exist as soon as
        // their lines have run.
        services.AddSingleton<AreaWeaponPools>();
    }

    private void InstallProbes(IServiceCollection services)
    {
        services.AddSingleton(new ProbePlasma.Pool(scene, probePlasmaPrefab, 1, probesBoundingBox.Bounds));
        services.AddSingleton(new ProbeCannon.Pool(scene, probeCannonPrefab, 1, probesBoundingBox.Bounds));
        services.AddSingleton(new ProbeMortar.Pool(scene, probeMortarPrefab, 1, probesBoundingBox.Bounds));
        services.AddSingleton(new ProbeRay.Pool(scene, probeRayPrefab, 1, probesBoundingBox.Bounds));
        // Not a pool, yet built at once because its constructor needs the scene and a number. That
        // number follows ProbesCountMax: a maximum of 4 would pass 8, so a change of the constant
        // needs no edit here.
        services.AddSingleton(new ProbePreviewStage(scene, ProbesManager.ProbesCountMax * 2));
        // Left to the container, so its constructor arguments are resolved on first use and not
        // during install.
        services.AddSingleton<ProbeLobbyServices>();
    }

    private void InstallUI(IServiceCollection services)
    {
        // This group prewarms the most, 187 objects over 23 pools, with 35 upgrade items, 25
        // leaderboard rows and 21 each of open and locked cards as the largest shares. Look here
        // first when install takes too long.
        services.AddSingleton(new UpgradeItem.Pool(scene, upgradeItemPrefab, 35));
        services.AddSingleton(new UpgradeCategoryUnlockItem.Pool(scene, upgradeCategoryUnlockItemPrefab, 1));
        services.AddSingleton(new UltimateItem.Pool(scene, ultimateItemPrefab, 7));
        services.AddSingleton(new UltimateUnlockItem.Pool(scene, ultimateUnlockItemPrefab, 1));
        services.AddSingleton(new CardSlotUnlockItem.Pool(scene, cardSlotUnlockItemPrefab, 1));
        services.AddSingleton(new CardSlotEmptyItem.Pool(scene, cardSlotEmptyItemPrefab, 5));
        services.AddSingleton(new CardItem.Pool(scene, cardItemPrefab, 21));
        services.AddSingleton(new CardLockedItem.Pool(scene, cardLockedItemPrefab, 21));
        services.AddSingleton(new CardUnlockButton.Pool(scene, cardUnlockButtonPrefab, 1));
        services.AddSingleton(new LabTableEmptyItem.Pool(scene, labTableEmptyItemPrefab, 3));
        services.AddSingleton(new LabTableUnlockButton.Pool(scene, labTableUnlockButtonPrefab, 1));
        services.AddSingleton(new LabResearchItem.Pool(scene, labResearchItemPrefab, 15));
        services.AddSingleton(new LabCompletedItem.Pool(scene, labCompletedItemPrefab, 5));
        services.AddSingleton(new LabTableItem.Pool(scene, labTableItemPrefab, 3));
        services.AddSingleton(new ResearchGroupItem.Pool(scene, researchGroupItemPrefab, 4));
        // Takes the tutorial canvas as a fourth argument; the template says how the pointer looks,
        // not which canvas it belongs to.
        services.AddSingleton(new TutorialPointerWithNotification.Pool(scene, tutorialPointerWithNotificationPrefab, 1, tutorialCanvas));
        services.AddSingleton(new ChallengeItem.Pool(scene, challengeItemPrefab, 6));
        services.AddSingleton(new LeaderboardItem.Pool(scene, leaderboardItemPrefab, 25));
        services.AddSingleton(new GuideItem.Pool(scene, guideItemPrefab, 15));
        services.AddSingleton(new NotificationBar.Pool(scene, notificationBarPrefab, 1, notificationsCanvas));
        services.AddSingleton(new ProbePurchaseItem.Pool(scene, probePurchaseItemPrefab, 1));
        services.AddSingleton(new ProbeItem.Pool(scene, probeItemPrefab, 4));
        // Gets the same canvas as the notification bar but ten prewarmed objects instead of one.
        services.AddSingleton(new CurrencyAddVisual.Pool(scene, currencyAddVisualPrefab, 10, notificationsCanvas));
    }
}
