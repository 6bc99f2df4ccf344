using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A shooter that bursts into shooters; until its patrol and buds are built it walks and hits like a plain one.</summary>
public sealed class ShooterHive() : EnemyBase(EnemyType.ShooterHive, SoundType.ExplosionMedium)
{
    /// <summary>The pool of ShooterHive enemies, under the group object "ShooterHive_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<ShooterHive>(scene, template, initialSize, nameof(ShooterHive));
}
