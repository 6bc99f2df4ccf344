using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>Pooled scene object "BossAmoeba"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class BossAmoeba : PoolableBase
{
    /// <summary>The pool of BossAmoeba objects, under the group object "BossAmoeba_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, BossAmoeba>(scene, template, initialSize, nameof(BossAmoeba))
    {
        protected override void Reinitialize(Vector3 position, BossAmoeba item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(BossAmoeba item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
