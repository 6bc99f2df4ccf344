using Arcspire.Game.Interactables.Enemy;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>The live tower: the base of the seven tower kinds.</summary>
public abstract class TowerBase : PoolableBase
{
    /// <summary>One hit of <paramref name="enemy"/> (its <see cref="EnemyBase.Damage"/>).</summary>
    public abstract void ReceiveDamage(EnemyBase enemy);
}
