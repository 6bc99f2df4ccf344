namespace Arcspire.Game.Interactables.Enemy;

/// <summary>The enemies' settings.</summary>
public sealed class EnemySettings
{
    public bool ShowShadowsInTopMode { get; init; }

    /// <summary>Radius of the spawn circle around the tower.</summary>
    public float EnemiesSpawnRadius { get; init; } = 18f;

    /// <summary>Length of one wave in seconds of game time.</summary>
    public int WaveDuration { get; init; } = 30;

    public float DefaultMovementSpeed { get; init; } = 1.5f;

    /// <summary>Seconds between two hits of an enemy that touches the tower.</summary>
    public float DefaultAttackRate { get; init; } = 1f;

    public IReadOnlyList<EnemyDescriptor> Descriptors { get; init; } = [];
}
