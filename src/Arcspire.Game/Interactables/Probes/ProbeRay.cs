using Arcspire.Engine.Physics;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>Pooled scene object "ProbeRay"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ProbeRay : BoundedProbe<ProbeRay>
{
    /// <summary>The pool of ProbeRay objects, under the group object "ProbeRay_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Bounds boundingBox)
        : BoundedPool(scene, template, initialSize, boundingBox);
}
