using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A slow, heavy walker.</summary>
public sealed class Tank() : EnemyBase(EnemyType.Tank, SoundType.ExplosionMedium)
{
    /// <summary>The pool of Tank enemies, under the group object "Tank_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<Tank>(scene, template, initialSize, nameof(Tank));
}
