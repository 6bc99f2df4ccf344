using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>
/// A probe that moves inside the probes' volume, spawned at a position. Each probe kind derives from it and declares
/// its <c>Pool</c> over <see cref="BoundedPool"/>.
/// </summary>
public abstract class BoundedProbe<TSelf> : PoolableBase
    where TSelf : BoundedProbe<TSelf>
{
    /// <summary>The volume it moves in, set by the pool on every object it creates.</summary>
    public Bounds BoundingBox { get; set; }

    /// <summary>The pool of one probe kind, under the group object "<c>Kind</c>_Pool".</summary>
    public abstract class BoundedPool(Scene scene, Template template, int initialSize, Bounds boundingBox)
        : MemoryPool<Vector3, TSelf>(scene, template, initialSize, typeof(TSelf).Name)
    {
        protected override void OnCreated(TSelf item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.BoundingBox = boundingBox;
        }

        protected override void Reinitialize(Vector3 position, TSelf item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(TSelf item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
