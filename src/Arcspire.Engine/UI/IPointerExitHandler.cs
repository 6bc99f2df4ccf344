namespace Arcspire.Engine.UI;

/// <summary>
/// Implement on a component of a UI element to hear that a pointer left the element and its children. The event goes to the first component
/// implementing it on the hit object or above it.
/// </summary>
public interface IPointerExitHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerExit(PointerEventData eventData);
}
