using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "DeathRay"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class DeathRay : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of DeathRay objects, under the group object "DeathRay_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, DeathRay>(scene, template, initialSize);
}
