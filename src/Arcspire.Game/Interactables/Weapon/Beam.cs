using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "Beam"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Beam : PoolableBase
{
    /// <summary>The pool of Beam objects, under the group object "Beam_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Beam>(scene, template, initialSize, nameof(Beam))
    {
        protected override void Reinitialize(Vector3 position, Beam item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Beam item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
