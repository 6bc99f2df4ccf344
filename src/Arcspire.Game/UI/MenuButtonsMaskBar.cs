using Arcspire.Engine.Scenes;
using Arcspire.Game.UI.Buttons;

namespace Arcspire.Game.UI;

/// <summary>The bar laid over the home tab bar while home screens are open during a battle; its close button goes back to the battle.</summary>
public sealed class MenuButtonsMaskBar : Component
{
    public required ButtonText CloseButton { get; init; }
}
