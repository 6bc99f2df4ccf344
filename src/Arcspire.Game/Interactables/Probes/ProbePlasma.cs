using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>Pooled scene object "ProbePlasma"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ProbePlasma : PoolableBase
{
    /// <summary>The volume it moves in, set by the pool on every object it creates.</summary>
    public Bounds BoundingBox { get; set; }

    /// <summary>The pool of ProbePlasma objects, under the group object "ProbePlasma_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Bounds boundingBox)
        : MemoryPool<Vector3, ProbePlasma>(scene, template, initialSize, nameof(ProbePlasma))
    {
        protected override void OnCreated(ProbePlasma item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.BoundingBox = boundingBox;
        }

        protected override void Reinitialize(Vector3 position, ProbePlasma item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(ProbePlasma item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
