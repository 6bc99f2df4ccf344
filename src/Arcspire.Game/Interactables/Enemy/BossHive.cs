using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A boss that breeds walkers while it patrols; until its patrol is built it walks and hits like a plain one.</summary>
public sealed class BossHive() : EnemyBase(EnemyType.BossHive, SoundType.ExplosionBig)
{
    /// <summary>The pool of BossHive enemies, under the group object "BossHive_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<BossHive>(scene, template, initialSize, nameof(BossHive));
}
