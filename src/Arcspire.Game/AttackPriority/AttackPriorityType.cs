namespace Arcspire.Game.AttackPriority;

/// <summary>The tower's targeting order, saved as its number ("ap").</summary>
public enum AttackPriorityType
{
    Closest = 0,
    Strongest = 1,
    Weakest = 2,
    Queue = 3,
    Furthest = 4,
}
