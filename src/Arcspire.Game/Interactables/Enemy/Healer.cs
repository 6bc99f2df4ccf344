using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A supporter that heals its neighbours; until its buffs are built it walks and hits like a plain one.</summary>
public sealed class Healer() : EnemyBase(EnemyType.Healer, SoundType.ExplosionSmall)
{
    /// <summary>The pool of Healer enemies, under the group object "Healer_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<Healer>(scene, template, initialSize, nameof(Healer));
}
