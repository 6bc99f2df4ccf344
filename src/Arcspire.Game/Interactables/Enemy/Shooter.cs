using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A ranged enemy; until its patrol is built it walks and hits like a plain one.</summary>
public sealed class Shooter() : EnemyBase(EnemyType.Shooter, SoundType.ExplosionSmall)
{
    /// <summary>The pool of Shooter enemies, under the group object "Shooter_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<Shooter>(scene, template, initialSize, nameof(Shooter));
}
