using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>Pooled scene object "Shooter"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Shooter : PoolableBase
{
    /// <summary>The pool of Shooter objects, under the group object "Shooter_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Shooter>(scene, template, initialSize, nameof(Shooter))
    {
        protected override void Reinitialize(Vector3 position, Shooter item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Shooter item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
