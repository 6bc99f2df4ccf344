namespace Arcspire.Game.Farm;

/// <summary>Farm crystal kinds.</summary>
public enum CrystalType
{
    Energy = 1,
    Gem = 2,
    Matter = 3,
}
