using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Particles;

/// <summary>Pooled scene object "ConfettiExplosion"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ConfettiExplosion : PoolableBase
{
    /// <summary>The pool of ConfettiExplosion objects, under the group object "ConfettiExplosion_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, ConfettiExplosion>(scene, template, initialSize, nameof(ConfettiExplosion))
    {
        protected override void Reinitialize(Vector3 position, ConfettiExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(ConfettiExplosion item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
