using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "LandMine"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LandMine : PoolableBase
{
    /// <summary>The pool of LandMine objects, under the group object "LandMine_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, LandMine>(scene, template, initialSize, nameof(LandMine))
    {
        protected override void Reinitialize(Vector3 position, LandMine item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(LandMine item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
