using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.UI;

/// <summary>Pooled list item "GuideItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class GuideItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of GuideItem objects, under the group object "GuideItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<GuideItem>(scene, template, initialSize);
}
