namespace Arcspire.Engine.UI;

/// <summary>The visual state of a <see cref="Selectable"/>.</summary>
public enum SelectionState
{
    /// <summary>Idle.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>It is held down.</summary>
    Pressed,
    /// <summary>Not interactable.</summary>
    Disabled,
}
