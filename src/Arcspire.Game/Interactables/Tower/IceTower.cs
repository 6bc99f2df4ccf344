using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>Pooled scene object "IceTower"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class IceTower : PoolableBase
{
    /// <summary>The pool of IceTower objects, under the group object "IceTower_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, IceTower>(scene, template, initialSize, nameof(IceTower))
    {
        protected override void Reinitialize(Vector3 position, IceTower item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(IceTower item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
