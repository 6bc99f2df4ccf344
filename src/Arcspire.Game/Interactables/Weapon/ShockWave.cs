using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "ShockWave"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ShockWave : PoolableBase
{
    /// <summary>The pool of ShockWave objects, under the group object "ShockWave_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, ShockWave>(scene, template, initialSize, nameof(ShockWave))
    {
        protected override void Reinitialize(Vector3 position, ShockWave item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(ShockWave item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
