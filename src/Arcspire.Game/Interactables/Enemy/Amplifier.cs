using Arcspire.Engine.Scenes;
using Arcspire.Game.Sound;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>A supporter that raises the damage of the enemies it links.</summary>
public sealed class Amplifier() : SupportingEnemy(EnemyType.Amplifier, SoundType.ExplosionSmall)
{
    /// <inheritdoc/>
    protected override SupporterSettings Settings => Kinds.Amplifier;

    /// <inheritdoc/>
    protected override bool IsBoosted(EnemyBase enemy) => enemy.DamageBoostAmount > float.Epsilon;

    /// <inheritdoc/>
    protected override void Boost(EnemyBase enemy, float percent) => enemy.BoostDamage(percent);

    /// <inheritdoc/>
    protected override void RestoreBoost(EnemyBase enemy) => enemy.RestoreBoostedDamage();

    /// <summary>The pool of Amplifier enemies, under the group object "Amplifier_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : EnemyPool<Amplifier>(scene, template, initialSize, nameof(Amplifier));
}
