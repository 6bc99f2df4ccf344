using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>Pooled scene object "ConfettiExplosion"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ConfettiExplosion : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of ConfettiExplosion objects, under the group object "ConfettiExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, ConfettiExplosion>(scene, template, initialSize);
}
