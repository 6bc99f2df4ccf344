using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables;

/// <summary>Pooled scene object "Gem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Gem : PoolableBase
{
    /// <summary>The pool of Gem objects, under the group object "Gem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Gem>(scene, template, initialSize, nameof(Gem))
    {
        protected override void Reinitialize(Vector3 position, Gem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Gem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
