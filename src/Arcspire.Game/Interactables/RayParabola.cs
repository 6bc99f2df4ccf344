using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables;

/// <summary>Pooled scene object "RayParabola"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class RayParabola : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of RayParabola objects, under the group object "RayParabola_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, RayParabola>(scene, template, initialSize);
}
