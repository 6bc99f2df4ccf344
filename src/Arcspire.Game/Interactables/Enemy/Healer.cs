using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A supporter that raises the health of the enemies it links, with a regeneration while linked.</summary>
public sealed class Healer() : SupportingEnemy(EnemyType.Healer, SoundType.ExplosionSmall)
{
    /// <inheritdoc/>
    protected override SupporterSettings Settings => Kinds.Healer;

    /// <inheritdoc/>
    protected override bool IsBoosted(EnemyBase enemy) => enemy.HealthBoostAmount > float.Epsilon;

    /// <inheritdoc/>
    protected override void Boost(EnemyBase enemy, float percent) => enemy.BoostHealth(percent);

    /// <inheritdoc/>
    protected override void RestoreBoost(EnemyBase enemy) => enemy.RestoreBoostedHealth();

    /// <summary>The pool of Healer enemies, under the group object "Healer_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<Healer>(scene, template, initialSize, nameof(Healer));
}
