using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>Pooled scene object "DemonWings"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class DemonWings : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of DemonWings objects, under the group object "DemonWings_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, DemonWings>(scene, template, initialSize);
}
