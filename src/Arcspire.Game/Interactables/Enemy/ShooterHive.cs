using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A ranged hive: patrols and fires like a shooter, and bursts into shooters when it dies.</summary>
public sealed class ShooterHive() : ShootingEnemy(EnemyType.ShooterHive, SoundType.ExplosionMedium)
{
    /// <inheritdoc/>
    public override void Kill(float criticalFactor)
    {
        HiveBuds.Throw(this, Kinds.ShooterHive, EnemyType.Shooter, Random, hideShadow: true);
        base.Kill(criticalFactor);
    }

    /// <summary>The pool of ShooterHive enemies, under the group object "ShooterHive_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<ShooterHive>(scene, template, initialSize, nameof(ShooterHive));
}
