using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "PoisonSwamp"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class PoisonSwamp : PoolableBase
{
    /// <summary>The pool of PoisonSwamp objects, under the group object "PoisonSwamp_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, PoisonSwamp>(scene, template, initialSize, nameof(PoisonSwamp))
    {
        protected override void Reinitialize(Vector3 position, PoisonSwamp item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(PoisonSwamp item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
