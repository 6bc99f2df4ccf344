using System.Numerics;
using Arcspire.Engine.Input;
using Arcspire.Engine.Scenes;

namespace Arcspire.Engine.UI;

/// <summary>
/// The state of one pointer (the mouse or a finger) as the UI handlers see it. The event system keeps one per
/// pointer and reuses it: read it inside the handler, do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary><see cref="InputSystem.MousePointerId"/> for the mouse, the touch id for a finger.</summary>
    public int PointerId { get; internal set; }

    /// <summary>The button of this event (always <see cref="MouseButton.Left"/> for fingers).</summary>
    public MouseButton Button { get; internal set; }

    /// <summary>Screen position in pixels (top-left origin, y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press started.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of a scroll event (y up is positive).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer that received the press (the handler's object), or null.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object receiving drag events, or null.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The topmost raycast target under the pointer now, or null.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object the pointer is hovering (the enter handler's target), or null.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>True while the pointer is held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True once the held pointer moved past the drag threshold.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether releasing now still counts as a click (false once a drag started).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Real seconds since start at the press.</summary>
    public double PressTime { get; internal set; }

    internal List<SceneObject> Hovered { get; } = [];
}
