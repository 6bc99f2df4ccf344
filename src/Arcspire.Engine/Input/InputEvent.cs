using System.Numerics;

namespace Arcspire.Engine.Input;

/// <summary>One queued raw input event; applied in order when the frame's input is latched.</summary>
internal readonly record struct InputEvent(InputEventKind Kind, int Code, bool Pressed, Vector2 Value, TouchPhase Phase = TouchPhase.Moved);
