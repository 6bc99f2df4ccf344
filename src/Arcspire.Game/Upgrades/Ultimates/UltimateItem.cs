using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>Pooled list item "UltimateItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class UltimateItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of UltimateItem objects, under the group object "UltimateItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<UltimateItem>(scene, template, initialSize);
}
