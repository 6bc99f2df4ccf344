using Arcspire.Engine.Pools;
using Arcspire.Engine.Rendering;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;
using Arcspire.Game.Interactables;
using System.Numerics;

namespace Arcspire.Game.ToolTips;

/// <summary>Pooled scene object "ToolTip"; spawned and returned through its <see cref="Pool"/>.</summary>
public sealed class ToolTip : PoolableBase
{
    /// <summary>The main camera, set by the pool on every object it creates.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The canvas the tooltip shows on, set by the pool.</summary>
    public Canvas? Canvas { get; set; }

    /// <summary>The pool of ToolTip objects, under the group object "ToolTip_Pool".</summary>
    public sealed class Pool(Scene scene, Template template, int initialSize, Camera camera, Canvas canvas)
        : MemoryPool<Vector3, ToolTip>(scene, template, initialSize, nameof(ToolTip))
    {
        protected override void OnCreated(ToolTip item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Camera = camera;
            item.Canvas = canvas;
        }

        protected override void Reinitialize(Vector3 position, ToolTip item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Init(position);
        }

        protected override void OnDespawned(ToolTip item)
        {
            ArgumentNullException.ThrowIfNull(item);
            item.Reset();
        }
    }
}
