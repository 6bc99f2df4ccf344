using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Farm;

/// <summary>The crystal sell window.</summary>
public sealed class FarmSellWindow : Component
{
}
