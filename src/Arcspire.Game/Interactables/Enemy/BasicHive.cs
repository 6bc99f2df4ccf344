using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A hive that bursts into walkers; until its buds are built it dies like a plain one.</summary>
public sealed class BasicHive() : EnemyBase(EnemyType.BasicHive, SoundType.ExplosionMedium)
{
    /// <summary>The pool of BasicHive enemies, under the group object "BasicHive_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<BasicHive>(scene, template, initialSize, nameof(BasicHive));
}
