using System.Text.Json.Serialization;

namespace Arcspire.Game.TrophyRoad;

/// <summary>The saved claim state of one row of the trophy road, created at the row's first claim.</summary>
public sealed class TrophyRoadEntity
{
    [JsonConstructor]
    public TrophyRoadEntity(int waveGoal, bool isFreeClaimed, bool isPremiumClaimed)
    {
        WaveGoal = waveGoal;
        IsFreeClaimed = isFreeClaimed;
        IsPremiumClaimed = isPremiumClaimed;
    }

    /// <summary>The row's wave goal, which identifies the row.</summary>
    [JsonPropertyName("w")]
    [JsonPropertyOrder(0)]
    public int WaveGoal { get; }

    [JsonPropertyName("fc")]
    [JsonPropertyOrder(1)]
    public bool IsFreeClaimed { get; set; }

    [JsonPropertyName("pc")]
    [JsonPropertyOrder(2)]
    public bool IsPremiumClaimed { get; set; }
}
