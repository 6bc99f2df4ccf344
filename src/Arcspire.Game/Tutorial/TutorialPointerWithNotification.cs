using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.Tutorial;

/// <summary>Pooled list item "TutorialPointerWithNotification"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class TutorialPointerWithNotification : PoolableBase
{
    /// <summary>The pool of TutorialPointerWithNotification objects, under the group object "TutorialPointerWithNotification_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize)
        : MemoryPool<TutorialPointerWithNotification>(scene, template, initialSize, nameof(TutorialPointerWithNotification))
    {
        protected override void Reinitialize(TutorialPointerWithNotification item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(TutorialPointerWithNotification item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
