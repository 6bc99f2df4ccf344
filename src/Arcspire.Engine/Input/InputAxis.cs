namespace Arcspire.Engine.Input;

/// <summary>Names of the virtual axes <see cref="InputSystem.GetAxis"/> knows.</summary>
public static class InputAxis
{
    /// <summary>Left/right arrows and A/D: −1 … 1.</summary>
    public const string Horizontal = "Horizontal";

    /// <summary>Down/up arrows and S/W: −1 … 1.</summary>
    public const string Vertical = "Vertical";

    /// <summary>Horizontal mouse movement this frame × 0.1.</summary>
    public const string MouseX = "Mouse X";

    /// <summary>Vertical mouse movement this frame × 0.1 (up is positive, against the screen y).</summary>
    public const string MouseY = "Mouse Y";

    /// <summary>Vertical wheel movement this frame × 0.1.</summary>
    public const string MouseScrollWheel = "Mouse ScrollWheel";
}
