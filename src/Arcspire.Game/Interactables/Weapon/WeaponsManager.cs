using System.Numerics;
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

    private readonly Bullet.Pool _bulletPool;
    private readonly Cannonball.Pool _cannonballPool;
    private readonly Missile.Pool _missilePool;
    private readonly PlasmaShot.Pool _plasmaShotPool;
    private readonly ShooterBullet.Pool _shooterBulletPool;
    private readonly LandMine.Pool _landMinePool;
    private readonly PlasmaChange.Pool _plasmaChangePool;
    private readonly StunShot.Pool _stunShotPool;
    private readonly StunExplosion.Pool _stunExplosionPool;
    private readonly SmartMissile.Pool _smartMissilePool;
    private readonly PoisonSwamp.Pool _poisonSwampPool;
    private readonly LightningStrike.Pool _lightningStrikePool;
    private readonly Orb.Pool _orbPool;
    private readonly ShockWave.Pool _shockWavePool;
    private readonly BallLightning.Pool _ballLightningPool;
    private readonly DeathRay.Pool _deathRayPool;
    private readonly DeathWave.Pool _deathWavePool;
    private readonly LandMineExplosion.Pool _landMineExplosionPool;
    private readonly WeaponSettings _weaponSettings;
    private readonly SoundManager _soundManager;
    private readonly Vector3 _towerPosition;

    private readonly List<Bullet> _spawnedBullets = new(32);
    private readonly List<Cannonball> _spawnedCannonballs = [];
    private readonly List<Missile> _spawnedMissilesShots = [];
    private readonly List<PlasmaShot> _spawnedPlasmaShots = [];
    private readonly List<ShooterBullet> _spawnedShooterBullets = [];
    private readonly List<LandMine> _spawnedLandMines = [];
    private readonly List<LightningStrike> _spawnedLightningStrikes = [];
    private readonly List<SmartMissile> _spawnedMissiles = [];
    private readonly List<PoisonSwamp> _spawnedPoisonSwamps = [];
    private readonly List<StunExplosion> _spawnedStunExplosions = [];

    // Handlers made once, so subscribing them to every spawned object allocates nothing.
    private readonly Action<Bullet> _onBulletDespawn;
    private readonly Action<EnemyBase, EnemyBase, int> _onBulletSpawn;
    private readonly Action<Cannonball, List<EnemyBase>> _onCannonballDespawn;
    private readonly Action<Missile> _onMissileDespawn;
    private readonly Action<PlasmaShot> _onPlasmaShotDespawn;
    private readonly Action<EnemyBase, EnemyBase, ShotParams, BoolChanceResolver> _onPlasmaShotSpawn;
    private readonly Action<ShooterBullet> _onShooterBulletDespawn;
    private readonly Action<StunShot, bool> _onStunShotDespawn;
    private readonly Action<StunExplosion> _onStunExplosionDespawn;
    private readonly Action<LightningStrike> _onLightningStrikeDespawn;
    private readonly Action<SmartMissile> _onSmartMissileDespawn;
    private readonly Action<LandMine> _onLandMineDespawn;
    private readonly Action<PoisonSwamp> _onPoisonSwampDespawn;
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
        _bulletPool = bulletPool;
        _cannonballPool = cannonballPool;
        _missilePool = missilePool;
        _plasmaShotPool = plasmaShotPool;
        _shooterBulletPool = shooterBulletPool;
        _landMinePool = landMinePool;
        _plasmaChangePool = plasmaChangePool;
        _stunShotPool = stunShotPool;
        _stunExplosionPool = stunExplosionPool;
        _smartMissilePool = smartMissilePool;
        _poisonSwampPool = poisonSwampPool;
        _towerPosition = cameraController.RotationPivot;
        _lightningStrikePool = lightningStrikePool;

        _onBulletDespawn = Despawn;
        _onBulletSpawn = OnBulletSpawnRequest;
        _onCannonballDespawn = OnDespawnRequest;
        _onMissileDespawn = Despawn;
        _onPlasmaShotDespawn = Despawn;
        _onPlasmaShotSpawn = OnPlasmaShotSpawnRequest;
        _onShooterBulletDespawn = Despawn;
        _onStunShotDespawn = OnDespawnRequest;
        _onStunExplosionDespawn = Despawn;
        _onLightningStrikeDespawn = Despawn;
        _onSmartMissileDespawn = Despawn;
        _onLandMineDespawn = OnDespawnRequest;
        _onPoisonSwampDespawn = Despawn;
        _onShockWaveDespawn = Despawn;
        _onDeathRayDespawn = Despawn;
        _onDeathWaveDespawn = Despawn;
    }

    /// <summary>Where the tower's shots leave; set by the tower when it spawns.</summary>
    public Transform? TowerBulletOrigin { get; set; }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>The tower bullets in flight.</summary>
    public IReadOnlyList<Bullet> SpawnedBullets => _spawnedBullets;

    /// <summary>The chain-lightning strikes on the field.</summary>
    public IReadOnlyList<LightningStrike> SpawnedLightningStrikes => _spawnedLightningStrikes;

    /// <summary>The smart missiles in flight.</summary>
    public IReadOnlyList<SmartMissile> SpawnedSmartMissiles => _spawnedMissiles;

    /// <summary>The land mines lying on the field.</summary>
    public IReadOnlyList<LandMine> SpawnedLandMines => _spawnedLandMines;

    /// <summary>The poison swamps on the field.</summary>
    public IReadOnlyList<PoisonSwamp> SpawnedPoisonSwamps => _spawnedPoisonSwamps;

    /// <summary>The stun bursts holding enemies.</summary>
    public IReadOnlyList<StunExplosion> SpawnedStunExplosions => _spawnedStunExplosions;

    /// <summary>Builds this battle's chance pools and starts the timed weapons; after the tower has landed.</summary>
    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(WeaponsManager)))
        {
            return;
        }

        _signalBus.Subscribe<TowerMortalHitReceivedSignal>(OnTowerMortalHitReceived);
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
        _signalBus.TryUnsubscribe<TowerMortalHitReceivedSignal>(OnTowerMortalHitReceived);
        StopTimedWeapons();

        _criticalHitFactor?.Dispose();
        _multishotTargets?.Dispose();
        _knockBackForce?.Dispose();
        _bounceShotTargets?.Dispose();
        _landMineChance?.Dispose();
        _ultChainLightningChance?.Dispose();
        _ultPoisonSwampChance?.Dispose();

        while (_spawnedBullets.Count > 0)
        {
            Despawn(_spawnedBullets[0]);
        }

        while (_spawnedCannonballs.Count > 0)
        {
            Despawn(_spawnedCannonballs[0]);
        }

        while (_spawnedMissilesShots.Count > 0)
        {
            Despawn(_spawnedMissilesShots[0]);
        }

        while (_spawnedPlasmaShots.Count > 0)
        {
            Despawn(_spawnedPlasmaShots[0]);
        }

        while (_spawnedShooterBullets.Count > 0)
        {
            Despawn(_spawnedShooterBullets[0]);
        }

        while (_spawnedLandMines.Count > 0)
        {
            Despawn(_spawnedLandMines[0]);
        }

        while (_spawnedStunExplosions.Count > 0)
        {
            Despawn(_spawnedStunExplosions[0]);
        }

        DespawnStunShot();
        DespawnPlasmaCharge();

        while (_spawnedLightningStrikes.Count > 0)
        {
            Despawn(_spawnedLightningStrikes[0]);
        }

        while (_spawnedMissiles.Count > 0)
        {
            Despawn(_spawnedMissiles[0]);
        }

        while (_spawnedPoisonSwamps.Count > 0)
        {
            Despawn(_spawnedPoisonSwamps[0]);
        }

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
        var bullet = _bulletPool.Spawn(position, enemy, shotParams);
        bullet.DespawnRequest += _onBulletDespawn;
        bullet.SpawnRequest += _onBulletSpawn;
        _spawnedBullets.Add(bullet);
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

        var mine = _landMinePool.Spawn(new Vector3(position.X, 0f, position.Z), _criticalHitFactor?.Get() ?? 1f);
        mine.DespawnRequest += _onLandMineDespawn;
        _spawnedLandMines.Add(mine);
        return true;
    }

    /// <summary>A dying enemy's poison-swamp roll at <paramref name="position"/>; true when a swamp was left.</summary>
    public bool SpawnPoisonSwamp(Vector3 position)
    {
        if (_ultPoisonSwampChance is null || !_ultPoisonSwampChance.Get())
        {
            return false;
        }

        var swamp = _poisonSwampPool.Spawn(
            position,
            _ultimatesTracker.UltPoisonSwampDamage.Value,
            _ultimatesTracker.UltPoisonSwampDuration.Value,
            _criticalHitFactor?.Get() ?? 1f);
        swamp.DespawnRequest += _onPoisonSwampDespawn;
        _spawnedPoisonSwamps.Add(swamp);
        return true;
    }

    /// <summary>An enemy bullet from <paramref name="position"/> at the tower.</summary>
    public void SpawnShooterBullet(Vector3 position, EnemyBase enemyOwner)
    {
        var bullet = _shooterBulletPool.Spawn(position, enemyOwner);
        bullet.DespawnRequest += _onShooterBulletDespawn;
        _spawnedShooterBullets.Add(bullet);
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
        var cannonball = _cannonballPool.Spawn(origin, direction, damage, isStun, knockbackForce);
        cannonball.DespawnRequest += _onCannonballDespawn;
        _spawnedCannonballs.Add(cannonball);
    }

    /// <summary>A probe mortar's shell from <paramref name="origin"/> at the point <paramref name="direction"/>.</summary>
    public void SpawnMissile(Vector3 origin, Vector3 direction, float damage, float radius)
    {
        var missile = _missilePool.Spawn(origin, direction, damage, radius);
        missile.DespawnRequest += _onMissileDespawn;
        _spawnedMissilesShots.Add(missile);
    }

    /// <summary>
    /// A probe plasma gun's shot from <paramref name="origin"/> at the point <paramref name="direction"/>; a draw of
    /// <paramref name="isCritical"/> makes it a ×1.5 hit, and <paramref name="bouncesLeft"/> is the chain's length.
    /// </summary>
    public PlasmaShot SpawnPlasmaShot(Vector3 origin, Vector3 direction, float damage, BoolChanceResolver isCritical, int bouncesLeft)
    {
        ArgumentNullException.ThrowIfNull(isCritical);
        var shotParams = new ShotParams(damage, 0f, isCritical.Get() ? PlasmaCriticalFactor : 1f, 0f, bouncesLeft, 0f);
        var shot = _plasmaShotPool.Spawn(origin, direction, shotParams, isCritical);
        shot.DespawnRequest += _onPlasmaShotDespawn;
        shot.SpawnRequest += _onPlasmaShotSpawn;
        _spawnedPlasmaShots.Add(shot);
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
        var strike = _lightningStrikePool.Spawn(
            origin,
            allTargets,
            _ultimatesTracker.UltChainLightningDamage.Value,
            _ultimatesTracker.UltChainLightningTargets.Value,
            _criticalHitFactor?.Get() ?? 1f);
        _soundManager.Play(SoundType.BallLightningHit);
        strike.DespawnRequest += _onLightningStrikeDespawn;
        _spawnedLightningStrikes.Add(strike);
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

        Despawn(cannonball);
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
        var burst = _stunExplosionPool.Spawn(enemy, seconds);
        _soundManager.Play(SoundType.StunExplosion);
        burst.DespawnRequest += _onStunExplosionDespawn;
        _spawnedStunExplosions.Add(burst);
    }

    private void OnTowerMortalHitReceived() => Dispose();

    private void Despawn(Bullet bullet)
    {
        bullet.DespawnRequest -= _onBulletDespawn;
        bullet.SpawnRequest -= _onBulletSpawn;
        _bulletPool.SafeDespawn(bullet);
        _spawnedBullets.Remove(bullet);
    }

    private void Despawn(Cannonball cannonball)
    {
        cannonball.DespawnRequest -= _onCannonballDespawn;
        _cannonballPool.SafeDespawn(cannonball);
        _spawnedCannonballs.Remove(cannonball);
    }

    private void Despawn(Missile missile)
    {
        missile.DespawnRequest -= _onMissileDespawn;
        _missilePool.SafeDespawn(missile);
        _spawnedMissilesShots.Remove(missile);
    }

    private void Despawn(PlasmaShot shot)
    {
        shot.DespawnRequest -= _onPlasmaShotDespawn;
        shot.SpawnRequest -= _onPlasmaShotSpawn;
        _plasmaShotPool.SafeDespawn(shot);
        _spawnedPlasmaShots.Remove(shot);
    }

    private void Despawn(ShooterBullet bullet)
    {
        bullet.DespawnRequest -= _onShooterBulletDespawn;
        _shooterBulletPool.SafeDespawn(bullet);
        _spawnedShooterBullets.Remove(bullet);
    }

    private void OnDespawnRequest(LandMine mine)
    {
        _landMineExplosionPool.Spawn(mine.Transform.Position);
        _soundManager.Play(SoundType.LandMineExplosion);
        Despawn(mine);
    }

    private void Despawn(LandMine mine)
    {
        mine.DespawnRequest -= _onLandMineDespawn;
        _landMinePool.SafeDespawn(mine);
        _spawnedLandMines.Remove(mine);
    }

    private void Despawn(StunExplosion burst)
    {
        burst.DespawnRequest -= _onStunExplosionDespawn;
        _stunExplosionPool.SafeDespawn(burst);
        _spawnedStunExplosions.Remove(burst);
    }

    private void Despawn(LightningStrike strike)
    {
        strike.DespawnRequest -= _onLightningStrikeDespawn;
        _lightningStrikePool.SafeDespawn(strike);
        _spawnedLightningStrikes.Remove(strike);
    }

    private void Despawn(SmartMissile missile)
    {
        missile.DespawnRequest -= _onSmartMissileDespawn;
        _smartMissilePool.SafeDespawn(missile);
        _spawnedMissiles.Remove(missile);
    }

    private void Despawn(PoisonSwamp swamp)
    {
        swamp.DespawnRequest -= _onPoisonSwampDespawn;
        _poisonSwampPool.SafeDespawn(swamp);
        _spawnedPoisonSwamps.Remove(swamp);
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
