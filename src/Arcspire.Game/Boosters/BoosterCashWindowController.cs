using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Boosters;

/// <summary>The cash booster window.</summary>
public sealed class BoosterCashWindowController : Component
{
}
