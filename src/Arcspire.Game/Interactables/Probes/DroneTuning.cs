namespace Arcspire.Game.Interactables.Probes;

/// <summary>How the drones fly, look for enemies and aim.</summary>
public sealed class DroneTuning
{
    /// <summary>Seconds between two re-reports of the enemies already inside the sensor.</summary>
    public float CheckInternalCollisionsInterval { get; init; } = 1f;

    /// <summary>Range of the seconds between two wander destinations.</summary>
    public float WanderingMin { get; init; } = 2f;

    public float WanderingMax { get; init; } = 4f;

    /// <summary>Units per second.</summary>
    public float Speed { get; init; } = 2.5f;

    /// <summary>Degrees per second while wandering (three times that while engaging).</summary>
    public float RotationSpeed { get; init; } = 120f;

    /// <summary>Degrees within which the drone counts as aimed.</summary>
    public float ShootAngleTolerance { get; init; } = 6f;

    public float DeviationAmount { get; init; } = 1f;

    public float DeviationSpeed { get; init; } = 2f;

    public float MaxDistancePredict { get; init; } = 4f;

    public float MinDistancePredict { get; init; } = 1f;

    /// <summary>Radius of the sensor that reports enemies.</summary>
    public float SensorRadius { get; init; } = 14f;
}
