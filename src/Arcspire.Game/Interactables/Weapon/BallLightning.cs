using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Pooling;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>The InnerOrb card's ball lightning: circles the tower the other way from the orbs and kills what it touches.</summary>
public sealed class BallLightning : OrbitingWeapon, IPooledKind<Vector3>
{
    /// <inheritdoc/>
    protected override float FollowedValue => EntitiesTracker.CardInnerOrb.Value;

    /// <inheritdoc/>
    protected override float InitialSpeedOf(WeaponSettings settings) => -settings.OrbsInitialSpeed;

    /// <inheritdoc/>
    protected override void OnEnemyTouched(EnemyBase enemy)
    {
        if (!enemy.IsAlive)
        {
            return;
        }

        SoundManager.Play(SoundType.BallLightningHit);
        enemy.Kill(1f);
    }

    /// <summary>The pool of BallLightning objects, under the group object "BallLightning_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, BallLightning>(scene, template, initialSize);
}
