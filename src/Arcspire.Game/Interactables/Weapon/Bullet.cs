using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "Bullet"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Bullet : PoolableBase
{
    /// <summary>The pool of Bullet objects, under the group object "Bullet_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Bullet>(scene, template, initialSize, nameof(Bullet))
    {
        protected override void Reinitialize(Vector3 position, Bullet item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Bullet item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
