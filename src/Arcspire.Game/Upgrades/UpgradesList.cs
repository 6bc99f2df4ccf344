using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Upgrades;

/// <summary>The in-battle upgrades list.</summary>
public sealed class UpgradesList : Component
{
}
