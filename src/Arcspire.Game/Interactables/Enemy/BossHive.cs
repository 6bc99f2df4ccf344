using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>Pooled scene object "BossHive"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class BossHive : PoolableBase
{
    /// <summary>The pool of BossHive objects, under the group object "BossHive_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, BossHive>(scene, template, initialSize, nameof(BossHive))
    {
        protected override void Reinitialize(Vector3 position, BossHive item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(BossHive item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
