using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "ShooterBullet"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ShooterBullet : PoolableBase
{
    /// <summary>The pool of ShooterBullet objects, under the group object "ShooterBullet_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, ShooterBullet>(scene, template, initialSize, nameof(ShooterBullet))
    {
        protected override void Reinitialize(Vector3 position, ShooterBullet item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(ShooterBullet item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
