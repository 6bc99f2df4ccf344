using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The Mortar drone; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ProbeMortar : BoundedProbe<ProbeMortar>
{
    public override ProbeType Type => ProbeType.Mortar;

    /// <summary>The pool of ProbeMortar drones, under the group object "ProbeMortar_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Bounds boundingBox)
        : BoundedPool(scene, template, initialSize, boundingBox);
}
