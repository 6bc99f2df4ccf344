using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>Pooled scene object "DefaultTower"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class DefaultTower : PoolableBase
{
    /// <summary>The pool of DefaultTower objects, under the group object "DefaultTower_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, DefaultTower>(scene, template, initialSize, nameof(DefaultTower))
    {
        protected override void Reinitialize(Vector3 position, DefaultTower item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(DefaultTower item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
