using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>Pooled scene object "SmallExplosion"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class SmallExplosion : PoolableBase
{
    /// <summary>The pool of SmallExplosion objects, under the group object "SmallExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, SmallExplosion>(scene, template, initialSize, nameof(SmallExplosion))
    {
        protected override void Reinitialize(Vector3 position, SmallExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(SmallExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
