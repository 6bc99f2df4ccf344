using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Gifts;

/// <summary>The weapon gift popup.</summary>
public sealed class GiftWeaponWindowController : Component
{
}
