using Arcspire.Engine.Scenes;
using Arcspire.Game.Pooling;

namespace Arcspire.Game.Tutorial;

/// <summary>Pooled list item "TutorialPointerWithNotification"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class TutorialPointerWithNotification : PoolableBase, IPooledKind
{
    /// <summary>The pool of TutorialPointerWithNotification objects, under the group object "TutorialPointerWithNotification_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : KindPool<TutorialPointerWithNotification>(scene, template, initialSize);
}
