namespace Arcspire.Game.Common.Signals;

/// <summary>The player picked one of the offered probe rewards.</summary>
public sealed class RewardSelectedSignal
{
}
