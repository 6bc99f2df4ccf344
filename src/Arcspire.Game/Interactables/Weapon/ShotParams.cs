namespace Arcspire.Game.Interactables.Weapon;

/// <summary>
/// What a tower bullet or a plasma shot carries: its hit deals (<see cref="Damage"/> + <see cref="DamagePerMeter"/>)
/// × <see cref="CriticalFactor"/>. Copied into each projectile, so a bounce can change its own copy.
/// </summary>
public record struct ShotParams(
    float Damage,
    float DamagePerMeter,
    float CriticalFactor,
    float KnockBackForce,
    int BounceTargets,
    float BounceRange)
{
    /// <summary>The damage one hit deals.</summary>
    public readonly float HitDamage => (Damage + DamagePerMeter) * CriticalFactor;
}
