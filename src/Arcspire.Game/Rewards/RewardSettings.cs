namespace Arcspire.Game.Rewards;

/// <summary>The probe rewards's settings; its fields come with the issue that builds it (#10 and later).</summary>
public sealed class RewardSettings
{
}
