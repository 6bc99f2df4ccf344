using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cameras;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Currency;
using Arcspire.Game.Curses;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Settings;
using Arcspire.Game.Tutorial;
using Arcspire.Game.UI.Guide;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>
/// The wave director and the register of live enemies. Each new wave gets a spawn plan and a spawn timer (and a boss
/// every tenth wave); when the wave clock reports the wave exhausted, spawning stops and the battle moves on once the
/// field is clear (at once with quick wave launch). Spawns every enemy from its kind's pool and returns it when it
/// asks, counting kills and dropping the boss rewards; answers the weapons' queries for nearby enemies.
/// <see cref="Init"/> at battle start, <see cref="Dispose"/> at its end. Main thread only.
/// </summary>
public sealed partial class EnemyManager : IDisposable
{
    private const float BattleStartCrowdRadius = 10f;

    private static readonly EnemyType[] BattleStartCrowdKinds =
    [
        EnemyType.Basic, EnemyType.Fast, EnemyType.Tank, EnemyType.Shooter, EnemyType.Healer, EnemyType.Amplifier, EnemyType.BossTurtle,
    ];

    private readonly World _world;
    private readonly GameRandom _random;
    private readonly ProtectedSettingsStore _prefs;
    private readonly SignalBus _signalBus;
    private readonly EntitiesTracker _entitiesTracker;
    private readonly GameStatsManager _gameStatsManager;
    private readonly CurrencyManager _currencyManager;
    private readonly CursesManager _cursesManager;
    private readonly UserSettings _userSettings;
    private readonly EnemyPools _pools;
    private readonly Gem.Pool _gemsPool;
    private readonly Matter.Pool _matterPool;
    private readonly CubeExplosion.Pool _cubeExplosionPool;
    private readonly EnemySettings _enemySettings;
    private readonly TutorialSettings _tutorialSettings;
    private readonly WaveClock _waveClock;
    private readonly Vector3 _towerPosition;
    private readonly List<EnemyBase> _enemiesInRange = new(100);
    private readonly List<EnemyBase> _enemiesInTowerRange = new(256);
    private int _towerRangeHoles;
    private readonly Action<EnemyBase, bool> _onDespawnRequest;
    private readonly Action<int> _onWaveExhausted;
    private readonly Action<TowerMortalHitReceivedSignal> _onTowerMortalHitReceived;
    private readonly Action<SettingsUpdatedSignal> _onSettingsUpdated;
    private readonly Action<TowerDestroyedSignal> _onTowerDestroyed;
    private bool _isInitialized;

    public EnemyManager(
        World world,
        GameRandom random,
        ProtectedSettingsStore prefs,
        SignalBus signalBus,
        EntitiesTracker entitiesTracker,
        GameStatsManager gameStatsManager,
        CurrencyManager currencyManager,
        CursesManager cursesManager,
        UserSettings userSettings,
        EnemyPools pools,
        Gem.Pool gemsPool,
        Matter.Pool matterPool,
        CubeExplosion.Pool cubeExplosionPool,
        EnemySettings enemySettings,
        TutorialSettings tutorialSettings,
        CameraController cameraController,
        WaveClock waveClock)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(gameStatsManager);
        ArgumentNullException.ThrowIfNull(currencyManager);
        ArgumentNullException.ThrowIfNull(cursesManager);
        ArgumentNullException.ThrowIfNull(userSettings);
        ArgumentNullException.ThrowIfNull(pools);
        ArgumentNullException.ThrowIfNull(gemsPool);
        ArgumentNullException.ThrowIfNull(matterPool);
        ArgumentNullException.ThrowIfNull(cubeExplosionPool);
        ArgumentNullException.ThrowIfNull(enemySettings);
        ArgumentNullException.ThrowIfNull(tutorialSettings);
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(waveClock);
        _world = world;
        _random = random;
        _prefs = prefs;
        _signalBus = signalBus;
        _entitiesTracker = entitiesTracker;
        _gameStatsManager = gameStatsManager;
        _currencyManager = currencyManager;
        _cursesManager = cursesManager;
        _userSettings = userSettings;
        _pools = pools;
        _gemsPool = gemsPool;
        _matterPool = matterPool;
        _cubeExplosionPool = cubeExplosionPool;
        _enemySettings = enemySettings;
        _tutorialSettings = tutorialSettings;
        _towerPosition = cameraController.RotationPivot;
        _waveClock = waveClock;
        _onDespawnRequest = OnDespawnRequest;
        _onWaveExhausted = OnWaveExhausted;
        _onTowerMortalHitReceived = OnTowerMortalHitReceived;
        _onTowerDestroyed = OnTowerDestroyed;
        _onSettingsUpdated = OnSettingsUpdated;
        foreach (var type in HelperMethods.GetEnumValues<EnemyType>())
        {
            if (enemySettings.TryGetDescriptor(type, out var descriptor))
            {
                Descriptors[type] = descriptor;
            }
        }
    }

    /// <summary>Percent pool of the CriticalCoins card: a critical kill without a coin drop pays coins on a hit.</summary>
    public BoolChanceResolver CriticalCoinsChance { get; private set; } = null!;

    /// <summary>The boss rotation after wave 10, shuffled at every <see cref="Init"/>.</summary>
    public List<EnemyType> BossesTypes { get; } = [EnemyType.BossTurtle, EnemyType.BossAmoeba, EnemyType.BossHive];

    /// <summary>Every live enemy in spawn order. Read it; only this manager adds and removes.</summary>
    public List<EnemyBase> SpawnedEnemies { get; } = new(256);

    /// <summary>
    /// The enemies inside the tower's attack range in order of entry (the tower sorts it for its shots): read it;
    /// the tower adds and removes through <see cref="AddInTowerRange"/> and <see cref="RemoveFromTowerRange"/>.
    /// </summary>
    public List<EnemyBase> EnemiesInTowerRange
    {
        get
        {
            if (_towerRangeHoles > 0)
            {
                SqueezeTowerRange();
            }

            return _enemiesInTowerRange;
        }
    }

    /// <summary>The descriptor of every kind that has one.</summary>
    public Dictionary<EnemyType, EnemyDescriptor> Descriptors { get; } = [];

    public bool IsInitialized => _isInitialized;

    /// <summary>Whether quick wave launch ("qwl") is on: the next wave starts as soon as the clock runs out.</summary>
    public static bool IsQuickWaveLaunchActive(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return string.Equals(prefs.GetString(Constants.KeyQuckWaveLaunch, "false"), "true", StringComparison.Ordinal);
    }

    /// <summary>Writes quick wave launch and saves the store; it takes effect at the next battle.</summary>
    public static void SetQuickWaveLaunchActive(ISettingsStore prefs, bool isActive)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetString(Constants.KeyQuckWaveLaunch, isActive ? "true" : "false");
        prefs.Save();
    }

    /// <summary>The death-burst scale of <paramref name="enemy"/>'s kind.</summary>
    public static float GetExplosionScale(EnemyBase enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        return enemy switch
        {
            BossAmoeba amoeba => 5f * amoeba.ReducePercent * 0.01f,
            _ => enemy.Type switch
            {
                EnemyType.Tank or EnemyType.BasicHive or EnemyType.FastHive or EnemyType.ShooterHive => 2.5f,
                EnemyType.BossTurtle or EnemyType.BossHive or EnemyType.BossAmoeba => 5f,
                _ => 1.5f,
            },
        };
    }

    /// <summary>The wave clock, started and stopped with the battle.</summary>
    public WaveClock WaveClock => _waveClock;

    /// <summary>Battle start: the boss rotation, the card pools, the wave watch, the tower's signals and the wave clock.</summary>
    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(EnemyManager)))
        {
            return;
        }

        _random.Shuffle(BossesTypes);
        CriticalCoinsChance = new BoolChanceResolver(_random, _entitiesTracker.CardCriticalCoins.ReactiveValue, _world.FrameProvider);
        _waveSkipChance = new BoolChanceResolver(_random, _entitiesTracker.CardWaveSkip.ReactiveValue, _world.FrameProvider);
        StartWaveWatch();
        _signalBus.Subscribe(_onTowerDestroyed);
        _signalBus.Subscribe(_onTowerMortalHitReceived);
        _signalBus.Subscribe(_onSettingsUpdated);
        _gameStatsManager.WaveExhausted += _onWaveExhausted;
        _isQuickWaveLaunchActive = IsQuickWaveLaunchActive(_prefs);
        _waveClock.Init();
    }

    public void Dispose()
    {
        CriticalCoinsChance?.Dispose();
        _waveSkipChance?.Dispose();
        _waveClock.Dispose();
        DisposeWaveHandles();
        _waveStartTrackerDisposable?.Dispose();
        _waveStartTrackerDisposable = null;
        _enemyBalanceCardDisposable?.Dispose();
        _enemyBalanceCardDisposable = null;
        _signalBus.TryUnsubscribe(_onTowerDestroyed);
        _signalBus.TryUnsubscribe(_onTowerMortalHitReceived);
        _signalBus.TryUnsubscribe(_onSettingsUpdated);
        _gameStatsManager.WaveExhausted -= _onWaveExhausted;
        DespawnAll();
        ClearTowerRange();
        _isCardEnemyBalanceInUse = false;
        _isQuickWaveLaunchActive = false;
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(EnemyManager));
    }

    /// <summary>Spawns one enemy of <paramref name="kind"/> for <paramref name="waveNumber"/> and registers it; null for an unknown kind.</summary>
    public EnemyBase? Spawn(EnemyType kind, Vector3 position, int waveNumber)
    {
        var roll = _random.Range(0f, 99.9f);
        var pool = _pools.Get(kind);
        if (pool is null || !Descriptors.TryGetValue(kind, out var descriptor))
        {
            AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Unable to spawn enemy of type {0}", kind));
            return null;
        }

        var enemy = pool.Spawn(position, waveNumber, roll < descriptor.CoinsDropProbability, this);
        enemy.DespawnRequest += _onDespawnRequest;
        SpawnedEnemies.Add(enemy);
        return enemy;
    }

    /// <summary>The intro crowd of the battle-start animation: harmless enemies of wave 1 near the tower, half of them frozen.</summary>
    public void SpawnForBattleStartAnimation(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var kind = BattleStartCrowdKinds[_random.Range(0, BattleStartCrowdKinds.Length)];
            var position = _random.RandomPointInCircle(_towerPosition, BattleStartCrowdRadius);
            var enemy = Spawn(kind, position, Constants.StartWave);
            if (enemy is null)
            {
                continue;
            }

            enemy.PrepareForBattleStartAnimation();
            if (_random.Range(0, 2) == 1)
            {
                enemy.SetMovementEnabled(false);
            }
        }
    }

    /// <summary>Removes every live enemy without rewards (the death bursts still play).</summary>
    public void KillAll()
    {
        while (SpawnedEnemies.Count > 0)
        {
            SpawnedEnemies[0].RequestDespawn();
        }
    }

    /// <summary>The developer switch: with spawning off new waves stay empty while the clock and the wave loop go on.</summary>
    public void ToggleEnemiesSpawning(bool isSpawningEnabled)
    {
        _isSuperUserSpawnDisabled = !isSpawningEnabled;
        if (_isSuperUserSpawnDisabled)
        {
            _spawningDisposable?.Dispose();
            _spawningDisposable = null;
        }
    }

    // The live enemies take the camera mode's shadow rule now; a pooled one takes it when it is next spawned.
    private void OnSettingsUpdated(SettingsUpdatedSignal signal)
    {
        for (var i = 0; i < SpawnedEnemies.Count; i++)
        {
            SpawnedEnemies[i].ApplyShadowRule();
        }
    }

    private void OnDespawnRequest(EnemyBase enemy, bool isForced)
    {
        if (!isForced)
        {
            GameStatsManager.UpdateKillCount(enemy.Type);
            GuideController.MarkEnemyDiscovered(_prefs, enemy.Type);
            if (enemy.DropsBossReward)
            {
                DropBossReward(enemy.Transform.Position);
            }
        }

        if (_userSettings.Settings.PostProcessingEnabled)
        {
            _cubeExplosionPool.Spawn(enemy.Header.Position, enemy.Color, GetExplosionScale(enemy), enemy.ExplosionSound);
        }

        Despawn(enemy);
    }

    // A wave multiple of the ultimate wave pays fuel; a content value of 0 (rejected at load) would mean gems only.
    private void DropBossReward(Vector3 position)
    {
        var ultimateWave = _tutorialSettings.UltimateWave;
        if (ultimateWave > 0 && GameStatsManager.CurrentWaveNumber.Value % ultimateWave == 0)
        {
            _matterPool.Spawn(position);
        }
        else
        {
            _gemsPool.Spawn(position);
        }
    }

    private void Despawn(EnemyBase enemy)
    {
        enemy.DespawnRequest -= _onDespawnRequest;
        var pool = _pools.Get(enemy.Type);
        if (pool is null)
        {
            AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Unable to despawn enemy of type {0}", enemy.Type));
            return;
        }

        pool.Return(enemy);
        SpawnedEnemies.Remove(enemy);
        RemoveFromTowerRange(enemy);
    }

    /// <summary>Lists <paramref name="enemy"/> as inside the tower's range; false when it is listed already.</summary>
    public bool AddInTowerRange(EnemyBase enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        if (enemy.IsInTowerRange)
        {
            return false;
        }

        // A hole it left in the list goes first, or it would stand there as well as at the end.
        if (enemy.HasTowerRangeHole)
        {
            SqueezeTowerRange();
        }

        enemy.IsInTowerRange = true;
        _enemiesInTowerRange.Add(enemy);
        return true;
    }

    /// <summary>Takes <paramref name="enemy"/> off the tower's range list; the others keep their order.</summary>
    public void RemoveFromTowerRange(EnemyBase enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        if (!enemy.IsInTowerRange)
        {
            return;
        }

        // Its place stays as a hole until the list is next read: a crowd leaving the range costs one pass, not a
        // shift of the list per enemy.
        enemy.IsInTowerRange = false;
        enemy.HasTowerRangeHole = true;
        _towerRangeHoles++;
    }

    // Drops the holes, keeping the order of the rest.
    private void SqueezeTowerRange()
    {
        var list = CollectionsMarshal.AsSpan(_enemiesInTowerRange);
        var kept = 0;
        for (var i = 0; i < list.Length; i++)
        {
            var enemy = list[i];
            if (enemy.IsInTowerRange)
            {
                list[kept++] = enemy;
            }
            else
            {
                enemy.HasTowerRangeHole = false;
            }
        }

        _enemiesInTowerRange.RemoveRange(kept, list.Length - kept);
        _towerRangeHoles = 0;
    }

    private void ClearTowerRange()
    {
        foreach (var enemy in _enemiesInTowerRange)
        {
            enemy.IsInTowerRange = false;
            enemy.HasTowerRangeHole = false;
        }

        _enemiesInTowerRange.Clear();
        _towerRangeHoles = 0;
    }

    private void DespawnAll()
    {
        while (SpawnedEnemies.Count > 0)
        {
            var enemy = SpawnedEnemies[0];
            Despawn(enemy);
            if (SpawnedEnemies.Count > 0 && SpawnedEnemies[0] == enemy)
            {
                SpawnedEnemies.RemoveAt(0);
            }
        }
    }

    private void OnTowerMortalHitReceived(TowerMortalHitReceivedSignal signal)
    {
        DisposeWaveHandles();
        foreach (var enemy in SpawnedEnemies)
        {
            enemy.SetMovementEnabled(false);
            enemy.StopMakingDamage();
        }
    }

    private void OnTowerDestroyed(TowerDestroyedSignal signal)
    {
        DisposeWaveHandles();
        DespawnAll();
    }
}
