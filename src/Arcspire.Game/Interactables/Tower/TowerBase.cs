/*
 * Runs the tower's life in a pooled slot: Construct supplies the services once, Init resets the
 * state at each spawn, and ActivateSkills later opens the range trigger and wires cards, boosters
 * and chances to their effects. The trigger handlers feed the shared in-range list, which Update
 * sorts and hands to the weapons manager whenever the attack interval has passed. Battle-long
 * subscriptions and chance resolvers are released by MassDispose, both at the fall and at disable,
 * so the next spawn starts empty. The combat half of the class shares the alive, invulnerable and
 * skills flags set here.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Arcspire.Engine.Localisation;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Tweens;
using Arcspire.Game.Ads;
using Arcspire.Game.Analytics;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Boosters;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Extensions;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Pooling;
using Arcspire.Game.Settings;
using Arcspire.Game.Sound;
using Arcspire.Game.UI.Notification;
using Arcspire.Game.UI.Popups;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;
using R3;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>
/// The tower: stands at the arena centre, keeps the enemies inside its range trigger in
/// <see cref="Enemy.EnemyManager.EnemiesInTowerRange"/>, fires at them at its attack interval once
/// <see cref="ActivateSkills"/> ran, and takes the enemies' hits until it falls. The seven kinds differ only in
/// <see cref="Type"/> and their template (<see cref="TowerPrefabs"/>).
/// </summary>
[SuppressMessage("Reliability", "CA1001:Types that own disposable fields should be disposable", Justification = "A pooled component: its chance pools and subscriptions end with MassDispose when it is disabled or killed.")]
public abstract partial class TowerBase : PoolableBase, ITriggerEnterHandler, ITriggerExitHandler
{
    /// <summary>
    /// Added to the attack speed in shots per second, not multiplied: a speed of 1 becomes 5, so
    /// the interval drops from 1 s to 0.2 s.
    /// </summary>
    private const float RapidFireAttackSpeedBonus = 4f;
    /// <summary>
    /// Init dates the last shot this far into the future, which keeps Update from firing until
    /// ActivateSkills moves it back to the present.
    /// </summary>
    private const double IdleShotDelaySeconds = 3600d;
    /// <summary>
    /// Serves twice in CheckTracking: as the pause between checks and as the time without a shot
    /// that makes an empty range list suspicious.
    /// </summary>
    private const double TrackingCheckIntervalSeconds = 1d;

    /// <summary>
    /// Scratch for one category's pick; its content is copied to _freeUpgrades before the next
    /// category uses it.
    /// </summary>
    private readonly List<Upgrade> _freeUpgradePick = new(1);
    private readonly List<Upgrade> _freeUpgrades = new(3);
    /// <summary>
    /// Filled once in Awake; the longest start delay among them sets _explosionDelay, and the fall
    /// is over when none of them is alive.
    /// </summary>
    private readonly List<ParticleEmitter> _deathEmitters = [];
    private readonly TargetOrder _targetOrder = new();
    /// <summary>
    /// Emptied with Clear, never disposed: a disposed composite would dispose at once whatever the
    /// next spawn adds.
    /// </summary>
    private readonly CompositeDisposable _subscriptions = new();
    private SignalBus _signalBus = null!;
    private IAdsProvider _adsProvider = null!;
    private CameraController _cameraController = null!;
    private SoundManager _soundManager = null!;
    private WeaponsManager _weaponsManager = null!;
    private UltimatesManager _ultimatesManager = null!;
    private UpgradesManager _upgradesManager = null!;
    private GameStatsManager _gameStatsManager = null!;
    private NotificationsManager _notificationsManager = null!;
    private EntitiesTracker _entitiesTracker = null!;
    private DemonWings.Pool _demonWingsPool = null!;
    private UserSettings _userSettings = null!;
    private CommonSettings _commonSettings = null!;
    private GameRandom _random = null!;
    private Localization _localization = null!;
    private ResurrectionWindowController? _resurrectionWindow;
    /// <summary>
    /// Kept apart from _subscriptions because it lasts from enable to disable, while the fall
    /// already clears the others.
    /// </summary>
    private IDisposable? _settingsSubscription;
    /// <summary>
    /// Looked up at the first trigger event and kept for later ones.
    /// </summary>
    private SupporterSensors? _sensors;

    /// <summary>
    /// The chance resolvers exist only between ActivateSkills and MassDispose; their users treat
    /// null as a chance that did not come up.
    /// </summary>
    private FloatChanceResolver? _rapidFireDuration;
    private BoolChanceResolver? _deathDefyChance;
    private BoolChanceResolver? _freeAttackUpgrade;
    private BoolChanceResolver? _freeDefenseUpgrade;
    private BoolChanceResolver? _freeUtilsUpgrade;

    /// <summary>
    /// The template's scales, read in Awake before any shrinking and put back in OnDisable.
    /// </summary>
    private Vector3 _meshDefaultScale = Vector3.One;
    private Vector3 _shadowDefaultScale = Vector3.One;

    // Read every frame and every shot: plain numbers, not the scrambled kind, so the firing loop allocates nothing.
    private float _rangeDivider = 1f;
    /// <summary>
    /// On the clock of Now; it may lie in the future, which makes the elapsed time negative and
    /// holds fire.
    /// </summary>
    private double _lastShootTime;
    private float _lastAttackRate;
    private float _explosionDelay;
    private bool _isRapidFireActive;
    private bool _isInvulnerable;
    private bool _isALive;
    private bool _areSkillsActive;
    private double _nextTrackingCheckTime;

    protected TowerBase(TowerType type) => Type = type;

    /// <summary>The wave director whose range and spawn lists the tower reads and writes; set by the kind's <c>Init</c>.</summary>
    public EnemyManager EnemyManager { get; private set; } = null!;

    /// <summary>The tower kind.</summary>
    public TowerType Type { get; }

    /// <summary>Whether the tower stands and fights (false once <see cref="Kill"/> ran).</summary>
    public bool IsAlive => _isALive;

    /// <summary>Whether hits are ignored (Second Wind, demon mode, a resurrection in progress).</summary>
    public bool IsInvulnerable => _isInvulnerable;

    /// <summary>Whether <see cref="ActivateSkills"/> ran since the spawn: targeting, firing and damage intake are on.</summary>
    public bool AreSkillsActive => _areSkillsActive;

    /// <summary>Whether rapid fire is running.</summary>
    public bool IsRapidFireActive => _isRapidFireActive;

    /// <summary>Seconds between the last shot (or the spawn) and the next.</summary>
    public float LastAttackRate => _lastAttackRate;

    /// <summary>Seconds the death and resurrection explosion waits before its effects.</summary>
    public float ExplosionDelay => _explosionDelay;

    /// <summary>The trigger whose radius is the attack range in world units.</summary>
    public float AttackRadius => EnemyTracker.Radius;

    /// <summary>
    /// These parts are assigned from outside; Mesh, Shadow and DeathParticles must be set before
    /// Awake, which reads them.
    /// </summary>
    internal MeshRenderer MeshRenderer { get; set; } = null!;

    /// <summary>
    /// Its radius is the one live copy of the attack range in world units; the slow aura, the
    /// tracking check and entering enemies all read it from here.
    /// </summary>
    internal CapsuleCollider EnemyTracker { get; set; } = null!;

    internal RadiusVisualizer RadiusVisualizer { get; set; } = null!;

    /// <summary>
    /// Reports the enemies that reach the body, as opposed to the range; heard only while the tower
    /// is enabled.
    /// </summary>
    internal TowerDamageTracker DamageTracker { get; set; } = null!;

    internal ParticleEmitter SparkleAreaParticles { get; set; } = null!;

    internal ParticleEmitter DeathParticles { get; set; } = null!;

    internal ParticleEmitter FreeUpgradeParticles { get; set; } = null!;

    internal ParticleEmitter DeathDefyParticles { get; set; } = null!;

    internal ParticleEmitter SlowAuraParticles { get; set; } = null!;

    internal ParticleEmitter SuperTowerParticles { get; set; } = null!;

    internal ParticleEmitter SecondWindActivateParticles { get; set; } = null!;

    internal ParticleEmitter SecondWindShieldParticles { get; set; } = null!;

    internal ParticleEmitter GoldenTowerParticles { get; set; } = null!;

    internal ParticleEmitter BoosterAttackSpeedParticles { get; set; } = null!;

    internal ParticleEmitter BoosterIncomeParticles { get; set; } = null!;

    internal Transform BulletOrigin { get; set; } = null!;

    internal Transform DemonModeOrigin { get; set; } = null!;

    internal Transform Mesh { get; set; } = null!;

    internal Transform Shadow { get; set; } = null!;

    /// <summary>
    /// Shot and tracking times are all taken from this one clock, so their differences are
    /// comparable.
    /// </summary>
    private double Now => World.Time.Time;

    /// <summary>
    /// Takes the tower's services. Without a <paramref name="resurrectionWindow"/> every second-chance offer is
    /// declined at once.
    /// </summary>
    public void Construct(
        SignalBus signalBus,
        IAdsProvider adsProvider,
        CameraController cameraController,
        SoundManager soundManager,
        WeaponsManager weaponsManager,
        UltimatesManager ultimatesManager,
        UpgradesManager upgradesManager,
        GameStatsManager gameStatsManager,
        NotificationsManager notificationsManager,
        EntitiesTracker entitiesTracker,
        DemonWings.Pool demonWingsPool,
        UserSettings userSettings,
        CommonSettings commonSettings,
        GameRandom random,
        Localization localization,
        ResurrectionWindowController? resurrectionWindow = null)
    {
        // All required services are checked before the first field is written, so a failed call
        // leaves the tower as it was.
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(adsProvider);
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(soundManager);
        ArgumentNullException.ThrowIfNull(weaponsManager);
        ArgumentNullException.ThrowIfNull(ultimatesManager);
        ArgumentNullException.ThrowIfNull(upgradesManager);
        ArgumentNullException.ThrowIfNull(gameStatsManager);
        ArgumentNullException.ThrowIfNull(notificationsManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(demonWingsPool);
        ArgumentNullException.ThrowIfNull(userSettings);
        ArgumentNullException.ThrowIfNull(commonSettings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(localization);
        _signalBus = signalBus;
        _adsProvider = adsProvider;
        _cameraController = cameraController;
        _soundManager = soundManager;
        _weaponsManager = weaponsManager;
        _ultimatesManager = ultimatesManager;
        _upgradesManager = upgradesManager;
        _gameStatsManager = gameStatsManager;
        _notificationsManager = notificationsManager;
        _entitiesTracker = entitiesTracker;
        _demonWingsPool = demonWingsPool;
        _userSettings = userSettings;
        _commonSettings = commonSettings;
        _random = random;
        _localization = localization;
        _resurrectionWindow = resurrectionWindow;
        // Read once here: a divider changed in the settings later does not reach this tower.
        _rangeDivider = commonSettings.RangeDivider;
    }

    /// <summary>Spawn-time reset: placed at <paramref name="position"/>, alive, idle until <see cref="ActivateSkills"/>.</summary>
    public void Init(Vector3 position, EnemyManager enemyManager)
    {
        ArgumentNullException.ThrowIfNull(enemyManager);
        Init(position);
        EnemyManager = enemyManager;
        UpdateShadow(_userSettings.Settings.CameraMode3dEnabled);
        // The weapons manager is given this tower's own muzzle, replacing the one of an earlier
        // tower.
        _weaponsManager.TowerBulletOrigin = BulletOrigin;
        _isALive = true;
        _isRapidFireActive = false;
        _isInvulnerable = false;
        _areSkillsActive = false;
        // Must follow the rapid-fire reset above, since GetAttackRate reads that flag and would
        // otherwise return the short interval of the previous life.
        _lastAttackRate = GetAttackRate();
        // At time 10 this stores 3610, so the elapsed time is -3600 and stays below any positive
        // interval.
        _lastShootTime = Now + IdleShotDelaySeconds;
        GameStatsManager.IsResurrecting.Value = false;
    }

    /// <summary>Turns targeting, firing, damage intake and every card, ultimate and booster effect on; once per battle, when the tower has landed.</summary>
    public void ActivateSkills()
    {
        var tracker = _entitiesTracker;
        var random = _random;
        var frames = World.FrameProvider;

        // OnDisable switched the trigger off, so no enemy is listed for a pooled tower until this
        // line.
        EnemyTracker.Enabled = true;
        // Counting starts now, so the first shot comes one full interval after activation, not
        // immediately.
        _lastShootTime = Now;
        _nextTrackingCheckTime = Now + TrackingCheckIntervalSeconds;

        // A second call without MassDispose in between would drop these resolvers undisposed and
        // double every subscription below. The 0 is the result RollRapidFire reads as no rapid
        // fire.
        _rapidFireDuration = new FloatChanceResolver(random, tracker.UpgradeRapidFireChance.ReactiveValue, tracker.UpgradeRapidFireDuration.ReactiveValue, 0f, frames);
        _deathDefyChance = new BoolChanceResolver(random, tracker.UpgradeDeathDefy.ReactiveValue, frames);
        _freeAttackUpgrade = new BoolChanceResolver(random, tracker.UpgradeFreeAttackUpgrade.ReactiveValue, frames);
        _freeDefenseUpgrade = new BoolChanceResolver(random, tracker.UpgradeFreeDefenseUpgrade.ReactiveValue, frames);
        _freeUtilsUpgrade = new BoolChanceResolver(random, tracker.UpgradeFreeUtilityUpgrade.ReactiveValue, frames);

        // The wave number replays its current value on subscribing; skipping it keeps the wave
        // already running from rolling for free upgrades.
        _subscriptions.Add(GameStatsManager.CurrentWaveNumber.Skip(1).Subscribe(this, static (_, tower) => tower.OnNewWave()));

        // Decided once at activation: without an unlocked ultimate there is nothing to watch for
        // this battle.
        if (_ultimatesManager.GetUnlockedUltimate(UltimateType.GoldenTower) is { } goldenTower)
        {
            _subscriptions.Add(Observable
                .EveryValueChanged(goldenTower, static u => u.IsActive.Value, frames)
                .Subscribe(this, static (active, tower) => tower.OnGoldenTowerChanged(active)));
        }

        // EveryValueChanged also emits the current value on subscribing, so an effect that is
        // already active starts here and needs no separate first call.
        _subscriptions.Add(Observable
            .EveryValueChanged(tracker.CardSuperTower, static c => c.IsActive, frames)
            .Subscribe(SuperTowerParticles, static (active, particles) => PlayOrStop(particles, active)));
        _subscriptions.Add(Observable
            .EveryValueChanged(tracker.CardDemonMode, static c => c.IsActive, frames)
            .Subscribe(this, static (active, tower) => tower.OnDemonModeChanged(active)));
        // Its first value sizes the trigger, and it stands before the slow aura, which takes its
        // scale from that radius.
        _subscriptions.Add(Observable
            .EveryValueChanged(tracker.UpgradeAttackRange, static u => u.Value, frames)
            .Subscribe(this, static (range, tower) => tower.OnAttackRangeChanged(range)));
        _subscriptions.Add(Observable
            .EveryValueChanged(tracker.CardSlowAura, static c => c.IsActive, frames)
            .Subscribe(this, static (active, tower) => tower.OnSlowAuraChanged(active)));
        _subscriptions.Add(Observable
            .EveryValueChanged(BoostersManager.AttackSpeed, static b => b.IsActive, frames)
            .Subscribe(BoosterAttackSpeedParticles, static (active, particles) => PlayOrStop(particles, active)));
        _subscriptions.Add(Observable
            .EveryValueChanged(BoostersManager.Income, static b => b.IsActive, frames)
            .Subscribe(BoosterIncomeParticles, static (active, particles) => PlayOrStop(particles, active)));

        // Update does not test this flag before firing; shots are held back by _lastShootTime
        // instead. The flag gates incoming hits and the tracking check.
        _areSkillsActive = true;
    }

    /// <summary>Shows the range circle at the current attack range.</summary>
    public void EnableRadiusVisualizer() =>
        RadiusVisualizer.SetRadius(_entitiesTracker.UpgradeAttackRange.Value / _rangeDivider);

    /// <summary>Hides the range circle.</summary>
    public void DisableRadiusVisualizer() => RadiusVisualizer.Clear();

    /// <summary>Tints the tower's body.</summary>
    public void SetColor(Color color) => MeshRenderer.Color = color;

    /// <summary>The tower body's tint.</summary>
    public Color GetColor() => MeshRenderer.Color;

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        var enemy = (_sensors ??= SupporterSensors.For(World)).EnemyOf(other);
        // Ignores colliders that belong to no enemy and repeated entries: CheckTracking makes the
        // trigger report overlaps anew, and a second pass would list the enemy twice and launch
        // the boss shots again.
        if (enemy is null || enemy.IsInTowerRange)
        {
            return;
        }

        var tracker = _entitiesTracker;
        enemy.TowerAttackRadius = EnemyTracker.Radius;
        // Hands over the reactive value, not a number.
        enemy.SlowAuraAffected(tracker.CardSlowAura.ReactiveValue);
        EnemyManager.AddInTowerRange(enemy);
        // The two card shots below are for bosses only and go off at each entry, so a boss that
        // leaves and returns draws them again.
        if (!EnemyManager.BossesTypes.Contains(enemy.Type))
        {
            return;
        }

        var origin = BulletOrigin.Position;
        if (tracker.CardPlasmaCannon.IsActive)
        {
            _weaponsManager.SpawnPlasmaCharge(origin, enemy);
        }

        if (tracker.CardBindingNet.IsActive)
        {
            _weaponsManager.SpawnStunShot(origin, enemy);
        }
    }

    void ITriggerExitHandler.OnTriggerExit(Collider other)
    {
        var enemy = (_sensors ??= SupporterSensors.For(World)).EnemyOf(other);
        if (enemy is null)
        {
            return;
        }

        // Ends the melee loop that OnDamageReceiverTracked may have started; without this an enemy
        // out of range could go on hitting.
        enemy.StopMakingDamage();
        EnemyManager.RemoveFromTowerRange(enemy);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        base.Awake();
        _meshDefaultScale = Mesh.LocalScale;
        _shadowDefaultScale = Shadow.LocalScale;
        DeathParticles.SceneObject.GetComponentsInChildren(_deathEmitters, includeInactive: true);
        // The delay is the longest start delay: 0, 0.2 and 0.5 give 0.5. With no emitter, or only
        // zero delays, the tiny floor remains, which is practically no wait.
        _explosionDelay = float.Epsilon;
        foreach (var emitter in _deathEmitters)
        {
            _explosionDelay = MathF.Max(_explosionDelay, emitter.StartDelay);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // A shrink begun by Kill could still be running and would pull the scale restored in
        // OnDisable back to zero.
        World.Tweens().KillTweensOf(Mesh);
        World.Tweens().KillTweensOf(Shadow);
        DamageTracker.DamageReceiverTracked += OnDamageReceiverTracked;
        _settingsSubscription = _signalBus.Subscribe<SettingsUpdatedSignal>(OnSettingsUpdated);
        _lastShootTime = Now;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        // The shadow may have been hidden by UpdateShadow; the pooled object goes back with it
        // shown, and Init decides again.
        Shadow.SceneObject.SetActive(true);
        EnemyTracker.Enabled = false;
        DamageTracker.DamageReceiverTracked -= OnDamageReceiverTracked;
        _settingsSubscription?.Dispose();
        _settingsSubscription = null;
        RadiusVisualizer.Clear();
        StopAndClear(SlowAuraParticles);
        StopAndClear(SuperTowerParticles);
        StopAndClear(SecondWindShieldParticles);
        StopAndClear(GoldenTowerParticles);
        StopAndClear(BoosterAttackSpeedParticles);
        StopAndClear(BoosterIncomeParticles);
        // Kill shrinks both to zero, so a tower returned after its fall would otherwise respawn
        // invisible.
        Mesh.LocalScale = _meshDefaultScale;
        Shadow.LocalScale = _shadowDefaultScale;
        _areSkillsActive = false;
        MassDispose();
        // The explosion timer is not in _subscriptions, so MassDispose misses it; left running, it
        // would act on a tower already returned.
        _explosionDisposable?.Dispose();
        _explosionDisposable = null;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (_areSkillsActive)
        {
            CheckTracking();
        }

        if (!_isALive || GameStatsManager.IsResurrecting.Value)
        {
            return;
        }

        var inRange = EnemyManager.EnemiesInTowerRange;
        // With an interval of 0.5 and a shot at 10.0, the next leaves on the first frame at 10.5
        // or later. There is one shot per frame at most, and the overshoot is not carried over.
        if (inRange.Count == 0 || Now - _lastShootTime < _lastAttackRate)
        {
            return;
        }

        // Sorts the enemy manager's own list in place, and only when a shot is due, as the order
        // matters to nothing else here.
        _targetOrder.Sort(inRange, (AttackPriorityType)_gameStatsManager.AttackPriority.Value);
        // Rolled before GetAttackRate, so the shot that wins rapid fire is already followed by the
        // short interval.
        RollRapidFire();
        _weaponsManager.SpawnBullet(BulletOrigin.Position, inRange, EnemyManager.SpawnedEnemies);
        // The interval is fixed until the next shot; a speed upgrade or the end of rapid fire
        // counts only from then on.
        _lastAttackRate = GetAttackRate();
        _lastShootTime = Now;
    }

    private static void PlayOrStop(ParticleEmitter particles, bool play)
    {
        if (play)
        {
            particles.Play();
        }
        else
        {
            particles.Stop();
        }
    }

    /// <summary>
    /// Stop alone lets living particles play out; Clear removes them, so none reappear with the
    /// next spawn.
    /// </summary>
    private static void StopAndClear(ParticleEmitter particles)
    {
        particles.Stop();
        particles.Clear();
    }

    private float GetAttackRate()
    {
        var attackSpeed = _entitiesTracker.UpgradeAttackSpeed.Value;
        // Speed is shots per second and the result is seconds: 2 gives 0.5, and 6 under rapid fire
        // gives about 0.17. A speed of 0 gives infinity, which Update reads as not yet due.
        return 1f / (_isRapidFireActive ? attackSpeed + RapidFireAttackSpeedBonus : attackSpeed);
    }

    private void RollRapidFire()
    {
        // No roll while it runs, so rapid fire neither stacks nor extends itself.
        if (_isRapidFireActive || _rapidFireDuration is null)
        {
            return;
        }

        var duration = _rapidFireDuration.Get();
        // An exact comparison is enough, because the losing result is the literal 0 passed to the
        // resolver.
        if (duration == 0f)
        {
            return;
        }

        _isRapidFireActive = true;
        // Runs on scaled time, so a pause stretches it. If the tower falls first the timer is
        // cancelled, and Init resets the flag.
        _subscriptions.Add(Observable.Timer(TimeSpan.FromSeconds(duration), World.ScaledTime)
            .Subscribe(this, static (_, tower) => tower._isRapidFireActive = false));
    }

    private void OnAttackRangeChanged(float range)
    {
        var radius = range / _rangeDivider;
        // A range of zero or less is ignored and the previous radius stays.
        if (radius < float.Epsilon)
        {
            return;
        }

        EnemyTracker.Radius = radius;
        // Twice the radius covers the capsule's two round ends, leaving a straight middle of
        // RangeTriggerHeight. With a divider of 10, a range of 30 gives radius 3 and height 6 plus
        // that constant.
        EnemyTracker.Height = (2f * radius) + TowerPrefabs.RangeTriggerHeight;
        RadiusVisualizer.SetRadius(radius);
        SlowAuraParticles.Transform.LocalScale = new Vector3(radius);
    }

    private void OnSlowAuraChanged(bool active)
    {
        if (active)
        {
            // Set again at each start, although range changes also rescale the aura, so it matches
            // the trigger whichever came first.
            SlowAuraParticles.Transform.LocalScale = new Vector3(EnemyTracker.Radius);
            SlowAuraParticles.Play();
        }
        else
        {
            SlowAuraParticles.Stop();
        }
    }

    private void OnGoldenTowerChanged(bool active)
    {
        if (active)
        {
            _soundManager.Play(SoundType.GoldenTowerActivated);
            GoldenTowerParticles.Play();
        }
        else
        {
            GoldenTowerParticles.Stop();
        }
    }

    private void OnDemonModeChanged(bool active)
    {
        // Also runs at activation with the card's current state; an inactive card then merely
        // writes the false that Init set.
        _isInvulnerable = active;
        if (active)
        {
            _demonWingsPool.Spawn(DemonModeOrigin.Position, _entitiesTracker.CardDemonMode.Value);
        }
    }

    // The quit of a battle writes 0 to the wave number while the tower still stands: no free upgrade for that.
    private void OnNewWave()
    {
        if (GameStatsManager.CurrentWaveNumber.Value <= 0)
        {
            return;
        }

        _freeUpgrades.Clear();
        // Each category rolls on its own, so a wave brings zero to three upgrades. All picks are
        // made before the first is applied, so none is chosen from a state another has changed.
        TryPickFreeUpgrade(_freeAttackUpgrade, UpgradeCategory.Attack);
        TryPickFreeUpgrade(_freeDefenseUpgrade, UpgradeCategory.Defense);
        TryPickFreeUpgrade(_freeUtilsUpgrade, UpgradeCategory.Utils);
        var text = _localization;
        foreach (var upgrade in _freeUpgrades)
        {
            _upgradesManager.MakeSoftUpgrade(upgrade);
            // Without a descriptor the upgrade type's own name serves as the text key and no icon
            // is passed.
            _notificationsManager.Queue(
                text.Get("Common/Upgrade/FreeUpgrade"),
                text.Get(upgrade.Descriptor?.Name ?? upgrade.Type.ToString()),
                upgrade.Descriptor?.Icon,
                _commonSettings.NotificationColorFreeUpgrade);
        }

        // One burst per wave, however many upgrades came.
        if (_freeUpgrades.Count > 0)
        {
            FreeUpgradeParticles.Play();
        }

        _freeUpgrades.Clear();
    }

    private void TryPickFreeUpgrade(BoolChanceResolver? chance, UpgradeCategory category)
    {
        if (chance is null || !chance.Get())
        {
            return;
        }

        // False means the category had nothing to offer; the won chance then passes without an
        // upgrade.
        if (_upgradesManager.GetRandomUpgrades(1, _freeUpgradePick, category))
        {
            _freeUpgrades.AddRange(_freeUpgradePick);
        }
    }

    // Recovers enemies standing in range whose entry the physics did not report: the trigger is switched off and
    // on again on the next frame, which reports every overlap anew.
    private void CheckTracking()
    {
        if (Now < _nextTrackingCheckTime)
        {
            return;
        }

        // Moved on before the early returns, so the walk over all spawned enemies happens at most
        // once a second, whatever the outcome.
        _nextTrackingCheckTime = Now + TrackingCheckIntervalSeconds;
        // A listed enemy proves the trigger works, and a shot within the last second explains a
        // list that has only just emptied.
        if (EnemyManager.EnemiesInTowerRange.Count > 0 || Now - _lastShootTime < TrackingCheckIntervalSeconds)
        {
            return;
        }

        var radius = EnemyTracker.Radius;
        var center = Transform.Position;
        foreach (var enemy in EnemyManager.SpawnedEnemies)
        {
            // Measured from centre to centre: with radius 3 an enemy at 2.5 counts and one at 3
            // does not, so grazing the edge raises no alarm.
            if (Vector3.Distance(enemy.Transform.Position, center) < radius)
            {
                EnemyTracker.Enabled = false;
                // Held in _subscriptions so that a tower disabled before the next frame does not
                // get its trigger switched back on in the pool.
                _subscriptions.Add(Observable.NextFrame(World.FrameProvider)
                    .Subscribe(EnemyTracker, static (_, trigger) => trigger.Enabled = true));
                AnalyticsFactory.Instance.ProblemDetected("enemies_track_failed");
                // One missed enemy is enough, since the restart reports the others too.
                return;
            }
        }
    }

    private void OnSettingsUpdated(SettingsUpdatedSignal signal) => UpdateShadow(signal.Settings.CameraMode3dEnabled);

    /// <summary>
    /// Hidden in one case only: in battle with the 3D camera mode off. Outside battle the setting
    /// makes no difference.
    /// </summary>
    private void UpdateShadow(bool cameraMode3dEnabled) =>
        Shadow.SceneObject.SetActive(!ApplicationManager.IsInBattle.Value || cameraMode3dEnabled);

    /// <summary>
    /// Called by both Kill and OnDisable, usually in that order; the nulls make the second call
    /// harmless. Kill adds its death tracking after this call, since Clear would cancel it.
    /// </summary>
    private void MassDispose()
    {
        _subscriptions.Clear();
        _rapidFireDuration?.Dispose();
        _deathDefyChance?.Dispose();
        _freeAttackUpgrade?.Dispose();
        _freeDefenseUpgrade?.Dispose();
        _freeUtilsUpgrade?.Dispose();
        _rapidFireDuration = null;
        _deathDefyChance = null;
        _freeAttackUpgrade = null;
        _freeDefenseUpgrade = null;
        _freeUtilsUpgrade = null;
    }
}
