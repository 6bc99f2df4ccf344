using Arcspire.Game.Interactables.Probes;

namespace Arcspire.Game.Rewards;

/// <summary>The ray's beam loses power more slowly.</summary>
public sealed class ProbeBeamPowerDecreaseReward(ProbesManager probesManager, RewardSettings rewardSettings)
    : ProbeReward(probesManager, rewardSettings, RewardType.ProbeBeamPowerDecrease, ProbeType.Ray);
