/*
 * Fires plasma shots from alternating barrels whenever the base class's timer finds a shot due.
 * The two chances are handled differently: ricochet is decided here at firing, while the critical
 * resolver itself travels with the shot. Both resolvers exist only between UpdateParams, which
 * needs Inject to have run first, and the next hide or destroy; without them Fire returns early.
 */
using System.Diagnostics.CodeAnalysis;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Rewards;

namespace Arcspire.Game.Interactables.Probes.Guns;

/// <summary>The plasma probe's gun: its two barrels take turns; a shot may be critical or ricochet on.</summary>
[SuppressMessage("Reliability", "CA1001:Types that own disposable fields should be disposable", Justification = "A scene component: its chance pools are released when it is hidden and when it is destroyed.")]
public sealed class PlasmaGun : ProjectileProbeGun
{
    private WeaponsManager? _weapons;
    private GameRandom? _random;
    private BoolChanceResolver? _critical;
    private BoolChanceResolver? _ricochet;
    private int _ricochetBounces;

    public required Transform LeftBarrelEnd { get; init; }

    public required Transform RightBarrelEnd { get; init; }

    public required ParticleEmitter LeftParticles { get; init; }

    public required ParticleEmitter RightParticles { get; init; }

    public void Inject(WeaponsManager weapons, GameRandom random, ProbeSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _weapons = weapons;
        _random = random;
        _ricochetBounces = settings.Guns.RicochetBounces;
    }

    public override ProbeType GetProbeType() => ProbeType.Plasma;

    /// <summary>
    /// Safe to repeat: the previous resolvers are disposed first, and the new ones take the reward
    /// chances as they stand now.
    /// </summary>
    public override void UpdateParams()
    {
        base.UpdateParams();
        ReleasePools();
        if (_random is null)
        {
            return;
        }

        _critical = new BoolChanceResolver(_random, RewardsManager.GetRewardValue(RewardType.ProbeCriticalChance));
        _ricochet = new BoolChanceResolver(_random, RewardsManager.GetRewardValue(RewardType.ProbeRicochetChance));
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => ReleasePools();

    protected override void ReleasePools()
    {
        _critical?.Dispose();
        _ricochet?.Dispose();
        _critical = null;
        _ricochet = null;
    }

    protected override void Fire(Probe probe)
    {
        if (_weapons is null || _critical is null || _ricochet is null || Target is null)
        {
            return;
        }

        // Parity of the shots already fired since the gun was shown: 0 is left, 1 right, 2 left
        // again.
        var left = ShotCounter % 2 == 0;
        (left ? LeftParticles : RightParticles).Play();
        var barrel = left ? LeftBarrelEnd : RightBarrelEnd;
        // A missed draw gives 0 bounces; a hit gives the full count from the settings, never a
        // part of it.
        var bounces = _ricochet.Get() ? _ricochetBounces : 0;
        _weapons.SpawnPlasmaShot(barrel.Position, Target.Value, probe.CurrentDamage, _critical, bounces);
    }
}
