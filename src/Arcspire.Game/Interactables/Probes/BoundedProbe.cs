using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>
/// A drone kind with its own pool. Each kind derives from it and declares its <c>Pool</c> over
/// <see cref="BoundedPool"/>, whose spawn places and materialises the drone.
/// </summary>
public abstract class BoundedProbe<TSelf> : ProbeBase
    where TSelf : BoundedProbe<TSelf>
{
    /// <summary>The pool of one drone kind, under the group object "<c>Kind</c>_Pool".</summary>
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
