using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A quick, frail walker.</summary>
public sealed class Fast() : EnemyBase(EnemyType.Fast, SoundType.ExplosionSmall)
{
    /// <summary>The pool of Fast enemies, under the group object "Fast_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<Fast>(scene, template, initialSize, nameof(Fast));
}
