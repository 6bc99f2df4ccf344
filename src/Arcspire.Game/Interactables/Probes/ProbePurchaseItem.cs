using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>Pooled list item "ProbePurchaseItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ProbePurchaseItem : PoolableBase
{
    /// <summary>The pool of ProbePurchaseItem objects, under the group object "ProbePurchaseItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<ProbePurchaseItem>(scene, template, initialSize, nameof(ProbePurchaseItem))
    {
        protected override void Reinitialize(ProbePurchaseItem item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(ProbePurchaseItem item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
