using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Private;

namespace Arcspire.Game.Common;

/// <summary>The running battle's shared state (static) and its progress counters.</summary>
public sealed class GameStatsManager
{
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
}
