namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>Ultimate perk kinds, saved as numbers.</summary>
public enum UltimatePerkType
{
    Damage = 0,
    Quantity = 1,
    Chance = 2,
    Cooldown = 3,
    Duration = 4,
    SpeedReduction = 5,
    Bonus = 6,
}
