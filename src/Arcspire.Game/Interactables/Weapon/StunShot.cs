using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "StunShot"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class StunShot : PoolableBase
{
    /// <summary>The pool of StunShot objects, under the group object "StunShot_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, StunShot>(scene, template, initialSize, nameof(StunShot))
    {
        protected override void Reinitialize(Vector3 position, StunShot item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(StunShot item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
