using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Curses;

/// <summary>Pooled scene object "CurseIndicator"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CurseIndicator : PoolableBase
{
    /// <summary>The pool of CurseIndicator objects, under the group object "CurseIndicator_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, CurseIndicator>(scene, template, initialSize, nameof(CurseIndicator))
    {
        protected override void Reinitialize(Vector3 position, CurseIndicator item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(CurseIndicator item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
