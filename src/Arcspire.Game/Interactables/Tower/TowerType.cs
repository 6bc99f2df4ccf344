namespace Arcspire.Game.Interactables.Tower;

/// <summary>Tower kinds, saved as numbers.</summary>
public enum TowerType
{
    Default = 1,
    Rainbow = 2,
    Fire = 3,
    Ice = 4,
    Lightning = 5,
    Portal = 6,
    Angel = 7,
}
