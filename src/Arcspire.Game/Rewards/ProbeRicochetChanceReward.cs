using Arcspire.Game.Interactables.Probes;

namespace Arcspire.Game.Rewards;

/// <summary>The chance that a plasma shot ricochets.</summary>
public sealed class ProbeRicochetChanceReward(ProbesManager probesManager, RewardSettings rewardSettings)
    : ProbeReward(probesManager, rewardSettings, RewardType.ProbeRicochetChance, ProbeType.Plasma);
