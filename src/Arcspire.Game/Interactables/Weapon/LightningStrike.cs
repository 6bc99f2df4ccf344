using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "LightningStrike"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LightningStrike : PoolableBase
{
    /// <summary>The pool of LightningStrike objects, under the group object "LightningStrike_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, LightningStrike>(scene, template, initialSize, nameof(LightningStrike))
    {
        protected override void Reinitialize(Vector3 position, LightningStrike item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(LightningStrike item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
