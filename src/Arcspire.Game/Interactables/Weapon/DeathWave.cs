using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "DeathWave"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class DeathWave : PoolableBase
{
    /// <summary>The pool of DeathWave objects, under the group object "DeathWave_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, DeathWave>(scene, template, initialSize, nameof(DeathWave))
    {
        protected override void Reinitialize(Vector3 position, DeathWave item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(DeathWave item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
