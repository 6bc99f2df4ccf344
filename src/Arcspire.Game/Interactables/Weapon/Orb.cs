using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "Orb"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Orb : PoolableBase
{
    /// <summary>The pool of Orb objects, under the group object "Orb_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Orb>(scene, template, initialSize, nameof(Orb))
    {
        protected override void Reinitialize(Vector3 position, Orb item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Orb item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
