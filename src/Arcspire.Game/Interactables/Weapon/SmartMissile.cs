using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Weapon;

/// <summary>Pooled scene object "SmartMissile"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class SmartMissile : PoolableBase
{
    /// <summary>The volume it moves in, set by the pool on every object it creates.</summary>
    public Bounds BoundingBox { get; set; }

    /// <summary>The pool of SmartMissile objects, under the group object "SmartMissile_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Bounds boundingBox)
        : MemoryPool<Vector3, SmartMissile>(scene, template, initialSize, nameof(SmartMissile))
    {
        protected override void OnCreated(SmartMissile item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.BoundingBox = boundingBox;
        }

        protected override void Reinitialize(Vector3 position, SmartMissile item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(SmartMissile item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
