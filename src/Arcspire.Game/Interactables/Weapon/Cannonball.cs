using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "Cannonball"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Cannonball : PoolableBase
{
    /// <summary>The pool of Cannonball objects, under the group object "Cannonball_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Cannonball>(scene, template, initialSize, nameof(Cannonball))
    {
        protected override void Reinitialize(Vector3 position, Cannonball item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Cannonball item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
