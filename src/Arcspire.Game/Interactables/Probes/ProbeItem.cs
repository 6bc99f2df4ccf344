using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>Pooled list item "ProbeItem"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ProbeItem : PoolableBase, IPooledKind
{
    /// <summary>The pool of ProbeItem objects, under the group object "ProbeItem_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<ProbeItem>(scene, template, initialSize);
}
