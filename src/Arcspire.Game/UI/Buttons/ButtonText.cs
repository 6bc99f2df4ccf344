namespace Arcspire.Game.UI.Buttons;

/// <summary>A button with a text label that its owner sets.</summary>
public sealed class ButtonText : ButtonBase
{
}
