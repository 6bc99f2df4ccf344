using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables;

/// <summary>Pooled scene object "Gem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Gem : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of Gem objects, under the group object "Gem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, Gem>(scene, template, initialSize);
}
