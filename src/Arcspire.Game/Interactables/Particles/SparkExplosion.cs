using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>Pooled scene object "SparkExplosion"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class SparkExplosion : PoolableBase
{
    /// <summary>The pool of SparkExplosion objects, under the group object "SparkExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, SparkExplosion>(scene, template, initialSize, nameof(SparkExplosion))
    {
        protected override void Reinitialize(Vector3 position, SparkExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(SparkExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
