namespace Arcspire.Engine.UI;

/// <summary>
/// Implement on a component of a UI element to hear that a dragged pointer moved (every frame it moves). The event goes to the first component
/// implementing it on the hit object or above it.
/// </summary>
public interface IDragHandler
{
    /// <summary>Called by the event system.</summary>
    void OnDrag(PointerEventData eventData);
}
