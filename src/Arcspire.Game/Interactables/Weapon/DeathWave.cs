using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "DeathWave"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class DeathWave : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of DeathWave objects, under the group object "DeathWave_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, DeathWave>(scene, template, initialSize);
}
