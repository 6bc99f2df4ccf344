namespace Arcspire.Game.Farm;

/// <summary>What a tap on the farm does.</summary>
public enum FarmMode
{
    Construct = 0,
    Collect = 1,
    Recharge = 2,
    Disabled = 100,
}
