using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A hive that bursts into fast walkers; until its buds are built it dies like a plain one.</summary>
public sealed class FastHive() : EnemyBase(EnemyType.FastHive, SoundType.ExplosionMedium)
{
    /// <summary>The pool of FastHive enemies, under the group object "FastHive_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<FastHive>(scene, template, initialSize, nameof(FastHive));
}
