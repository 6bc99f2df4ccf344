using Arcspire.Engine.Scenes;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>The tower-kind carousel.</summary>
public sealed class TowerSelectionController : Component
{
}
