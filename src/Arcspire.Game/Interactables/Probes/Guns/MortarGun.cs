/*
 * Fires mortar shells when the base class's timer finds a shot due, up to three shells for one
 * round of the magazine. Inject supplies the spawner, the random source and the base radii, and
 * UpdateParams then fetches the rewards and builds the multishot resolver. Hiding the gun disposes
 * that resolver, so UpdateParams must run again before shells can leave.
 */
using System.Diagnostics.CodeAnalysis;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Rewards;

namespace Arcspire.Game.Interactables.Probes.Guns;

/// <summary>
/// The mortar probe's gun: a shell whose blast grows with the area reward (read at every shot), and on a multishot
/// hit two more shells to random points on a circle around the hit point.
/// </summary>
[SuppressMessage("Reliability", "CA1001:Types that own disposable fields should be disposable", Justification = "A scene component: its chance pools are released when it is hidden and when it is destroyed.")]
public sealed class MortarGun : ProjectileProbeGun
{
    private WeaponsManager? _weapons;
    private GameRandom? _random;
    /// <summary>
    /// Holds the reward itself rather than its value, so a change shows at the next shot without
    /// another UpdateParams. It comes from RewardsManager and is not disposed here.
    /// </summary>
    private IReward? _aoeIncrease;
    private BoolChanceResolver? _multishot;
    private float _explosionRadius;
    private float _multishotDeviationRadius;

    public required Transform BarrelEnd { get; init; }

    public required ParticleEmitter ShotParticles { get; init; }

    public void Inject(WeaponsManager weapons, GameRandom random, ProbeSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _weapons = weapons;
        _random = random;
        _explosionRadius = settings.Guns.ExplosionRadius;
        _multishotDeviationRadius = settings.Guns.MultishotDeviationRadius;
    }

    public override ProbeType GetProbeType() => ProbeType.Mortar;

    public override void UpdateParams()
    {
        base.UpdateParams();
        ReleasePools();
        // With no rewards loaded the lookups below are skipped; the resolver stays null and Fire
        // returns early.
        if (_random is null || RewardsManager.Rewards.Count == 0)
        {
            return;
        }

        _aoeIncrease = RewardsManager.GetReward(RewardType.ProbeAoeIncrease);
        _multishot = new BoolChanceResolver(_random, RewardsManager.GetRewardValue(RewardType.ProbeMultishotChance));
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => ReleasePools();

    protected override void ReleasePools()
    {
        _multishot?.Dispose();
        _multishot = null;
    }

    protected override void Fire(Probe probe)
    {
        if (_weapons is null || _random is null || _multishot is null || Target is null)
        {
            return;
        }

        ShotParticles.Play();
        // The reward is a percentage added to the base: a radius of 2 with a value of 25 gives 2 *
        // 1.25 = 2.5, and no reward leaves it at 2.
        var radius = _explosionRadius * (1f + ((_aoeIncrease?.Value ?? 0f) / 100f));
        var origin = BarrelEnd.Position;
        var point = Target.Value;
        _weapons.SpawnMissile(origin, point, probe.CurrentDamage, radius);
        // One draw decides both extra shells, but each draws its own point, with the same damage
        // and radius as the first.
        if (_multishot.Get())
        {
            _weapons.SpawnMissile(origin, _random.RandomPointOnCircle(point, _multishotDeviationRadius), probe.CurrentDamage, radius);
            _weapons.SpawnMissile(origin, _random.RandomPointOnCircle(point, _multishotDeviationRadius), probe.CurrentDamage, radius);
        }
    }
}
