using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>Pooled scene object "ProbeCannon"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ProbeCannon : BoundedProbe<ProbeCannon>
{
    /// <summary>The pool of ProbeCannon objects, under the group object "ProbeCannon_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Bounds boundingBox)
        : BoundedPool(scene, template, initialSize, boundingBox);
}
