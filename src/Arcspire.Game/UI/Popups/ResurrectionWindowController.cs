using Arcspire.Engine.Scenes;

namespace Arcspire.Game.UI.Popups;

/// <summary>The resurrection offer.</summary>
public sealed class ResurrectionWindowController : Component
{
}
