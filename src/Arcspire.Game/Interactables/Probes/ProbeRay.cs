using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>The Ray drone; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ProbeRay : BoundedProbe<ProbeRay>
{
    public override ProbeType Type => ProbeType.Ray;

    /// <summary>The pool of ProbeRay drones, under the group object "ProbeRay_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Bounds boundingBox)
        : BoundedPool(scene, template, initialSize, boundingBox);
}
