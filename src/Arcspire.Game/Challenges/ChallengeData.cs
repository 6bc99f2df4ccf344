using System.Text.Json.Serialization;

namespace Arcspire.Game.Challenges;

/// <summary>One saved row of the board: a kind's goal, progress, reward flag and whether it is on the board.</summary>
[method: JsonConstructor]
public readonly struct ChallengeData(ChallengeType type, int goalAmount, int currentAmount, bool isRewardCollected, bool isActive)
{
    [JsonPropertyName("t")]
    public ChallengeType Type { get; } = type;

    [JsonPropertyName("g")]
    public int GoalAmount { get; } = Math.Max(goalAmount, 0);

    [JsonPropertyName("c")]
    public int CurrentAmount { get; } = Math.Max(currentAmount, 0);

    [JsonPropertyName("r")]
    public bool IsRewardCollected { get; } = isRewardCollected;

    [JsonPropertyName("a")]
    public bool IsActive { get; } = isActive;
}
