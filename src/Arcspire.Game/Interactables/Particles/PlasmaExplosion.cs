using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>Pooled scene object "PlasmaExplosion"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class PlasmaExplosion : PoolableBase
{
    /// <summary>The pool of PlasmaExplosion objects, under the group object "PlasmaExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, PlasmaExplosion>(scene, template, initialSize, nameof(PlasmaExplosion))
    {
        protected override void Reinitialize(Vector3 position, PlasmaExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(PlasmaExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
