namespace Arcspire.Game.Rewards;

/// <summary>One in-battle probe reward kind: its level in this battle and the value in percent that follows from it.</summary>
public interface IReward
{
    RewardEntity Reward { get; }

    /// <summary>Percent.</summary>
    float Value { get; }

    RewardDescriptor GetDescriptor();

    /// <summary>Below its highest level and wanted by an owned probe.</summary>
    bool IsAvailable();

    RewardType GetRewardType();

    /// <summary>Adopts <paramref name="entity"/> itself (not a copy), as a restored snapshot hands it over.</summary>
    void SetRewardEntity(RewardEntity entity);

    void Upgrade();

    void Reset();
}
