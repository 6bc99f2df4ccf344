using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "Orb"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Orb : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of Orb objects, under the group object "Orb_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, Orb>(scene, template, initialSize);
}
