namespace Arcspire.Engine.UI;

/// <summary>
/// Implement on a component of a UI element to hear that a held pointer moved past the drag threshold; the element will receive the drag. The event goes to the first component
/// implementing it on the hit object or above it.
/// </summary>
public interface IBeginDragHandler
{
    /// <summary>Called by the event system.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
