using Arcspire.Game.Interactables.Probes;

namespace Arcspire.Game.Rewards;

/// <summary>Faster reloads for every probe.</summary>
public sealed class ProbeReloadSpeedReward(ProbesManager probesManager, RewardSettings rewardSettings)
    : ProbeReward(probesManager, rewardSettings, RewardType.ProbeReloadSpeed, null);
