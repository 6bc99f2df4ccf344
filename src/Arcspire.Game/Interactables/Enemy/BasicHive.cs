using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A hive that bursts into Basic enemies when it dies.</summary>
public sealed class BasicHive() : EnemyBase(EnemyType.BasicHive, SoundType.ExplosionMedium)
{
    /// <inheritdoc/>
    public override void Kill(float criticalFactor)
    {
        HiveBuds.Throw(this, Kinds.BasicHive, EnemyType.Basic, Random, hideShadow: true);
        base.Kill(criticalFactor);
    }

    /// <summary>The pool of BasicHive enemies, under the group object "BasicHive_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<BasicHive>(scene, template, initialSize, nameof(BasicHive));
}
