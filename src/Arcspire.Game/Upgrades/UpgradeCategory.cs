namespace Arcspire.Game.Upgrades;

/// <summary>The three workshop categories; the numbers are saved.</summary>
public enum UpgradeCategory
{
    Attack = 0,
    Defense = 1,
    Utils = 2,
}
