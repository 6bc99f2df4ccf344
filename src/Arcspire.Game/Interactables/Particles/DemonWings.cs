using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>Pooled scene object "DemonWings"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class DemonWings : PoolableBase
{
    /// <summary>The pool of DemonWings objects, under the group object "DemonWings_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, DemonWings>(scene, template, initialSize, nameof(DemonWings))
    {
        protected override void Reinitialize(Vector3 position, DemonWings item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(DemonWings item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
