using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Gifts;

/// <summary>Pooled scene object "Gift"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Gift : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of Gift objects, under the group object "Gift_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, Gift>(scene, template, initialSize);
}
