using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "PlasmaChange"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class PlasmaChange : PoolableBase
{
    /// <summary>The pool of PlasmaChange objects, under the group object "PlasmaChange_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, PlasmaChange>(scene, template, initialSize, nameof(PlasmaChange))
    {
        protected override void Reinitialize(Vector3 position, PlasmaChange item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(PlasmaChange item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
