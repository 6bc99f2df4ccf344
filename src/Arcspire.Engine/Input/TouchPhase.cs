namespace Arcspire.Engine.Input;

/// <summary>What happened to a touch in one injected event.</summary>
public enum TouchPhase
{
    /// <summary>The touch started.</summary>
    Began,
    /// <summary>The touch moved (or stayed) while held.</summary>
    Moved,
    /// <summary>The touch lifted.</summary>
    Ended,
    /// <summary>The platform cancelled the touch; handled as a lift.</summary>
    Canceled,
}
