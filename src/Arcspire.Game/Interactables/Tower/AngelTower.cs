using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>Pooled scene object "AngelTower"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class AngelTower : PoolableBase
{
    /// <summary>The pool of AngelTower objects, under the group object "AngelTower_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, AngelTower>(scene, template, initialSize, nameof(AngelTower))
    {
        protected override void Reinitialize(Vector3 position, AngelTower item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(AngelTower item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
