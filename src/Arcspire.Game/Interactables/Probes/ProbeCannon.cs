using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The Cannon drone; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ProbeCannon : BoundedProbe<ProbeCannon>
{
    public override ProbeType Type => ProbeType.Cannon;

    /// <summary>The pool of ProbeCannon drones, under the group object "ProbeCannon_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Bounds boundingBox)
        : BoundedPool(scene, template, initialSize, boundingBox);
}
