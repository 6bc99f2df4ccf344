using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables;

/// <summary>Pooled scene object "RecoveryPackage"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class RecoveryPackage : PoolableBase
{
    /// <summary>The pool of RecoveryPackage objects, under the group object "RecoveryPackage_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, RecoveryPackage>(scene, template, initialSize, nameof(RecoveryPackage))
    {
        protected override void Reinitialize(Vector3 position, RecoveryPackage item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(RecoveryPackage item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
