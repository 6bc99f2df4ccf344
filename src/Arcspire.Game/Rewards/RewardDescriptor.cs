namespace Arcspire.Game.Rewards;

/// <summary>Editor row of one probe reward kind.</summary>
public sealed class RewardDescriptor
{
    public RewardType Type { get; init; } = RewardType.ProbeDamage;

    public string Icon { get; init; } = string.Empty;

    public string NameAlias { get; init; } = string.Empty;

    public string DescriptionAlias { get; init; } = string.Empty;

    /// <summary>The highest level the kind reaches in one battle.</summary>
    public int LevelMax { get; init; }
}
