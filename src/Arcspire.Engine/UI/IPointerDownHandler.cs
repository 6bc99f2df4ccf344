namespace Arcspire.Engine.UI;

/// <summary>
/// Implement on a component of a UI element to hear that a pointer went down over the element. The event goes to the first component
/// implementing it on the hit object or above it.
/// </summary>
public interface IPointerDownHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerDown(PointerEventData eventData);
}
