using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Gifts;

/// <summary>The income gift popup.</summary>
public sealed class GiftIncomeWindowController : Component
{
}
