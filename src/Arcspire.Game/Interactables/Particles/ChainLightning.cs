using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>Pooled scene object "ChainLightning"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ChainLightning : PoolableBase
{
    /// <summary>The pool of ChainLightning objects, under the group object "ChainLightning_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, ChainLightning>(scene, template, initialSize, nameof(ChainLightning))
    {
        protected override void Reinitialize(Vector3 position, ChainLightning item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(ChainLightning item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
