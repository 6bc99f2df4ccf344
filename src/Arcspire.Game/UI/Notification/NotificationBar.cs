using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.UI.Notification;

/// <summary>Pooled list item "NotificationBar"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class NotificationBar : PoolableBase
{
    /// <summary>The canvas it shows on, set by the pool on every object it creates.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>The pool of NotificationBar objects, under the group object "NotificationBar_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Canvas canvas)
        : MemoryPool<NotificationBar>(scene, template, initialSize, nameof(NotificationBar))
    {
        protected override void OnCreated(NotificationBar item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Canvas = canvas;
        }

        protected override void Reinitialize(NotificationBar item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(NotificationBar item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
