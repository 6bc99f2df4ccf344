using Arcspire.Game.Interactables.Probes;

namespace Arcspire.Game.Rewards;

/// <summary>The chance that a mortar fires two more shells.</summary>
public sealed class ProbeMultishotChanceReward(ProbesManager probesManager, RewardSettings rewardSettings)
    : ProbeReward(probesManager, rewardSettings, RewardType.ProbeMultishotChance, ProbeType.Mortar);
