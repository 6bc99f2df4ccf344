using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A supporter that strengthens its neighbours; until its buffs are built it walks and hits like a plain one.</summary>
public sealed class Amplifier() : EnemyBase(EnemyType.Amplifier, SoundType.ExplosionSmall)
{
    /// <summary>The pool of Amplifier enemies, under the group object "Amplifier_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<Amplifier>(scene, template, initialSize, nameof(Amplifier));
}
