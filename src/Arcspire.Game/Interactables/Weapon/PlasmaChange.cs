using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "PlasmaChange"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class PlasmaChange : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of PlasmaChange objects, under the group object "PlasmaChange_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, PlasmaChange>(scene, template, initialSize);
}
