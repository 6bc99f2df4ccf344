using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>Pooled scene object "CubeExplosion"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CubeExplosion : PoolableBase
{
    /// <summary>The pool of CubeExplosion objects, under the group object "CubeExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, CubeExplosion>(scene, template, initialSize, nameof(CubeExplosion))
    {
        protected override void Reinitialize(Vector3 position, CubeExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(CubeExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
