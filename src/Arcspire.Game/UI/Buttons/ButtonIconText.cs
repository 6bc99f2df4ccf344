using Arcspire.Engine.UI;

namespace Arcspire.Game.UI.Buttons;

/// <summary>A button with an icon and a label.</summary>
public sealed class ButtonIconText : ButtonBase
{
    public required Label Text { get; init; }

    public required Image Icon { get; init; }

    /// <summary>Sets the label and the icon's sprite, then the click handler.</summary>
    public void Init(string text, string? sprite, Action onCLick)
    {
        Text.Text = text;
        Icon.Sprite = sprite;
        Init(onCLick);
    }
}
