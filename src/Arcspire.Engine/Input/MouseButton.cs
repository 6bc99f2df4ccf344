namespace Arcspire.Engine.Input;

/// <summary>Mouse buttons, numbered as the UI's pointer buttons.</summary>
public enum MouseButton
{
    /// <summary>Primary button.</summary>
    Left,
    /// <summary>Secondary button.</summary>
    Right,
    /// <summary>Wheel button.</summary>
    Middle,
}
