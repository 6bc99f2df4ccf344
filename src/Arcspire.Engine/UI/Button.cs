namespace Arcspire.Engine.UI;

/// <summary>
/// A pressable control: <see cref="OnClick"/> runs when it is pressed and released over it without a drag, while
/// interactable. <see cref="PointerDown"/> and <see cref="PointerUp"/> report holding (fire buttons).
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Click listeners.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>The button was pressed (interactable only).</summary>
    public event Action<PointerEventData>? PointerDown;

    /// <summary>A press of the button ended (released, dragged away into a scroll, or the UI was switched off).</summary>
    public event Action<PointerEventData>? PointerUp;

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsPointerDown)
        {
            PointerDown?.Invoke(eventData);
        }
    }

    /// <inheritdoc/>
    public override void OnPointerUp(PointerEventData eventData)
    {
        var wasDown = IsPointerDown;
        base.OnPointerUp(eventData);
        if (wasDown)
        {
            PointerUp?.Invoke(eventData);
        }
    }
}
