using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Farm;

/// <summary>Pooled scene object "Crystal"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Crystal : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of Crystal objects, under the group object "Crystal_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, Crystal>(scene, template, initialSize);
}
