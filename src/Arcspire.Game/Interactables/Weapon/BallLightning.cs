using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "BallLightning"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class BallLightning : PoolableBase
{
    /// <summary>The pool of BallLightning objects, under the group object "BallLightning_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, BallLightning>(scene, template, initialSize, nameof(BallLightning))
    {
        protected override void Reinitialize(Vector3 position, BallLightning item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(BallLightning item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
