using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>Pooled list item "ProbePurchaseItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ProbePurchaseItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of ProbePurchaseItem objects, under the group object "ProbePurchaseItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<ProbePurchaseItem>(scene, template, initialSize);
}
