using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>Pooled scene object "Healer"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Healer : PoolableBase
{
    /// <summary>The pool of Healer objects, under the group object "Healer_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Healer>(scene, template, initialSize, nameof(Healer))
    {
        protected override void Reinitialize(Vector3 position, Healer item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Healer item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
