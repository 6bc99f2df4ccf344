using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "ShockWave"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ShockWave : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of ShockWave objects, under the group object "ShockWave_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, ShockWave>(scene, template, initialSize);
}
