using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A ranged enemy: patrols inside the tower's range and fires at it.</summary>
public sealed class Shooter() : ShootingEnemy(EnemyType.Shooter, SoundType.ExplosionSmall)
{
    /// <summary>The pool of Shooter enemies, under the group object "Shooter_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<Shooter>(scene, template, initialSize, nameof(Shooter));
}
