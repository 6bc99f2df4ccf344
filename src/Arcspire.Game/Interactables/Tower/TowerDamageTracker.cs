using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Weapon;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>
/// Sits on the tower's solid body and turns enemy contact into hits: an enemy that touches the body, and an enemy
/// bullet that reaches it (the hit is its shooter's).
/// </summary>
public sealed class TowerDamageTracker : Component, ICollisionEnterHandler, ITriggerEnterHandler
{
    /// <summary>An enemy hit the tower, by contact or with its bullet.</summary>
    public event Action<EnemyBase>? DamageReceiverTracked;

    void ICollisionEnterHandler.OnCollisionEnter(Collider other)
    {
        var enemy = other.SceneObject.GetComponentInParent<EnemyBase>();
        if (enemy is null || enemy.IsMakingDamage || !enemy.IsAlive)
        {
            return;
        }

        DamageReceiverTracked?.Invoke(enemy);
    }

    void ITriggerEnterHandler.OnTriggerEnter(Collider other)
    {
        var bullet = other.SceneObject.GetComponentInParent<ShooterBullet>();
        if (bullet?.EnemyOwner is { } owner)
        {
            DamageReceiverTracked?.Invoke(owner);
        }
    }
}
