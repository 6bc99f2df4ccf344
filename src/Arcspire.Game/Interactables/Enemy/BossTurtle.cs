using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>The first boss: a slow armoured walker.</summary>
public sealed class BossTurtle() : EnemyBase(EnemyType.BossTurtle, SoundType.ExplosionBig)
{
    /// <summary>The pool of BossTurtle enemies, under the group object "BossTurtle_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<BossTurtle>(scene, template, initialSize, nameof(BossTurtle));
}
