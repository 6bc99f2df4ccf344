using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Lab;

/// <summary>Pooled list item "ResearchGroupItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ResearchGroupItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of ResearchGroupItem objects, under the group object "ResearchGroupItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<ResearchGroupItem>(scene, template, initialSize);
}
