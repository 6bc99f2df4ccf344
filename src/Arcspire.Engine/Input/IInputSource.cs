namespace Arcspire.Engine.Input;

/// <summary>
/// A platform feed of raw input. <see cref="InputSystem"/> calls <see cref="Poll"/> once at the start of every
/// frame; the source reports what changed since the last call through the system's <c>Inject…</c> methods.
/// </summary>
public interface IInputSource
{
    /// <summary>Reports this frame's raw input to <paramref name="input"/>.</summary>
    void Poll(InputSystem input);
}
