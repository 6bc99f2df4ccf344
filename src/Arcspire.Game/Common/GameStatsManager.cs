using System.Globalization;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Private;
using Arcspire.Game.UI;

namespace Arcspire.Game.Common;

/// <summary>
/// The running battle's shared state (static: read by most battle code) and the persisted progress counters.
/// Initialised when the tower has landed and disposed at the battle's end.
/// </summary>
public sealed class GameStatsManager : IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly EntitiesTracker _entitiesTracker;
    private readonly ProtectedSettingsStore _prefs;
    private bool _isInitialized;

    public GameStatsManager(SignalBus signalBus, EntitiesTracker entitiesTracker, ProtectedSettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(prefs);
        _signalBus = signalBus;
        _entitiesTracker = entitiesTracker;
        _prefs = prefs;
    }

    /// <summary>Raised with the wave number when the wave clock has run out for that wave.</summary>
    public event Action<int>? WaveExhausted;

    /// <summary>Wave of the running battle; 0 outside a battle.</summary>
    public static ProtectedIntReactiveProperty CurrentWaveNumber { get; } = new(0);

    /// <summary>Difficulty level of the running battle.</summary>
    public static ProtectedIntReactiveProperty DifficultyLevelCurrent { get; } = new(1);

    /// <summary>Whether a probe is possessed in first person.</summary>
    public static ProtectedBoolReactiveProperty IsProbePossessed { get; } = new(false);

    /// <summary>Whether the tower is between its mortal hit and the answer to the resurrection offer (it does not fire).</summary>
    public static ProtectedBoolReactiveProperty IsResurrecting { get; } = new(false);

    /// <summary>The current wave's record, kept up to date by the wave director.</summary>
    public static WaveInfo CurrentWaveInfo { get; } = new();

    /// <summary>This battle's statistics.</summary>
    public static BattleStats BattleStatistics { get; } = new();

    /// <summary>Kind of the last boss spawned.</summary>
    public static EnemyType LastSpawnedBossType { get; set; } = EnemyType.BossTurtle;

    /// <summary>Mean coin price of the workshop upgrades' next levels, set by the upgrades manager.</summary>
    public static float EnergyMetaArithmeticMean { get; set; }

    /// <summary>Wave at which this battle started (1 or the restored wave); 0 outside a battle.</summary>
    public static int BattleStartWave { get; private set; }

    /// <summary>The developer panel, set when the container creates the manager.</summary>
    public SuperUserPanel? SuPanel { get; set; }

    /// <summary>The tower's current health.</summary>
    public ProtectedFloatReactiveProperty HealthCurrent { get; } = new();

    /// <summary>The chosen <see cref="AttackPriorityType"/>, as its number.</summary>
    public ProtectedIntReactiveProperty AttackPriority { get; } = new(0);

    public bool IsInitialized => _isInitialized;

    /// <summary>Persisted count of waves started ("wc").</summary>
    public static int GetTotalWavesCount(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.GetInt(Constants.KeyTotalWavesCount, 0);
    }

    /// <summary>One more wave started ("wc", saved at once).</summary>
    public static void IncrementTotalWavesCount(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetInt(Constants.KeyTotalWavesCount, GetTotalWavesCount(prefs) + 1);
        prefs.Save();
    }

    /// <summary>Counts a kill of <paramref name="enemy"/> in <see cref="BattleStatistics"/> and on the challenge board.</summary>
    public static void UpdateKillCount(EnemyBase enemy)
    {
        ArgumentNullException.ThrowIfNull(enemy);
        if (IsProbePossessed.Value)
        {
            ChallengesManager.IncrementStat(ChallengeType.ProbePossessedCommonHaunt, 1f);
        }

        var stats = BattleStatistics;
        ChallengeType challenge;
        switch (enemy.Type)
        {
            case EnemyType.Basic: stats.BasicKills++; challenge = ChallengeType.HauntBasic; break;
            case EnemyType.Fast: stats.FastKills++; challenge = ChallengeType.HauntFast; break;
            case EnemyType.Shooter: stats.ShooterKills++; challenge = ChallengeType.HauntShooter; break;
            case EnemyType.Tank: stats.TankKills++; challenge = ChallengeType.HauntTank; break;
            case EnemyType.Healer: stats.HealerKills++; challenge = ChallengeType.HauntHealer; break;
            case EnemyType.Amplifier: stats.AmplifierKills++; challenge = ChallengeType.HauntAmplifier; break;
            case EnemyType.BasicHive: stats.BasicHiveKills++; challenge = ChallengeType.HauntBasicHive; break;
            case EnemyType.FastHive: stats.FastHiveKills++; challenge = ChallengeType.HauntFastHive; break;
            case EnemyType.ShooterHive: stats.ShooterHiveKills++; challenge = ChallengeType.HauntShooterHive; break;
            case EnemyType.BossTurtle: stats.BossTurtleKills++; challenge = ChallengeType.HauntBoss; break;
            case EnemyType.BossHive: stats.BossHiveKills++; challenge = ChallengeType.HauntBoss; break;
            case EnemyType.BossAmoeba: stats.BossAmoebaKills++; challenge = ChallengeType.HauntBoss; break;
            default:
                AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Unable to update kill count for enemy type {0}.", enemy.Type));
                return;
        }

        ChallengesManager.IncrementStat(challenge, 1f);
    }

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(GameStatsManager)))
        {
            return;
        }

        DifficultyLevelCurrent.Value = _prefs.GetInt(Constants.KeyDifficultyLevel, 1);
        AttackPriority.Value = _prefs.GetInt(Constants.KeyAttackPriority, 0);
        if (BattleSessionStoreManager.Entity is { } snapshot && BattleSessionStoreManager.IsRestored)
        {
            CurrentWaveNumber.Value = Math.Max(Constants.StartWave, snapshot.Wave);
        }
        else
        {
            BattleStatistics.Reset();
            CurrentWaveInfo.Reset(DifficultyLevelCurrent.Value);
            HealthCurrent.Value = _entitiesTracker.UpgradeHealth.Value;
            LastSpawnedBossType = EnemyType.BossTurtle;
            CurrentWaveNumber.Value = Constants.StartWave;
        }

        BattleStartWave = CurrentWaveNumber.Value;
        IncrementAttemptsCount();
    }

    public void Dispose()
    {
        IsProbePossessed.Value = false;
        CurrentWaveNumber.Value = 0;
        BattleStartWave = 0;
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(GameStatsManager));
    }

    /// <summary>Raises <see cref="WaveExhausted"/>: the wave clock calls it when the bar of <paramref name="waveNumber"/> is full.</summary>
    public void MarkWaveExhausted(int waveNumber) => WaveExhausted?.Invoke(waveNumber);

    /// <summary>The last wave of a level is over: one level up (saved), and the highest level follows.</summary>
    public void IncreaseDifficultyLevel()
    {
        DifficultyLevelCurrent.Value++;
        _prefs.SetInt(Constants.KeyDifficultyLevel, DifficultyLevelCurrent.Value);
        CurrentWaveInfo.Difficulty = DifficultyLevelCurrent.Value;
        var max = _prefs.GetInt(Constants.KeyDifficultyLevelMax, 1);
        if (DifficultyLevelCurrent.Value > max)
        {
            _prefs.SetInt(Constants.KeyDifficultyLevelMax, max + 1);
        }

        _prefs.Save();
        _signalBus.Fire(new DifficultyLevelIncreasedSignal());
    }

    /// <summary>Battles started so far ("ac").</summary>
    public int GetAttemptsCount() => _prefs.GetInt(Constants.KeyAttemptsCount, 0);

    public void IncrementAttemptsCount()
    {
        _prefs.SetInt(Constants.KeyAttemptsCount, GetAttemptsCount() + 1);
        _prefs.Save();
    }
}
