using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Lab;

/// <summary>Pooled list item "LabTableEmptyItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LabTableEmptyItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of LabTableEmptyItem objects, under the group object "LabTableEmptyItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<LabTableEmptyItem>(scene, template, initialSize);
}
