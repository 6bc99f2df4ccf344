using System.Text.Json.Serialization;
using Arcspire.Game.Private;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>One perk of an unlocked ultimate and its level's value.</summary>
public sealed class UltimatePerk
{
    public UltimatePerk(UltimatePerkType type, int level)
    {
        Type = type;
        Level = new ProtectedIntReactiveProperty(level);
    }

    [JsonPropertyName("t")]
    public UltimatePerkType Type { get; }

    [JsonPropertyName("l")]
    public ProtectedIntReactiveProperty Level { get; }

    /// <summary>The perk's value at its level.</summary>
    [JsonIgnore]
    public ProtectedFloatReactiveProperty Value { get; } = new(0f);
}
