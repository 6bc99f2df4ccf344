using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Curses;

/// <summary>Pooled scene object "CurseIndicator"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CurseIndicator : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of CurseIndicator objects, under the group object "CurseIndicator_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, CurseIndicator>(scene, template, initialSize);
}
