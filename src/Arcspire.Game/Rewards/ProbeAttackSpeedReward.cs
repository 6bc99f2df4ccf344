using Arcspire.Game.Interactables.Probes;

namespace Arcspire.Game.Rewards;

/// <summary>Shorter delays between shots for every probe.</summary>
public sealed class ProbeAttackSpeedReward(ProbesManager probesManager, RewardSettings rewardSettings)
    : ProbeReward(probesManager, rewardSettings, RewardType.ProbeAttackSpeed, null);
