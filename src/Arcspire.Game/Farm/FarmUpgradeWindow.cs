using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Farm;

/// <summary>The crystal upgrade window.</summary>
public sealed class FarmUpgradeWindow : Component
{
}
