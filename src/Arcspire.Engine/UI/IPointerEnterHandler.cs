namespace Arcspire.Engine.UI;

/// <summary>
/// Implement on a component of a UI element to hear that a pointer moved over the element or one of its children. The event goes to the first component
/// implementing it on the hit object or above it.
/// </summary>
public interface IPointerEnterHandler
{
    /// <summary>Called by the event system.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
