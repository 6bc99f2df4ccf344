using System.Text.Json.Serialization;

namespace Arcspire.Game.Challenges;

/// <summary>A scripted challenge of the first boards: a kind with a fixed goal.</summary>
public sealed class ChallengeStartupData
{
    [JsonPropertyName("t")]
    public ChallengeType Type { get; init; }

    [JsonPropertyName("g")]
    public int GoalAmount { get; init; }
}
