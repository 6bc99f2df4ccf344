using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "Beam"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Beam : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of Beam objects, under the group object "Beam_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, Beam>(scene, template, initialSize);
}
