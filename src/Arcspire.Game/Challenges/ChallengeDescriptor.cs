namespace Arcspire.Game.Challenges;

/// <summary>How a challenge kind looks on the board and what it pays at least.</summary>
public sealed class ChallengeDescriptor
{
    public ChallengeType Type { get; init; }

    public string Icon { get; init; } = string.Empty;

    /// <summary>Localisation key of the task text.</summary>
    public string DescriptionAlias { get; init; } = string.Empty;

    public float RewardEnergy { get; init; }

    public float RewardGems { get; init; }

    public float RewardFuel { get; init; }
}
