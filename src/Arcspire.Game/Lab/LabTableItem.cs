using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Lab;

/// <summary>Pooled list item "LabTableItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LabTableItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of LabTableItem objects, under the group object "LabTableItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<LabTableItem>(scene, template, initialSize);
}
