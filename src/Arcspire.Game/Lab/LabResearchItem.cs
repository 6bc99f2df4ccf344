using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Lab;

/// <summary>Pooled list item "LabResearchItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class LabResearchItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of LabResearchItem objects, under the group object "LabResearchItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<LabResearchItem>(scene, template, initialSize);
}
