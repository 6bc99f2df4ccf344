using Arcspire.Game.Interactables.Probes;

namespace Arcspire.Game.Rewards;

/// <summary>The ray's beam gains power faster.</summary>
public sealed class ProbeBeamPowerIncreaseReward(ProbesManager probesManager, RewardSettings rewardSettings)
    : ProbeReward(probesManager, rewardSettings, RewardType.ProbeBeamPowerIncrease, ProbeType.Ray);
