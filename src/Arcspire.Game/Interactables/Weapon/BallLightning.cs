using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "BallLightning"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class BallLightning : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of BallLightning objects, under the group object "BallLightning_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, BallLightning>(scene, template, initialSize);
}
