using Arcspire.Game.Interactables.Probes;

namespace Arcspire.Game.Rewards;

/// <summary>The chance that a cannon shell stuns.</summary>
public sealed class ProbeStunChanceReward(ProbesManager probesManager, RewardSettings rewardSettings)
    : ProbeReward(probesManager, rewardSettings, RewardType.ProbeStunChance, ProbeType.Cannon);
