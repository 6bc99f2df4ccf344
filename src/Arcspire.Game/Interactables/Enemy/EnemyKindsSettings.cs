namespace Arcspire.Game.Interactables.Enemy;

/// <summary>The tuning of the enemy kinds that do more than walk: patrols, hives, the two special bosses and the supporters.</summary>
public sealed class EnemyKindsSettings
{
    /// <summary>Degrees per second a patrolling enemy turns to face the tower.</summary>
    public float RotationSpeed { get; init; } = 180f;

    /// <summary>
    /// Seconds between two bullets of a shooting kind. Shooters hit from the edge of the range, out of reach of a
    /// tower busy with the walkers nearer to it, so they fire slower and lighter than a walker hits.
    /// </summary>
    public float ShotInterval { get; init; } = 1f;

    /// <summary>Percent of the wave's damage a shooting kind's bullet carries.</summary>
    public float ShotDamagePercent { get; init; } = 100f;

    public HiveSettings BasicHive { get; init; } = new();

    public HiveSettings FastHive { get; init; } = new();

    public HiveSettings ShooterHive { get; init; } = new();

    /// <summary>The splitting boss: its buds, and its phase factors.</summary>
    public HiveSettings BossAmoeba { get; init; } = new() { BudsCount = 2, PhasesReducePercent = [100f, 60f, 60f] };

    /// <summary>Where the hive boss's buds land around it.</summary>
    public HiveSettings BossHive { get; init; } = new() { BudsSpawnDistance = 1, BudsSpawnRadius = 2 };

    /// <summary>Most live buds one hive boss keeps on the field; it waits while that many live.</summary>
    public int BossHiveMaxLiveBuds { get; init; } = 12;

    public SupporterSettings Healer { get; init; } = new();

    public SupporterSettings Amplifier { get; init; } = new();
}
