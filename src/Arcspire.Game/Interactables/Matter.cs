using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables;

/// <summary>Pooled scene object "Matter"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Matter : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of Matter objects, under the group object "Matter_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, Matter>(scene, template, initialSize);
}
