using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Gifts;

/// <summary>The upgrades gift popup.</summary>
public sealed class GiftUpgradesWindowController : Component
{
}
