using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Probes;

namespace Arcspire.Game.Rewards;

/// <summary>
/// The shared working of the twelve reward kinds: a level that starts at 0 in every battle and a value of
/// <see cref="Calculator.NextRewardValue"/> at that level. A kind is offered while below its highest level and
/// while the player owns a probe it serves (any probe, or one of a given kind).
/// </summary>
public abstract class ProbeReward : IReward
{
    private readonly ProbesManager _probesManager;
    private readonly RewardDescriptor _descriptor;
    private readonly RewardType _type;
    private readonly ProbeType? _neededProbe;

    /// <summary><paramref name="neededProbe"/>: the probe kind the reward serves; null for every kind.</summary>
    protected ProbeReward(ProbesManager probesManager, RewardSettings rewardSettings, RewardType type, ProbeType? neededProbe)
    {
        ArgumentNullException.ThrowIfNull(probesManager);
        ArgumentNullException.ThrowIfNull(rewardSettings);
        _probesManager = probesManager;
        _type = type;
        _neededProbe = neededProbe;
        _descriptor = rewardSettings.GetRewardDescriptor(type);
        Reward = new RewardEntity(type, 0);
    }

    public RewardEntity Reward { get; private set; }

    public float Value { get; private set; }

    public RewardDescriptor GetDescriptor() => _descriptor;

    public RewardType GetRewardType() => _type;

    public bool IsAvailable()
    {
        if (Reward.Level >= _descriptor.LevelMax)
        {
            return false;
        }

        foreach (var probe in _probesManager.Probes)
        {
            if (_neededProbe is not { } needed || probe.Type == needed)
            {
                return true;
            }
        }

        return false;
    }

    public void SetRewardEntity(RewardEntity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        Reward = entity;
        Value = Calculator.NextRewardValue(entity.Level, GetRewardType());
    }

    public void Upgrade()
    {
        Reward.Level++;
        Value = Calculator.NextRewardValue(Reward.Level, GetRewardType());
    }

    public void Reset()
    {
        Reward.Level = 0;
        Value = Calculator.NextRewardValue(0, GetRewardType());
    }
}
