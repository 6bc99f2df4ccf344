namespace Arcspire.Game.Interactables.Probes;

/// <summary>The guns' own tuning, one value set per kind.</summary>
public sealed class ProbeGunTuning
{
    /// <summary>Enemies a ricocheting plasma shot jumps on to.</summary>
    public int RicochetBounces { get; init; } = 2;

    public float KnockbackForce { get; init; } = 6f;

    public float ExplosionRadius { get; init; } = 2f;

    public float MultishotDeviationRadius { get; init; } = 2f;

    /// <summary>Seconds between the ray's charge-up particles and its beam.</summary>
    public float RayActivationDelay { get; init; } = 0.25f;

    /// <summary>The ray's damage at full power, in percent of its base damage.</summary>
    public float FullPowerDamageBoostPercent { get; init; } = 300f;

    public float PowerGrowPercentSpeedPerSecond { get; init; } = 10f;

    public float PowerReducePercentSpeedPerSecond { get; init; } = 20f;
}
