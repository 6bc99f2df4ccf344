using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Arcspire.Game.Analytics;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>The enemies' settings: the arena's spawn circle, the wave length, the base speed and hit rate, and one descriptor per kind.</summary>
public sealed class EnemySettings
{
    private readonly float _enemiesSpawnRadius = 18f;
    private readonly int _waveDuration = 30;
    private readonly float _defaultAttackRate = 1f;

    /// <summary>Whether enemy shadows show in the top-down camera mode.</summary>
    public bool ShowShadowsInTopMode { get; init; }

    /// <summary>Radius of the spawn circle around the tower (positive).</summary>
    public float EnemiesSpawnRadius
    {
        get => _enemiesSpawnRadius;
        init => _enemiesSpawnRadius = Positive(value, "enemiesSpawnRadius");
    }

    /// <summary>Length of one wave in seconds of game time (positive: the spawn plan divides by it).</summary>
    public int WaveDuration
    {
        get => _waveDuration;
        init => _waveDuration = (int)Positive(value, "waveDuration");
    }

    /// <summary>The speed every descriptor's movement speed multiplies.</summary>
    public float DefaultMovementSpeed { get; init; } = 1.5f;

    /// <summary>Seconds between two hits of an enemy that touches the tower (positive).</summary>
    public float DefaultAttackRate
    {
        get => _defaultAttackRate;
        init => _defaultAttackRate = Positive(value, "defaultAttackRate");
    }

    public IReadOnlyList<EnemyDescriptor> Descriptors { get; init; } = [];

    /// <summary>The patrolling, hive, boss and supporter kinds' tuning.</summary>
    public EnemyKindsSettings Kinds { get; init; } = new();

    /// <summary>The first descriptor of <paramref name="type"/>; reported and false when there is none.</summary>
    public bool TryGetDescriptor(EnemyType type, [NotNullWhen(true)] out EnemyDescriptor? descriptor)
    {
        foreach (var d in Descriptors)
        {
            if (d.Type == type)
            {
                descriptor = d;
                return true;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Unable to find enemy descriptor of type {0}", type));
        descriptor = null;
        return false;
    }

    private static float Positive(float value, string field) =>
        value > 0f ? value : throw new InvalidDataException($"Enemy settings: field '{field}' must be positive, not {value.ToString(CultureInfo.InvariantCulture)}.");
}
