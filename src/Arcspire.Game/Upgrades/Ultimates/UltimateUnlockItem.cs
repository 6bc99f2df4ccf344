using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>Pooled list item "UltimateUnlockItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class UltimateUnlockItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of UltimateUnlockItem objects, under the group object "UltimateUnlockItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<UltimateUnlockItem>(scene, template, initialSize);
}
