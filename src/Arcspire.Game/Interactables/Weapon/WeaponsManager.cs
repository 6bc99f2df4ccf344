using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Private;
using Arcspire.Game.Sound;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// The one owner of a battle's weapon objects: rolls what each tower shot becomes (chain lightning, multishot,
/// bounces, criticals, knock-back), spawns every projectile from its pool, returns each when it asks, and returns
/// all of them on <see cref="Dispose"/>. <see cref="Init"/> comes after the tower has landed; the tower fires only
/// after that.
/// </summary>
public sealed partial class WeaponsManager : IDisposable
{
    /// <summary>Chain lightning needs at least this many enemies on the field.</summary>
    public const int MinTargetsCountForLightningStrike = 2;

    private const float CannonballStunSeconds = 1.5f;
    private const float PlasmaCriticalFactor = 1.5f;

    private readonly SignalBus _signalBus;
    private readonly UltimatesManager _ultimatesManager;
    private readonly UltimatesTracker _ultimatesTracker;
    private readonly EntitiesTracker _entitiesTracker;
    private readonly GameRandom _random;
    private readonly World _world;

    private readonly PlasmaChange.Pool _plasmaChangePool;
    private readonly StunShot.Pool _stunShotPool;
    private readonly Orb.Pool _orbPool;
    private readonly ShockWave.Pool _shockWavePool;
    private readonly BallLightning.Pool _ballLightningPool;
    private readonly DeathRay.Pool _deathRayPool;
    private readonly DeathWave.Pool _deathWavePool;
    private readonly LandMineExplosion.Pool _landMineExplosionPool;
    private readonly WeaponSettings _weaponSettings;
    private readonly SoundManager _soundManager;
    private readonly Vector3 _towerPosition;

    // Each kind's pool, live list and despawn handler; the handlers are made once, so hooking them to every spawned
    // object allocates nothing.
    private readonly SpawnedSet<Bullet.Pool, Bullet> _bullets;
    private readonly SpawnedSet<Cannonball.Pool, Cannonball> _cannonballs;
    private readonly SpawnedSet<Missile.Pool, Missile> _missileShots;
    private readonly SpawnedSet<PlasmaShot.Pool, PlasmaShot> _plasmaShots;
    private readonly SpawnedSet<ShooterBullet.Pool, ShooterBullet> _shooterBullets;
    private readonly SpawnedSet<LandMine.Pool, LandMine> _landMines;
    private readonly SpawnedSet<LightningStrike.Pool, LightningStrike> _lightningStrikes;
    private readonly SpawnedSet<SmartMissile.Pool, SmartMissile> _smartMissiles;
    private readonly SpawnedSet<PoisonSwamp.Pool, PoisonSwamp> _poisonSwamps;
    private readonly SpawnedSet<StunExplosion.Pool, StunExplosion> _stunExplosions;

    private readonly Action<EnemyBase, EnemyBase, int> _onBulletSpawn;
    private readonly Action<Cannonball, List<EnemyBase>> _onCannonballDespawn;
    private readonly Action<EnemyBase, EnemyBase, ShotParams, BoolChanceResolver> _onPlasmaShotSpawn;
    private readonly Action<StunShot, bool> _onStunShotDespawn;
    private readonly Action<LandMine> _onLandMineDespawn;
    private readonly Action<ShockWave> _onShockWaveDespawn;
    private readonly Action<DeathRay> _onDeathRayDespawn;
    private readonly Action<DeathWave> _onDeathWaveDespawn;

    private FloatChanceResolver? _criticalHitFactor;
    private FloatChanceResolver? _multishotTargets;
    private FloatChanceResolver? _knockBackForce;
    private FloatChanceResolver? _bounceShotTargets;
    private BoolChanceResolver? _landMineChance;
    private BoolChanceResolver? _ultChainLightningChance;
    private BoolChanceResolver? _ultPoisonSwampChance;

    private PlasmaChange? _spawnedPlasmaChange;
    private StunShot? _spawnedStunShot;
    private IDisposable? _mortalHitSubscription;
    private bool _isInitialized;

    public WeaponsManager(
        SignalBus signalBus,
        UltimatesManager ultimatesManager,
        UltimatesTracker ultimatesTracker,
        EntitiesTracker entitiesTracker,
        GameRandom random,
        World world,
        Bullet.Pool bulletPool,
        Cannonball.Pool cannonballPool,
        Missile.Pool missilePool,
        PlasmaShot.Pool plasmaShotPool,
        ShooterBullet.Pool shooterBulletPool,
        LandMine.Pool landMinePool,
        PlasmaChange.Pool plasmaChangePool,
        StunShot.Pool stunShotPool,
        StunExplosion.Pool stunExplosionPool,
        SmartMissile.Pool smartMissilePool,
        PoisonSwamp.Pool poisonSwampPool,
        CameraController cameraController,
        LightningStrike.Pool lightningStrikePool,
        SoundManager soundManager,
        AreaWeaponPools areaWeaponPools,
        LandMineExplosion.Pool landMineExplosionPool,
        WeaponSettings weaponSettings)
    {
        ArgumentNullException.ThrowIfNull(areaWeaponPools);
        ArgumentNullException.ThrowIfNull(landMineExplosionPool);
        ArgumentNullException.ThrowIfNull(weaponSettings);
        _orbPool = areaWeaponPools.Orbs;
        _shockWavePool = areaWeaponPools.ShockWaves;
        _ballLightningPool = areaWeaponPools.BallLightnings;
        _deathRayPool = areaWeaponPools.DeathRays;
        _deathWavePool = areaWeaponPools.DeathWaves;
        _landMineExplosionPool = landMineExplosionPool;
        _weaponSettings = weaponSettings;
        ArgumentNullException.ThrowIfNull(soundManager);
        _soundManager = soundManager;
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(ultimatesManager);
        ArgumentNullException.ThrowIfNull(ultimatesTracker);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(bulletPool);
        ArgumentNullException.ThrowIfNull(cannonballPool);
        ArgumentNullException.ThrowIfNull(missilePool);
        ArgumentNullException.ThrowIfNull(plasmaShotPool);
        ArgumentNullException.ThrowIfNull(shooterBulletPool);
        ArgumentNullException.ThrowIfNull(landMinePool);
        ArgumentNullException.ThrowIfNull(plasmaChangePool);
        ArgumentNullException.ThrowIfNull(stunShotPool);
        ArgumentNullException.ThrowIfNull(stunExplosionPool);
        ArgumentNullException.ThrowIfNull(smartMissilePool);
        ArgumentNullException.ThrowIfNull(poisonSwampPool);
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(lightningStrikePool);
        _signalBus = signalBus;
        _ultimatesManager = ultimatesManager;
        _ultimatesTracker = ultimatesTracker;
        _entitiesTracker = entitiesTracker;
        _random = random;
        _world = world;
        _plasmaChangePool = plasmaChangePool;
        _stunShotPool = stunShotPool;
        _towerPosition = cameraController.RotationPivot;

        _onBulletSpawn = OnBulletSpawnRequest;
        _onCannonballDespawn = OnDespawnRequest;
        _onPlasmaShotSpawn = OnPlasmaShotSpawnRequest;
        _onStunShotDespawn = OnDespawnRequest;
        _onLandMineDespawn = OnDespawnRequest;
        _onShockWaveDespawn = Despawn;
        _onDeathRayDespawn = Despawn;
        _onDeathWaveDespawn = Despawn;
        _bullets = new SpawnedSet<Bullet.Pool, Bullet>(bulletPool, b =>
        {
            b.DespawnRequest -= _bullets!.Despawn;
            b.SpawnRequest -= _onBulletSpawn;
        }, 32);
        _cannonballs = new SpawnedSet<Cannonball.Pool, Cannonball>(cannonballPool, c => c.DespawnRequest -= _onCannonballDespawn);
        _missileShots = new SpawnedSet<Missile.Pool, Missile>(missilePool, m => m.DespawnRequest -= _missileShots!.Despawn);
        _plasmaShots = new SpawnedSet<PlasmaShot.Pool, PlasmaShot>(plasmaShotPool, shot =>
        {
            shot.DespawnRequest -= _plasmaShots!.Despawn;
            shot.SpawnRequest -= _onPlasmaShotSpawn;
        });
        _shooterBullets = new SpawnedSet<ShooterBullet.Pool, ShooterBullet>(shooterBulletPool, b => b.DespawnRequest -= _shooterBullets!.Despawn);
        _landMines = new SpawnedSet<LandMine.Pool, LandMine>(landMinePool, m => m.DespawnRequest -= _onLandMineDespawn);
        _lightningStrikes = new SpawnedSet<LightningStrike.Pool, LightningStrike>(lightningStrikePool, l => l.DespawnRequest -= _lightningStrikes!.Despawn);
        _smartMissiles = new SpawnedSet<SmartMissile.Pool, SmartMissile>(smartMissilePool, m => m.DespawnRequest -= _smartMissiles!.Despawn);
        _poisonSwamps = new SpawnedSet<PoisonSwamp.Pool, PoisonSwamp>(poisonSwampPool, w => w.DespawnRequest -= _poisonSwamps!.Despawn);
        _stunExplosions = new SpawnedSet<StunExplosion.Pool, StunExplosion>(stunExplosionPool, e => e.DespawnRequest -= _stunExplosions!.Despawn);
    }

    /// <summary>Where the tower's shots leave; set by the tower when it spawns.</summary>
    public Transform? TowerBulletOrigin { get; set; }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>The tower bullets in flight.</summary>
    public IReadOnlyList<Bullet> SpawnedBullets => _bullets.Live;

    /// <summary>The chain-lightning strikes on the field.</summary>
    public IReadOnlyList<LightningStrike> SpawnedLightningStrikes => _lightningStrikes.Live;

    /// <summary>The smart missiles in flight.</summary>
    public IReadOnlyList<SmartMissile> SpawnedSmartMissiles => _smartMissiles.Live;

    /// <summary>The land mines lying on the field.</summary>
    public IReadOnlyList<LandMine> SpawnedLandMines => _landMines.Live;

    /// <summary>The poison swamps on the field.</summary>
    public IReadOnlyList<PoisonSwamp> SpawnedPoisonSwamps => _poisonSwamps.Live;

    /// <summary>The stun bursts holding enemies.</summary>
    public IReadOnlyList<StunExplosion> SpawnedStunExplosions => _stunExplosions.Live;

    /// <summary>Builds this battle's chance pools and starts the timed weapons; after the tower has landed.</summary>
    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(WeaponsManager)))
        {
            return;
        }

        _mortalHitSubscription = _signalBus.Subscribe<TowerMortalHitReceivedSignal>(OnTowerMortalHitReceived);
        var frames = _world.FrameProvider;
        var tracker = _entitiesTracker;
        _criticalHitFactor = new FloatChanceResolver(_random, tracker.UpgradeCriticalChance.ReactiveValue, tracker.UpgradeCriticalFactor.ReactiveValue, 1f, frames);
        _multishotTargets = new FloatChanceResolver(_random, tracker.UpgradeMultishotChance.ReactiveValue, tracker.UpgradeMultishotTargets.ReactiveValue, 1f, frames);
        _knockBackForce = new FloatChanceResolver(_random, tracker.UpgradeKnockBackChance.ReactiveValue, tracker.UpgradeKnockBackForce.ReactiveValue, 0f, frames);
        _bounceShotTargets = new FloatChanceResolver(_random, tracker.UpgradeBounceShotChance.ReactiveValue, tracker.UpgradeBounceShotTargets.ReactiveValue, 0f, frames);
        _landMineChance = new BoolChanceResolver(_random, tracker.UpgradeLandMineChance.ReactiveValue, frames);
        _ultChainLightningChance = new BoolChanceResolver(_random, _ultimatesTracker.UltChainLightningChance, frames);
        _ultPoisonSwampChance = new BoolChanceResolver(_random, _ultimatesTracker.UltPoisonSwampChance, frames);
        StartTimedWeapons();
    }

    /// <summary>Stops the timed weapons, drops the chance pools and returns every weapon object without its effects. Safe to call again.</summary>
    public void Dispose()
    {
        _mortalHitSubscription?.Dispose();
        _mortalHitSubscription = null;
        StopTimedWeapons();

        _criticalHitFactor?.Dispose();
        _multishotTargets?.Dispose();
        _knockBackForce?.Dispose();
        _bounceShotTargets?.Dispose();
        _landMineChance?.Dispose();
        _ultChainLightningChance?.Dispose();
        _ultPoisonSwampChance?.Dispose();

        _bullets.DespawnAll();
        _cannonballs.DespawnAll();
        _missileShots.DespawnAll();
        _plasmaShots.DespawnAll();
        _shooterBullets.DespawnAll();
        _landMines.DespawnAll();
        _stunExplosions.DespawnAll();
        DespawnStunShot();
        DespawnPlasmaCharge();
        _lightningStrikes.DespawnAll();
        _smartMissiles.DespawnAll();
        _poisonSwamps.DespawnAll();
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(WeaponsManager));
    }

    /// <summary>
    /// One tower shot from <paramref name="position"/>: a chain-lightning strike over <paramref name="allTargets"/>
    /// when it is rolled (two enemies or more on the field), else bullets at the first enemies of the sorted
    /// <paramref name="targetsInRange"/>, as many as the multishot roll gives.
    /// </summary>
    public void SpawnBullet(Vector3 position, List<EnemyBase> targetsInRange, List<EnemyBase> allTargets)
    {
        ArgumentNullException.ThrowIfNull(targetsInRange);
        ArgumentNullException.ThrowIfNull(allTargets);
        if (allTargets.Count >= MinTargetsCountForLightningStrike && _ultChainLightningChance is not null && _ultChainLightningChance.Get())
        {
            SpawnChainLightning(position, allTargets);
            return;
        }

        var targets = Math.Min(_multishotTargets?.Get() ?? 1f, targetsInRange.Count);
        for (var i = 0; i < targets; i++)
        {
            SpawnBullet(position, targetsInRange[i]);
        }
    }

    /// <summary>One bullet at <paramref name="enemy"/> with a bounce roll.</summary>
    public void SpawnBullet(Vector3 position, EnemyBase enemy)
    {
        var bounces = (int)MathF.Round(_bounceShotTargets?.Get() ?? 0f, MidpointRounding.ToEven);
        SpawnBullet(position, enemy, bounces);
    }

    /// <summary>One bullet at <paramref name="enemy"/> with fresh critical and knock-back rolls and <paramref name="bounceTargetsLeft"/> bounces.</summary>
    public Bullet SpawnBullet(Vector3 position, EnemyBase enemy, int bounceTargetsLeft)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        var shotParams = new ShotParams(
            _entitiesTracker.UpgradeDamage.Value,
            CalculateDamagePerMeter(enemy),
            _criticalHitFactor?.Get() ?? 1f,
            _knockBackForce?.Get() ?? 0f,
            bounceTargetsLeft,
            _entitiesTracker.UpgradeBounceShotRange.Value);
        var bullet = _bullets.Add(_bullets.Pool.Spawn(position, enemy, shotParams));
        bullet.DespawnRequest += _bullets.Despawn;
        bullet.SpawnRequest += _onBulletSpawn;
        return bullet;
    }

    /// <summary>
    /// The extra damage for <paramref name="enemy"/>'s distance from the tower: the damage-per-metre percent of the
    /// tower damage at the edge of the range, scaled down linearly toward the tower; 0 without a recorded range.
    /// </summary>
    public float CalculateDamagePerMeter(EnemyBase enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        return CalculateDamagePerMeter(
            _entitiesTracker.UpgradeDamage.Value,
            _entitiesTracker.UpgradeDamagePerMeter.Value,
            enemy.TowerAttackRadius,
            Vector3.Distance(enemy.Transform.Position, _towerPosition));
    }

    /// <summary>A dying enemy's land-mine roll at <paramref name="position"/>; true when a mine was laid (on the ground).</summary>
    public bool SpawnLandMine(Vector3 position)
    {
        if (_landMineChance is null || !_landMineChance.Get())
        {
            return false;
        }

        _landMines.Add(_landMines.Pool.Spawn(new Vector3(position.X, 0f, position.Z), _criticalHitFactor?.Get() ?? 1f)).DespawnRequest += _onLandMineDespawn;
        return true;
    }

    /// <summary>A dying enemy's poison-swamp roll at <paramref name="position"/>; true when a swamp was left.</summary>
    public bool SpawnPoisonSwamp(Vector3 position)
    {
        if (_ultPoisonSwampChance is null || !_ultPoisonSwampChance.Get())
        {
            return false;
        }

        var swamp = _poisonSwamps.Pool.Spawn(
            position,
            _ultimatesTracker.UltPoisonSwampDamage.Value,
            _ultimatesTracker.UltPoisonSwampDuration.Value,
            _criticalHitFactor?.Get() ?? 1f);
        _poisonSwamps.Add(swamp).DespawnRequest += _poisonSwamps.Despawn;
        return true;
    }

    /// <summary>An enemy bullet from <paramref name="position"/> at the tower.</summary>
    public void SpawnShooterBullet(Vector3 position, EnemyBase enemyOwner)
    {
        _shooterBullets.Add(_shooterBullets.Pool.Spawn(position, enemyOwner)).DespawnRequest += _shooterBullets.Despawn;
    }

    /// <summary>The PlasmaCannon card's charge at a boss entering the range.</summary>
    public void SpawnPlasmaCharge(Vector3 position, EnemyBase target)
    {
        ArgumentNullException.ThrowIfNull(target);
        _spawnedPlasmaChange = _plasmaChangePool.Spawn(position);
    }

    /// <summary>The BindingNet card's stun shot at a boss entering the range.</summary>
    public void SpawnStunShot(Vector3 position, EnemyBase target)
    {
        var shot = _stunShotPool.Spawn(position, target);
        _soundManager.Play(SoundType.StunShot);
        shot.DespawnRequest += _onStunShotDespawn;
        _spawnedStunShot = shot;
    }

    /// <summary>A probe cannon's shell from <paramref name="origin"/> at the point <paramref name="direction"/>.</summary>
    public void SpawnCannonball(Vector3 origin, Vector3 direction, float damage, bool isStun, float knockbackForce)
    {
        _cannonballs.Add(_cannonballs.Pool.Spawn(origin, direction, damage, isStun, knockbackForce)).DespawnRequest += _onCannonballDespawn;
    }

    /// <summary>A probe mortar's shell from <paramref name="origin"/> at the point <paramref name="direction"/>.</summary>
    public void SpawnMissile(Vector3 origin, Vector3 direction, float damage, float radius)
    {
        _missileShots.Add(_missileShots.Pool.Spawn(origin, direction, damage, radius)).DespawnRequest += _missileShots.Despawn;
    }

    /// <summary>
    /// A probe plasma gun's shot from <paramref name="origin"/> at the point <paramref name="direction"/>; a draw of
    /// <paramref name="isCritical"/> makes it a ×1.5 hit, and <paramref name="bouncesLeft"/> is the chain's length.
    /// </summary>
    public PlasmaShot SpawnPlasmaShot(Vector3 origin, Vector3 direction, float damage, BoolChanceResolver isCritical, int bouncesLeft)
    {
        ArgumentNullException.ThrowIfNull(isCritical);
        var shotParams = new ShotParams(damage, 0f, isCritical.Get() ? PlasmaCriticalFactor : 1f, 0f, bouncesLeft, 0f);
        var shot = _plasmaShots.Add(_plasmaShots.Pool.Spawn(origin, direction, shotParams, isCritical));
        shot.DespawnRequest += _plasmaShots.Despawn;
        shot.SpawnRequest += _onPlasmaShotSpawn;
        return shot;
    }

    /// <summary>
    /// The damage-per-metre bonus: <paramref name="damagePerMeter"/> percent of <paramref name="damage"/> at the
    /// edge of <paramref name="towerAttackRadius"/>, scaled by <paramref name="distance"/>; 0 when the radius or the
    /// percent is not positive.
    /// </summary>
    internal static float CalculateDamagePerMeter(float damage, float damagePerMeter, float towerAttackRadius, float distance) =>
        towerAttackRadius <= 0f || damagePerMeter <= 0f ? 0f : damage * (damagePerMeter * distance / towerAttackRadius * 0.01f);

    private void SpawnChainLightning(Vector3 origin, List<EnemyBase> allTargets)
    {
        var strike = _lightningStrikes.Add(_lightningStrikes.Pool.Spawn(
            origin,
            allTargets,
            _ultimatesTracker.UltChainLightningDamage.Value,
            _ultimatesTracker.UltChainLightningTargets.Value,
            _criticalHitFactor?.Get() ?? 1f));
        _soundManager.Play(SoundType.BallLightningHit);
        strike.DespawnRequest += _lightningStrikes.Despawn;
    }

    private void OnBulletSpawnRequest(EnemyBase origin, EnemyBase target, int bouncesLeft)
    {
        var bullet = SpawnBullet(origin.MeshCenter, target, bouncesLeft);
        bullet.SetExcludedEnemy(origin);
    }

    private void OnPlasmaShotSpawnRequest(EnemyBase origin, EnemyBase target, ShotParams shotParams, BoolChanceResolver isCritical)
    {
        var shot = SpawnPlasmaShot(origin.MeshCenter, target.MeshCenter, shotParams.Damage, isCritical, shotParams.BounceTargets);
        shot.SetExcludedEnemy(origin);
    }

    private void OnDespawnRequest(Cannonball cannonball, List<EnemyBase> stunnedEnemies)
    {
        foreach (var enemy in stunnedEnemies)
        {
            SpawnStunExplosion(enemy, CannonballStunSeconds);
        }

        _cannonballs.Despawn(cannonball);
    }

    private void OnDespawnRequest(StunShot shot, bool spawnExplosion)
    {
        if (spawnExplosion && shot.Enemy is { } boss)
        {
            SpawnStunExplosion(boss, _entitiesTracker.CardBindingNet.Value);
        }

        if (shot == _spawnedStunShot)
        {
            DespawnStunShot();
        }
        else
        {
            shot.DespawnRequest -= _onStunShotDespawn;
            _stunShotPool.SafeDespawn(shot);
        }
    }

    private void SpawnStunExplosion(EnemyBase enemy, float seconds)
    {
        _stunExplosions.Add(_stunExplosions.Pool.Spawn(enemy, seconds)).DespawnRequest += _stunExplosions.Despawn;
        _soundManager.Play(SoundType.StunExplosion);
    }

    private void OnTowerMortalHitReceived() => Dispose();

    private void OnDespawnRequest(LandMine mine)
    {
        _landMineExplosionPool.Spawn(mine.Transform.Position);
        _soundManager.Play(SoundType.LandMineExplosion);
        _landMines.Despawn(mine);
    }

    private void DespawnStunShot()
    {
        if (_spawnedStunShot is null)
        {
            return;
        }

        _spawnedStunShot.DespawnRequest -= _onStunShotDespawn;
        _stunShotPool.SafeDespawn(_spawnedStunShot);
        _spawnedStunShot = null;
    }

    private void DespawnPlasmaCharge()
    {
        _plasmaChangePool.SafeDespawn(_spawnedPlasmaChange);
        _spawnedPlasmaChange = null;
    }
}
