using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "DeathRay"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class DeathRay : PoolableBase
{
    /// <summary>The pool of DeathRay objects, under the group object "DeathRay_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, DeathRay>(scene, template, initialSize, nameof(DeathRay))
    {
        protected override void Reinitialize(Vector3 position, DeathRay item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(DeathRay item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
