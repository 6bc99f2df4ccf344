using Arcspire.Game.Interactables.Probes;

namespace Arcspire.Game.Rewards;

/// <summary>The chance of a critical plasma shot.</summary>
public sealed class ProbeCriticalChanceReward(ProbesManager probesManager, RewardSettings rewardSettings)
    : ProbeReward(probesManager, rewardSettings, RewardType.ProbeCriticalChance, ProbeType.Plasma);
