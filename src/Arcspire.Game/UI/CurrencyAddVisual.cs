using Arcspire.Engine.Pools;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Interactables;

namespace Arcspire.Game.UI;

/// <summary>Pooled list item "CurrencyAddVisual"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class CurrencyAddVisual : PoolableBase
{
    /// <summary>The canvas it shows on, set by the pool on every object it creates.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>The pool of CurrencyAddVisual objects, under the group object "CurrencyAddVisual_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Canvas canvas)
        : MemoryPool<CurrencyAddVisual>(scene, template, initialSize, nameof(CurrencyAddVisual))
    {
        protected override void OnCreated(CurrencyAddVisual item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Canvas = canvas;
        }

        protected override void Reinitialize(CurrencyAddVisual item) => ArgumentNullException.ThrowIfNull(item);

        protected override void OnDespawned(CurrencyAddVisual item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
