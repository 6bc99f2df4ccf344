namespace Arcspire.Engine.UI;

/// <summary>
/// Implement on a component of a UI element to hear that a dragged pointer was released. The event goes to the first component
/// implementing it on the hit object or above it.
/// </summary>
public interface IEndDragHandler
{
    /// <summary>Called by the event system.</summary>
    void OnEndDrag(PointerEventData eventData);
}
