namespace Arcspire.Engine.Input;

/// <summary>Kinds of queued raw input.</summary>
internal enum InputEventKind
{
    MouseMove,
    MouseButton,
    MouseWheel,
    Key,
    KeyRepeat,
    Text,
    Touch,
}
