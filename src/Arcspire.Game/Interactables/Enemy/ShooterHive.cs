using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>Pooled scene object "ShooterHive"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ShooterHive : PoolableBase
{
    /// <summary>The pool of ShooterHive objects, under the group object "ShooterHive_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, ShooterHive>(scene, template, initialSize, nameof(ShooterHive))
    {
        protected override void Reinitialize(Vector3 position, ShooterHive item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(ShooterHive item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
