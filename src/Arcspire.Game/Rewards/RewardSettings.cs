namespace Arcspire.Game.Rewards;

/// <summary>The probe rewards's settings.</summary>
public sealed class RewardSettings
{
}
