using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A hive that bursts into Fast enemies when it dies.</summary>
public sealed class FastHive() : EnemyBase(EnemyType.FastHive, SoundType.ExplosionMedium)
{
    /// <inheritdoc/>
    public override void Kill(float criticalFactor)
    {
        HiveBuds.Throw(this, Kinds.FastHive, EnemyType.Fast, Random, hideShadow: true);
        base.Kill(criticalFactor);
    }

    /// <summary>The pool of FastHive enemies, under the group object "FastHive_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<FastHive>(scene, template, initialSize, nameof(FastHive));
}
