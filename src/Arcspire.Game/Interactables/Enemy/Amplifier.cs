using System.Numerics;
using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Enemy;

/// <summary>Pooled scene object "Amplifier"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class Amplifier : PoolableBase
{
    /// <summary>The pool of Amplifier objects, under the group object "Amplifier_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<Vector3, Amplifier>(scene, template, initialSize, nameof(Amplifier))
    {
        protected override void Reinitialize(Vector3 position, Amplifier item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(Amplifier item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
