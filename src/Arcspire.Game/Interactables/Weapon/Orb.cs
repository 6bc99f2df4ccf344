using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>An orb of the orb-count upgrade: circles the tower at the orb-speed stat and hurts every enemy it touches.</summary>
public sealed class Orb : OrbitingWeapon, IPooledKind<Vector3>
{
    /// <inheritdoc/>
    protected override float FollowedValue => EntitiesTracker.UpgradeOrbSpeed.Value;

    /// <inheritdoc/>
    protected override float InitialSpeedOf(WeaponSettings settings) => settings.OrbsInitialSpeed;

    /// <inheritdoc/>
    protected override void OnEnemyTouched(EnemyBase enemy) =>
        enemy.ReceiveDamage(EntitiesTracker.UpgradeDamage.Value * WeaponSettings.OrbsDamageMultiplier, 1f, 0f);

    /// <summary>The pool of Orb objects, under the group object "Orb_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, Orb>(scene, template, initialSize);
}
