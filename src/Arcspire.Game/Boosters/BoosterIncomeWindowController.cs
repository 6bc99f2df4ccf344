using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Boosters;

/// <summary>The income booster window.</summary>
public sealed class BoosterIncomeWindowController : Component
{
}
