/*
 * Turns each due shot of the base class's timer into one cannonball carrying the probe's current
 * damage and either a stun, a knockback force or neither. Inject must come before UpdateParams,
 * which builds the two chance resolvers from the rewards. Hiding the gun releases them, so
 * UpdateParams has to run again before the next shooting; until then Fire spawns nothing.
 */
using System.Diagnostics.CodeAnalysis;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Rewards;

namespace Arcspire.Game.Interactables.Probes.Guns;

/// <summary>
/// The cannon probe's double gun: its barrels take turns; a shell knocks back on a knockback hit, else it may stun
/// (the stun chance is drawn only when the knockback misses).
/// </summary>
[SuppressMessage("Reliability", "CA1001:Types that own disposable fields should be disposable", Justification = "A scene component: its chance pools are released when it is hidden and when it is destroyed.")]
public sealed class DoubleGun : ProjectileProbeGun
{
    private WeaponsManager? _weapons;
    private GameRandom? _random;
    private BoolChanceResolver? _stun;
    private BoolChanceResolver? _knockback;
    private float _knockbackForce;

    public required Transform LeftBarrelEnd { get; init; }

    public required Transform RightBarrelEnd { get; init; }

    public required ParticleEmitter LeftParticles { get; init; }

    public required ParticleEmitter RightParticles { get; init; }

    public void Inject(WeaponsManager weapons, GameRandom random, ProbeSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _weapons = weapons;
        _random = random;
        _knockbackForce = settings.Guns.KnockbackForce;
    }

    public override ProbeType GetProbeType() => ProbeType.Cannon;

    /// <summary>
    /// Reward chances are read only here, so a changed reward takes effect at the next call. The
    /// old resolvers are disposed before new ones replace them.
    /// </summary>
    public override void UpdateParams()
    {
        base.UpdateParams();
        ReleasePools();
        if (_random is null)
        {
            return;
        }

        _stun = new BoolChanceResolver(_random, RewardsManager.GetRewardValue(RewardType.ProbeStunChance));
        _knockback = new BoolChanceResolver(_random, RewardsManager.GetRewardValue(RewardType.ProbeKnockbackChance));
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => ReleasePools();

    /// <summary>
    /// Runs on hide, on destroy and before each rebuild; clearing the fields makes a repeated call
    /// harmless and is what Fire checks for.
    /// </summary>
    protected override void ReleasePools()
    {
        _stun?.Dispose();
        _knockback?.Dispose();
        _stun = null;
        _knockback = null;
    }

    protected override void Fire(Probe probe)
    {
        if (_weapons is null || _stun is null || _knockback is null || Target is null)
        {
            return;
        }

        var knockback = _knockback.Get();
        // The base class raises ShotCounter after Fire returns and Hide zeroes it, so shot 0
        // leaves from the left barrel, shot 1 from the right.
        var left = ShotCounter % 2 == 0;
        (left ? LeftParticles : RightParticles).Play();
        var barrel = left ? LeftBarrelEnd : RightBarrelEnd;
        var stun = !knockback && _stun.Get();
        _weapons.SpawnCannonball(barrel.Position, Target.Value, probe.CurrentDamage, stun, knockback ? _knockbackForce : 0f);
    }
}
