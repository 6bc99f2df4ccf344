namespace Arcspire.Game.Rewards;

/// <summary>One in-battle probe reward.</summary>
public sealed class ProbeBeamPowerDecreaseReward
{
}
