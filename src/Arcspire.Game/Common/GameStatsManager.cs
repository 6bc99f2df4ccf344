using System.Numerics;
using System.Text.Json;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Cameras;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Private;
using Arcspire.Game.UI;
using Arcspire.Game.Upgrades;
using R3;

namespace Arcspire.Game.Common;

/// <summary>
/// The running battle's shared state (static: read by most battle code) and the persisted progress counters. The
/// instance keeps the tower's health and the attack priority, regenerates health on game time, drops recovery
/// packages at new waves and raises the difficulty level. Initialised when the tower has landed, disposed at the
/// battle's end.
/// </summary>
public sealed class GameStatsManager : IDisposable
{
    /// <summary>The highest game speed available without adverts at a battle's start.</summary>
    public const float DefaultAdsFreeTimeScaleMax = 1.5f;

    private const float RecoveryPackageDistance = 2.5f;
    private const float RecoveryPackageHeight = 1f;

    private readonly ProtectedSettingsStore _prefs;
    private readonly SignalBus _signalBus;
    private readonly RecoveryPackage.Pool _recoveryPackagePool;
    private readonly ChallengesManager _challengesManager;
    private readonly EntitiesTracker _entitiesTracker;
    private readonly CommonSettings _commonSettings;
    private readonly World _world;
    private readonly GameRandom _random;
    private readonly Vector3 _towerPosition;
    private BoolChanceResolver? _recoveryPackageChance;
    private IDisposable? _healthRegenDisposable;
    private IDisposable? _waveDisposable;
    private IDisposable? _attackPriorityDisposable;
    private bool _isInitialized;

    public GameStatsManager(
        ProtectedSettingsStore prefs,
        SignalBus signalBus,
        RecoveryPackage.Pool recoveryPackagePool,
        ChallengesManager challengesManager,
        EntitiesTracker entitiesTracker,
        CommonSettings commonSettings,
        CameraController cameraController,
        World world,
        GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(recoveryPackagePool);
        ArgumentNullException.ThrowIfNull(challengesManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(commonSettings);
        ArgumentNullException.ThrowIfNull(cameraController);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(random);
        _prefs = prefs;
        _signalBus = signalBus;
        _recoveryPackagePool = recoveryPackagePool;
        _challengesManager = challengesManager;
        _entitiesTracker = entitiesTracker;
        _commonSettings = commonSettings;
        _world = world;
        _random = random;
        _towerPosition = cameraController.RotationPivot;
    }

    /// <summary>Raised with the wave number when a wave's clock has run out.</summary>
    public event Action<int>? WaveExhausted;

    /// <summary>Wave of the running battle; 0 outside a battle.</summary>
    public static ProtectedIntReactiveProperty CurrentWaveNumber { get; private set; } = new(0);

    /// <summary>Difficulty level of the running battle.</summary>
    public static ProtectedIntReactiveProperty DifficultyLevelCurrent { get; private set; } = new(1);

    /// <summary>Whether a probe is possessed in first person.</summary>
    public static ProtectedBoolReactiveProperty IsProbePossessed { get; private set; } = new(false);

    /// <summary>This battle's statistics.</summary>
    public static BattleStats BattleStatistics { get; private set; } = new();

    /// <summary>The current wave's record, kept up to date by the wave director.</summary>
    public static WaveInfo CurrentWaveInfo { get; private set; } = new();

    /// <summary>Kind of the last boss spawned.</summary>
    public static EnemyType LastSpawnedBossType { get; set; } = EnemyType.BossTurtle;

    /// <summary>A resurrection offer is open or being carried out (set and cleared by the tower).</summary>
    public static ProtectedBoolReactiveProperty IsResurrecting { get; private set; } = new(false);

    /// <summary>Wave at which this battle started (1 or the restored wave); 0 outside a battle.</summary>
    public static int BattleStartWave { get; private set; }

    /// <summary>Highest unlocked difficulty level.</summary>
    public static int DifficultyLevelMax { get; private set; } = 1;

    /// <summary>Highest game speed available without adverts in this battle.</summary>
    public static float AdsFreeTimeScaleMax { get; set; } = DefaultAdsFreeTimeScaleMax;

    /// <summary>Mean coin price of the workshop upgrades (set by the upgrades, read by the challenge board).</summary>
    public static float EnergyMetaArithmeticMean { get; set; }

    /// <summary>The tower's current health.</summary>
    public ProtectedFloatReactiveProperty HealthCurrent { get; } = new(0f);

    /// <summary>The chosen attack priority (an <c>AttackPriorityType</c> number), saved on every change.</summary>
    public ProtectedIntReactiveProperty AttackPriority { get; } = new(0);

    /// <summary>The developer panel, set when the container creates the manager.</summary>
    public SuperUserPanel? SuPanel { get; set; }

    public bool IsInitialized => _isInitialized;

    /// <summary>
    /// Puts the shared battle state back as a new run has it, with fresh reactive values: the subscriptions of the
    /// scene that used the old ones go with that scene.
    /// </summary>
    internal static void ResetShared()
    {
        CurrentWaveNumber = new(0);
        DifficultyLevelCurrent = new(1);
        IsProbePossessed = new(false);
        BattleStatistics = new();
        CurrentWaveInfo = new();
        LastSpawnedBossType = EnemyType.BossTurtle;
        IsResurrecting = new(false);
        BattleStartWave = 0;
        DifficultyLevelMax = 1;
        AdsFreeTimeScaleMax = DefaultAdsFreeTimeScaleMax;
        EnergyMetaArithmeticMean = 0f;
    }

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(GameStatsManager)))
        {
            return;
        }

        var restoring = SetDefaults();
        StartHealthRegenProcess();

        // A restored battle goes on; only a battle that begins counts as one more attempt.
        if (!restoring)
        {
            IncrementAttemptsCount(_prefs);
        }

        _recoveryPackageChance = new BoolChanceResolver(_random, _entitiesTracker.UpgradePackageChance.ReactiveValue, _world.FrameProvider);
        _waveDisposable = Observable.EveryValueChanged(CurrentWaveNumber, static w => w.Value, _world.FrameProvider)
            .Skip(1)
            .Subscribe(this, static (wave, self) => self.OnNewWave(wave));
        _attackPriorityDisposable = Observable.EveryValueChanged(AttackPriority, static p => p.Value, _world.FrameProvider)
            .Subscribe(_prefs, static (priority, prefs) => SaveAttackPriorityType(prefs, priority));
    }

    public void Dispose()
    {
        StopHealthRegenProcess();
        _waveDisposable?.Dispose();
        _waveDisposable = null;
        _attackPriorityDisposable?.Dispose();
        _attackPriorityDisposable = null;
        _recoveryPackageChance?.Dispose();
        _recoveryPackageChance = null;
        _challengesManager.UpdateChallengesData();
        IsProbePossessed.Value = false;
        CurrentWaveNumber.Value = 0;
        BattleStartWave = 0;
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(GameStatsManager));
    }

    /// <summary>Every second of game time, health grows by the regeneration stat, up to the health stat.</summary>
    public void StartHealthRegenProcess()
    {
        StopHealthRegenProcess();
        _healthRegenDisposable = Observable.Interval(TimeSpan.FromSeconds(1), _world.ScaledTime)
            .Subscribe(this, static (_, self) => self.RegenerateHealth());
    }

    /// <summary>Stops the regeneration (the tower calls it when it is killed).</summary>
    public void StopHealthRegenProcess()
    {
        _healthRegenDisposable?.Dispose();
        _healthRegenDisposable = null;
    }

    /// <summary>A new wave: the challenge board counts it and a recovery package may drop near the tower.</summary>
    public void OnNewWave(int waveNumber)
    {
        ChallengesManager.IncrementStat(ChallengeType.WavesCompletion, 1f);
        _challengesManager.UpdateChallengesData();
        if (_recoveryPackageChance is null || !_recoveryPackageChance.Get())
        {
            return;
        }

        var p = _random.InsideUnitCircle();
        var direction = p.LengthSquared() > 1e-12f ? Vector2.Normalize(p) : Vector2.UnitY;
        var position = new Vector3(
            _towerPosition.X + (direction.X * RecoveryPackageDistance),
            RecoveryPackageHeight,
            _towerPosition.Z + (direction.Y * RecoveryPackageDistance));
        _recoveryPackagePool.Spawn(position);
    }

    /// <summary>A stopping distance for ranged enemies: between the level-1 attack range (less the gap) and the current one, in world units.</summary>
    public float GetRandomDistanceInTowerAttackRange(float minRadiusGap)
    {
        var divider = _commonSettings.RangeDivider;
        var min = (Calculator.NextUpgradeValue(1, UpgradeType.AttackRange) / divider) - minRadiusGap;
        var max = _entitiesTracker.UpgradeAttackRange.Value / divider;
        return _random.Range(min, max);
    }

    /// <summary>The next difficulty level (the last wave of a level ran out); a new highest level is unlocked.</summary>
    public void IncreaseDifficultyLevel()
    {
        var level = DifficultyLevelCurrent.Value + 1;
        DifficultyLevelCurrent.Value = level;
        SaveDifficultyLevel(_prefs, level);
        CurrentWaveInfo.Difficulty = level;
        if (level > DifficultyLevelMax)
        {
            DifficultyLevelMax++;
            SaveDifficultyLevelMax(_prefs, DifficultyLevelMax);
        }

        _signalBus.Fire(new DifficultyLevelIncreasedSignal());
    }

    /// <summary>Raises <see cref="WaveExhausted"/>.</summary>
    public void MarkWaveExhausted(int waveNumber) => WaveExhausted?.Invoke(waveNumber);

    /// <summary>Reads the current and the highest difficulty level.</summary>
    public void LoadDifficultyLevels()
    {
        DifficultyLevelCurrent.Value = LoadDifficultyLevel(_prefs);
        DifficultyLevelMax = LoadDifficultyLevelMax(_prefs);
    }

    /// <summary>Battles started so far.</summary>
    public int GetAttemptsCount() => GetAttemptsCount(_prefs);

    public static int GetAttemptsCount(ISettingsStore prefs) => Prefs(prefs).GetInt(Constants.KeyAttemptsCount, 0);

    public static void SaveAttemptsCount(ISettingsStore prefs, int count) => SaveInt(prefs, Constants.KeyAttemptsCount, count);

    public static void IncrementAttemptsCount(ISettingsStore prefs) => SaveAttemptsCount(prefs, GetAttemptsCount(prefs) + 1);

    /// <summary>Waves started over all battles ("wc").</summary>
    public static int GetTotalWavesCount(ISettingsStore prefs) => Prefs(prefs).GetInt(Constants.KeyTotalWavesCount, 0);

    public static void SaveTotalWavesCount(ISettingsStore prefs, int count) => SaveInt(prefs, Constants.KeyTotalWavesCount, count);

    public static void IncrementTotalWavesCount(ISettingsStore prefs) => SaveTotalWavesCount(prefs, GetTotalWavesCount(prefs) + 1);

    public static int LoadDifficultyLevel(ISettingsStore prefs) => Prefs(prefs).GetInt(Constants.KeyDifficultyLevel, 1);

    public static void SaveDifficultyLevel(ISettingsStore prefs, int level) => SaveInt(prefs, Constants.KeyDifficultyLevel, level);

    public static int LoadDifficultyLevelMax(ISettingsStore prefs) => Prefs(prefs).GetInt(Constants.KeyDifficultyLevelMax, 1);

    public static void SaveDifficultyLevelMax(ISettingsStore prefs, int level) => SaveInt(prefs, Constants.KeyDifficultyLevelMax, level);

    /// <summary>The saved attack priority ("ap"); a number that names no priority gives the first (closest).</summary>
    public static int LoadAttackPriorityType(ISettingsStore prefs)
    {
        var priority = Prefs(prefs).GetInt(Constants.KeyAttackPriority, 0);
        if (priority is >= (int)AttackPriorityType.Closest and <= (int)AttackPriorityType.Furthest)
        {
            return priority;
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unknown attack priority {priority} in \"{Constants.KeyAttackPriority}\", using the closest.");
        return (int)AttackPriorityType.Closest;
    }

    public static void SaveAttackPriorityType(ISettingsStore prefs, int priority) => SaveInt(prefs, Constants.KeyAttackPriority, priority);

    /// <summary>The highest wave per difficulty level ("hwd"); {1: 1} when nothing readable is stored.</summary>
    public static Dictionary<int, int> LoadHighestWaveNumber(ISettingsStore prefs)
    {
        if (!Prefs(prefs).HasKey(Constants.KeyHighestWave))
        {
            return new Dictionary<int, int> { [1] = 1 };
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<int, int>>(prefs.GetString(Constants.KeyHighestWave)) ?? new Dictionary<int, int> { [1] = 1 };
        }
        catch (JsonException e)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to read the highest waves \"{Constants.KeyHighestWave}\", using the defaults: {e.Message}");
            return new Dictionary<int, int> { [1] = 1 };
        }
    }

    /// <summary>The highest wave of <paramref name="difficultyLevel"/>; 0 for a level never played.</summary>
    public static int LoadHighestWaveNumber(ISettingsStore prefs, int difficultyLevel) =>
        LoadHighestWaveNumber(prefs).GetValueOrDefault(difficultyLevel);

    public static void SaveHighestWave(ISettingsStore prefs, Dictionary<int, int> highestWave)
    {
        ArgumentNullException.ThrowIfNull(highestWave);
        Prefs(prefs).SetString(Constants.KeyHighestWave, JsonSerializer.Serialize(highestWave));
        prefs.Save();
    }

    /// <summary>
    /// Records <paramref name="highestWave"/> for the current level and tops every lower level that has an entry
    /// up to a full level's waves; saves "hwd".
    /// </summary>
    public static void UpdateHighestWave(ISettingsStore prefs, int highestWave)
    {
        var waves = BattleStatistics.HighestWave;
        waves[DifficultyLevelCurrent.Value] = highestWave;
        for (var level = 1; level < DifficultyLevelMax; level++)
        {
            if (waves.TryGetValue(level, out var wave) && wave < Constants.NextDifficultyLevelWavesGoal)
            {
                waves[level] = Constants.NextDifficultyLevelWavesGoal;
            }
        }

        SaveHighestWave(prefs, waves);
    }

    /// <summary>Counts a killed enemy in the battle statistics and on the challenge board.</summary>
    public static void UpdateKillCount(EnemyType enemy)
    {
        if (IsProbePossessed.Value)
        {
            ChallengesManager.IncrementStat(ChallengeType.ProbePossessedCommonHaunt, 1f);
        }

        var stats = BattleStatistics;
        switch (enemy)
        {
            case EnemyType.Basic:
                stats.BasicKills++;
                ChallengesManager.IncrementStat(ChallengeType.HauntBasic, 1f);
                break;
            case EnemyType.Fast:
                stats.FastKills++;
                ChallengesManager.IncrementStat(ChallengeType.HauntFast, 1f);
                break;
            case EnemyType.Shooter:
                stats.ShooterKills++;
                ChallengesManager.IncrementStat(ChallengeType.HauntShooter, 1f);
                break;
            case EnemyType.Tank:
                stats.TankKills++;
                ChallengesManager.IncrementStat(ChallengeType.HauntTank, 1f);
                break;
            case EnemyType.Healer:
                stats.HealerKills++;
                ChallengesManager.IncrementStat(ChallengeType.HauntHealer, 1f);
                break;
            case EnemyType.Amplifier:
                stats.AmplifierKills++;
                ChallengesManager.IncrementStat(ChallengeType.HauntAmplifier, 1f);
                break;
            case EnemyType.BasicHive:
                stats.BasicHiveKills++;
                ChallengesManager.IncrementStat(ChallengeType.HauntBasicHive, 1f);
                break;
            case EnemyType.FastHive:
                stats.FastHiveKills++;
                ChallengesManager.IncrementStat(ChallengeType.HauntFastHive, 1f);
                break;
            case EnemyType.ShooterHive:
                stats.ShooterHiveKills++;
                ChallengesManager.IncrementStat(ChallengeType.HauntShooterHive, 1f);
                break;
            case EnemyType.BossTurtle:
                stats.BossTurtleKills++;
                ChallengesManager.IncrementStat(ChallengeType.HauntBoss, 1f);
                break;
            case EnemyType.BossHive:
                stats.BossHiveKills++;
                ChallengesManager.IncrementStat(ChallengeType.HauntBoss, 1f);
                break;
            case EnemyType.BossAmoeba:
                stats.BossAmoebaKills++;
                ChallengesManager.IncrementStat(ChallengeType.HauntBoss, 1f);
                break;
            default:
                AnalyticsFactory.Instance.ProblemDetected($"Unable to update kill count for enemy type {enemy}.");
                break;
        }
    }

    // Returns whether a battle snapshot is being continued.
    private bool SetDefaults()
    {
        LoadDifficultyLevels();
        AttackPriority.Value = LoadAttackPriorityType(_prefs);
        var restoring = BattleSessionStoreManager.IsRestored && BattleSessionStoreManager.Entity is not null;
        if (restoring)
        {
            var snapshot = BattleSessionStoreManager.Entity!;
            BattleStatistics = snapshot.BattleStatistics;
            BattleStatistics.HighestWave = LoadHighestWaveNumber(_prefs);
            if (snapshot.WaveInfo is { } waveInfo)
            {
                CopyWaveInfo(waveInfo);
                DifficultyLevelCurrent.Value = waveInfo.Difficulty;
            }

            CurrentWaveNumber.Value = Math.Max(Constants.StartWave, snapshot.Wave);
            // A snapshot written at the mortal hit by an older build holds 0: the tower comes back whole.
            HealthCurrent.Value = snapshot.HealthCurrent > 0f ? snapshot.HealthCurrent : _entitiesTracker.UpgradeHealth.Value;
            AdsFreeTimeScaleMax = snapshot.AdsFreeTimeScaleMax;
            LastSpawnedBossType = snapshot.LastSpawnedBossType;
        }
        else
        {
            BattleStatistics.Reset();
            BattleStatistics.HighestWave = LoadHighestWaveNumber(_prefs);
            CurrentWaveInfo.Reset(DifficultyLevelCurrent.Value);
            HealthCurrent.Value = _entitiesTracker.UpgradeHealth.Value;
            AdsFreeTimeScaleMax = DefaultAdsFreeTimeScaleMax;
            LastSpawnedBossType = EnemyType.BossTurtle;
            CurrentWaveNumber.Value = Constants.StartWave;
            if (SuPanel is { } panel)
            {
                if (panel.TryGetSuperUserStartDifficulty(out var tier))
                {
                    DifficultyLevelCurrent.Value = tier;
                    CurrentWaveInfo.Reset(tier);
                }

                if (panel.TryGetSuperUserStartWave(out var wave))
                {
                    CurrentWaveNumber.Value = wave;
                }
            }
        }

        BattleStartWave = CurrentWaveNumber.Value;
        return restoring;
    }

    private void RegenerateHealth()
    {
        var health = _entitiesTracker.UpgradeHealth.Value;
        var current = HealthCurrent.Value;
        if (current < health)
        {
            HealthCurrent.Value = Math.Clamp(current + _entitiesTracker.UpgradeHealthRegen.Value, 0f, MathF.Max(health, 0f));
        }
    }

    private static void CopyWaveInfo(WaveInfo from)
    {
        var to = CurrentWaveInfo;
        to.Type = from.Type;
        to.Result = from.Result;
        to.Number = from.Number;
        to.Difficulty = from.Difficulty;
        to.Time = from.Time;
        to.Progress = from.Progress;
        to.RewardedResurrection = from.RewardedResurrection;
        to.Resurrection = from.Resurrection;
    }

    private static ISettingsStore Prefs(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs;
    }

    private static void SaveInt(ISettingsStore prefs, string key, int value)
    {
        Prefs(prefs).SetInt(key, value);
        prefs.Save();
    }
}
