using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "Missile"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Missile : PoolableBase
{
    /// <summary>The pool of Missile objects, under the group object "Missile_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Missile>(scene, template, initialSize, nameof(Missile))
    {
        protected override void Reinitialize(Vector3 position, Missile item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Missile item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
