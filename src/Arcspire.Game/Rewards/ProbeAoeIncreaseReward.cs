using Arcspire.Game.Interactables.Probes;

namespace Arcspire.Game.Rewards;

/// <summary>A larger mortar blast.</summary>
public sealed class ProbeAoeIncreaseReward(ProbesManager probesManager, RewardSettings rewardSettings)
    : ProbeReward(probesManager, rewardSettings, RewardType.ProbeAoeIncrease, ProbeType.Mortar);
