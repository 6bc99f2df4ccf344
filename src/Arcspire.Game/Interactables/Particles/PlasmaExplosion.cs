using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>Pooled scene object "PlasmaExplosion"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class PlasmaExplosion : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of PlasmaExplosion objects, under the group object "PlasmaExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, PlasmaExplosion>(scene, template, initialSize);
}
