using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>Pooled scene object "ProbePlasma"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ProbePlasma : BoundedProbe<ProbePlasma>
{
    /// <summary>The pool of ProbePlasma objects, under the group object "ProbePlasma_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Bounds boundingBox)
        : BoundedPool(scene, template, initialSize, boundingBox);
}
