using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "LandMine"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LandMine : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of LandMine objects, under the group object "LandMine_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, LandMine>(scene, template, initialSize);
}
