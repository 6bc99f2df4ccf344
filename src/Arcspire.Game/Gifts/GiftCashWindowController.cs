using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Gifts;

/// <summary>The cash gift popup.</summary>
public sealed class GiftCashWindowController : Component
{
}
