/*
 * Pairs an element's type with its visible state, so one subscription can follow several popups by
 * checking the type.
 */
using Arcspire.Game.UI;

namespace Arcspire.Game.Common.Signals;

/// <summary>A popup showed or hid.</summary>
public sealed class UIElementVisibilityChangedSignal
{
    public UIElementType Type;

    public bool IsVisible;

    public UIElementVisibilityChangedSignal(UIElementType type, bool isVisible)
    {
        Type = type;
        IsVisible = isVisible;
    }
}
