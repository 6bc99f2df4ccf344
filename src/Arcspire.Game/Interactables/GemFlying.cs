using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables;

/// <summary>Pooled scene object "GemFlying"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class GemFlying : PoolableBase
{
    /// <summary>The pool of GemFlying objects, under the group object "GemFlying_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, GemFlying>(scene, template, initialSize, nameof(GemFlying))
    {
        protected override void Reinitialize(Vector3 position, GemFlying item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(GemFlying item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
