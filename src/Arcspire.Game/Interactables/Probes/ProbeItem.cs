using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>Pooled list item "ProbeItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ProbeItem : PoolableBase
{
    /// <summary>The pool of ProbeItem objects, under the group object "ProbeItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<ProbeItem>(scene, template, initialSize, nameof(ProbeItem))
    {
        protected override void Reinitialize(ProbeItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(ProbeItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
