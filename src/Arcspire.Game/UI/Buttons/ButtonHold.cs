using Arcspire.Engine.Scenes;
using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.Buttons;

/// <summary>A press-and-hold button (the probe view's fire buttons): raises its toggle on press and on release.</summary>
public sealed class ButtonHold : Component
{
    private readonly Action<PointerEventData> _onPointerDown;
    private readonly Action<PointerEventData> _onPointerUp;

    public ButtonHold()
    {
        _onPointerDown = OnPointerDown;
        _onPointerUp = OnPointerUp;
    }

    /// <summary>True when pressed, false when released.</summary>
    public event Action<bool>? ButtonHoldToggled;

    public required Button Button { get; init; }

    public void OnPointerDown(PointerEventData eventData) => ButtonHoldToggled?.Invoke(true);

    public void OnPointerUp(PointerEventData eventData) => ButtonHoldToggled?.Invoke(false);

    protected override void OnEnable()
    {
        Button.PointerDown += _onPointerDown;
        Button.PointerUp += _onPointerUp;
    }

    protected override void OnDisable()
    {
        Button.PointerDown -= _onPointerDown;
        Button.PointerUp -= _onPointerUp;
    }
}
