using Arcspire.Engine.Scenes;
using Arcspire.Game.Private;

namespace Arcspire.Game.Interactables.Tower;

/// <summary>The tower-kind carousel.</summary>
public sealed class TowerSelectionController : Component
{
    /// <summary>The <see cref="TowerType"/> the next battle spawns, as its number; 0 until the carousel chooses one.</summary>
    public static ProtectedIntReactiveProperty ActiveTowerType { get; } = new(0);
}
