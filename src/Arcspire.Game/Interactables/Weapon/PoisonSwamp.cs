using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "PoisonSwamp"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class PoisonSwamp : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of PoisonSwamp objects, under the group object "PoisonSwamp_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, PoisonSwamp>(scene, template, initialSize);
}
