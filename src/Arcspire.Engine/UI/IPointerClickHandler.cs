namespace Arcspire.Engine.UI;

/// <summary>
/// Implement on a component of a UI element to hear that a pointer was pressed and released over the same element without dragging. The event goes to the first component
/// implementing it on the hit object or above it.
/// </summary>
public interface IPointerClickHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerClick(PointerEventData eventData);
}
