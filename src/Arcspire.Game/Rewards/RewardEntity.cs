using System.Text.Json.Serialization;

namespace Arcspire.Game.Rewards;

/// <summary>The level of one probe reward kind in the running battle, kept in the battle snapshot.</summary>
public sealed class RewardEntity
{
    [JsonConstructor]
    public RewardEntity(RewardType type, int level)
    {
        Type = type;
        Level = level;
    }

    [JsonPropertyName("t")]
    public RewardType Type { get; }

    /// <summary>0 until picked in this battle.</summary>
    [JsonPropertyName("l")]
    public int Level { get; set; }
}
