using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables;

/// <summary>Pooled scene object "GemFlying"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class GemFlying : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of GemFlying objects, under the group object "GemFlying_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, GemFlying>(scene, template, initialSize);
}
