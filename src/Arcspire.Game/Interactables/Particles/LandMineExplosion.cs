using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>Pooled scene object "LandMineExplosion"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LandMineExplosion : PoolableBase
{
    /// <summary>The pool of LandMineExplosion objects, under the group object "LandMineExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, LandMineExplosion>(scene, template, initialSize, nameof(LandMineExplosion))
    {
        protected override void Reinitialize(Vector3 position, LandMineExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(LandMineExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
