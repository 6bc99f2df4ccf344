using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>Pooled scene object "ProbeMortar"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ProbeMortar : BoundedProbe<ProbeMortar>
{
    /// <summary>The pool of ProbeMortar objects, under the group object "ProbeMortar_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Bounds boundingBox)
        : BoundedPool(scene, template, initialSize, boundingBox);
}
