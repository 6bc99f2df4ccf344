using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>Pooled scene object "Basic"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Basic : PoolableBase
{
    /// <summary>The pool of Basic objects, under the group object "Basic_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Basic>(scene, template, initialSize, nameof(Basic))
    {
        protected override void Reinitialize(Vector3 position, Basic item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Basic item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
