using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Farm;

/// <summary>Pooled scene object "Flowerbed"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Flowerbed : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of Flowerbed objects, under the group object "Flowerbed_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, Flowerbed>(scene, template, initialSize);
}
