using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Boosters;

/// <summary>The weapon booster window.</summary>
public sealed class BoosterWeaponWindowController : Component
{
}
