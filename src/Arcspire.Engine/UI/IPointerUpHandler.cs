namespace Arcspire.Engine.UI;

/// <summary>
/// Implement on a component of a UI element to hear that a pointer that went down over the element was released (wherever it is). The event goes to the first component
/// implementing it on the hit object or above it.
/// </summary>
public interface IPointerUpHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerUp(PointerEventData eventData);
}
