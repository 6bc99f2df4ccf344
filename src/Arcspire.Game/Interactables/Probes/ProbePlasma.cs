using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The Plasma drone; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ProbePlasma : BoundedProbe<ProbePlasma>
{
    public override ProbeType Type => ProbeType.Plasma;

    /// <summary>The pool of ProbePlasma drones, under the group object "ProbePlasma_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Bounds boundingBox)
        : BoundedPool(scene, template, initialSize, boundingBox);
}
