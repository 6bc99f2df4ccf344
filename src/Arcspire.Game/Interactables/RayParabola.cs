using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables;

/// <summary>Pooled scene object "RayParabola"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class RayParabola : PoolableBase
{
    /// <summary>The pool of RayParabola objects, under the group object "RayParabola_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, RayParabola>(scene, template, initialSize, nameof(RayParabola))
    {
        protected override void Reinitialize(Vector3 position, RayParabola item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(RayParabola item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
