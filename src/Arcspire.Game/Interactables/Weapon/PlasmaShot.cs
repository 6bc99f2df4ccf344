using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "PlasmaShot"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class PlasmaShot : PoolableBase
{
    /// <summary>The pool of PlasmaShot objects, under the group object "PlasmaShot_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, PlasmaShot>(scene, template, initialSize, nameof(PlasmaShot))
    {
        protected override void Reinitialize(Vector3 position, PlasmaShot item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(PlasmaShot item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
