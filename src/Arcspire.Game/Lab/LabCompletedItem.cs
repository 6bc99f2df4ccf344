using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Lab;

/// <summary>Pooled list item "LabCompletedItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LabCompletedItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of LabCompletedItem objects, under the group object "LabCompletedItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<LabCompletedItem>(scene, template, initialSize);
}
