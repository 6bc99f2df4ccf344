using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Farm;

/// <summary>The crystal purchase window.</summary>
public sealed class FarmPurchaseWindow : Component
{
}
