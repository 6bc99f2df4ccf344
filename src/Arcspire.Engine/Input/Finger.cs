using System.Numerics;

namespace Arcspire.Engine.Input;

/// <summary>
/// One finger on the screen (or the mouse standing in for one), as the gesture consumers see it. Positions are in
/// screen pixels with the origin at the top-left and y down (a finger moving up has a negative y delta). The object is reused by <see cref="InputSystem"/>
/// for later touches: read it inside the event or the frame, do not keep it past its <see cref="Up"/> frame.
/// </summary>
public sealed class Finger
{
    /// <summary>The platform's touch id (0 for the mouse finger).</summary>
    public int Id { get; internal set; }

    /// <summary>True while the finger touches the screen.</summary>
    public bool Set { get; internal set; }

    /// <summary>True in the frame the finger went down.</summary>
    public bool Down { get; internal set; }

    /// <summary>True in the frame the finger lifted; it is gone the frame after.</summary>
    public bool Up { get; internal set; }

    /// <summary>True when this finger is the mouse (left button) rather than a touch.</summary>
    public bool IsMouse { get; internal set; }

    /// <summary>Where the finger is now.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Where the finger was at the end of the previous frame.</summary>
    public Vector2 LastScreenPosition { get; internal set; }

    /// <summary>Where the finger went down.</summary>
    public Vector2 StartScreenPosition { get; internal set; }

    /// <summary>Movement this frame in pixels.</summary>
    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// <summary>Movement this frame scaled to the reference density (<see cref="InputSystem.DeltaScale"/>), so drags feel the same on every screen.</summary>
    public Vector2 ScaledDelta { get; internal set; }

    /// <summary>Real seconds since the finger went down.</summary>
    public float Age { get; internal set; }

    /// <summary>Whether the finger went down over an interface element.</summary>
    public bool StartedOverUi { get; internal set; }

    /// <summary>Whether the finger is over an interface element now.</summary>
    public bool IsOverUi { get; internal set; }
}
