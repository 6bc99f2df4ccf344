using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A plain walker.</summary>
public sealed class Basic() : EnemyBase(EnemyType.Basic, SoundType.ExplosionSmall)
{
    /// <summary>The pool of Basic enemies, under the group object "Basic_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<Basic>(scene, template, initialSize, nameof(Basic));
}
