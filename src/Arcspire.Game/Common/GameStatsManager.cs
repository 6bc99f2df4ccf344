using Arcspire.Engine.Storage;
using Arcspire.Game.BattleSession;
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
    private readonly ProtectedSettingsStore _prefs;
    private bool _isInitialized;

    public GameStatsManager(ProtectedSettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        _prefs = prefs;
    }

    /// <summary>Wave of the running battle; 0 outside a battle.</summary>
    public static ProtectedIntReactiveProperty CurrentWaveNumber { get; } = new(0);

    /// <summary>Difficulty level of the running battle.</summary>
    public static ProtectedIntReactiveProperty DifficultyLevelCurrent { get; } = new(1);

    /// <summary>Whether a probe is possessed in first person.</summary>
    public static ProtectedBoolReactiveProperty IsProbePossessed { get; } = new(false);

    /// <summary>The current wave's record, kept up to date by the wave director.</summary>
    public static WaveInfo CurrentWaveInfo { get; } = new();

    /// <summary>Kind of the last boss spawned.</summary>
    public static EnemyType LastSpawnedBossType { get; set; } = EnemyType.BossTurtle;

    /// <summary>Mean coin price of the workshop upgrades' next levels, set by the upgrades manager.</summary>
    public static float EnergyMetaArithmeticMean { get; set; }

    /// <summary>Wave at which this battle started (1 or the restored wave); 0 outside a battle.</summary>
    public static int BattleStartWave { get; private set; }

    /// <summary>The developer panel, set when the container creates the manager.</summary>
    public SuperUserPanel? SuPanel { get; set; }

    public bool IsInitialized => _isInitialized;

    /// <summary>Persisted count of waves started ("wc").</summary>
    public static int GetTotalWavesCount(ISettingsStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return prefs.GetInt(Constants.KeyTotalWavesCount, 0);
    }

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(GameStatsManager)))
        {
            return;
        }

        DifficultyLevelCurrent.Value = _prefs.GetInt(Constants.KeyDifficultyLevel, 1);
        if (BattleSessionStoreManager.Entity is { } snapshot && BattleSessionStoreManager.IsRestored)
        {
            CurrentWaveNumber.Value = Math.Max(Constants.StartWave, snapshot.Wave);
        }
        else
        {
            CurrentWaveInfo.Reset(DifficultyLevelCurrent.Value);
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

    /// <summary>Battles started so far ("ac").</summary>
    public int GetAttemptsCount() => _prefs.GetInt(Constants.KeyAttemptsCount, 0);

    public void IncrementAttemptsCount()
    {
        _prefs.SetInt(Constants.KeyAttemptsCount, GetAttemptsCount() + 1);
        _prefs.Save();
    }
}
