using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A boss that splits as it dies; until its phases are built it dies like a plain one.</summary>
public sealed class BossAmoeba() : EnemyBase(EnemyType.BossAmoeba, SoundType.ExplosionBig)
{
    /// <summary>The pool of BossAmoeba enemies, under the group object "BossAmoeba_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<BossAmoeba>(scene, template, initialSize, nameof(BossAmoeba));
}
