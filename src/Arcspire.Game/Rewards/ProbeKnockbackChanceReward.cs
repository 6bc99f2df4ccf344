using Arcspire.Game.Interactables.Probes;

namespace Arcspire.Game.Rewards;

/// <summary>The chance that a cannon shell knocks back.</summary>
public sealed class ProbeKnockbackChanceReward(ProbesManager probesManager, RewardSettings rewardSettings)
    : ProbeReward(probesManager, rewardSettings, RewardType.ProbeKnockbackChance, ProbeType.Cannon);
