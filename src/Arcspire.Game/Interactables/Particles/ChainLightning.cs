using System.Numerics;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>Pooled scene object "ChainLightning"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ChainLightning : PoolableBase, IPooledKind<Vector3>
{
    /// <summary>The pool of ChainLightning objects, under the group object "ChainLightning_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<Vector3, ChainLightning>(scene, template, initialSize);
}
