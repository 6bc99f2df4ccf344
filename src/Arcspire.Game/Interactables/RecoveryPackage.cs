using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables;

/// <summary>Pooled scene object "RecoveryPackage"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class RecoveryPackage : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of RecoveryPackage objects, under the group object "RecoveryPackage_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, RecoveryPackage>(scene, template, initialSize);
}
