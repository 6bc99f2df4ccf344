using System.Text.Json.Serialization;
using Arcspire.Game.Private;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>
/// One perk of an unlocked ultimate. Only "t" and "l" are saved; the descriptor, value, price and maximum mark are
/// filled from the perk's table when the ultimate is loaded or unlocked, and again after every upgrade.
/// </summary>
public sealed class UltimatePerk
{
    public UltimatePerk(UltimatePerkType type, int level)
        : this(type, new ProtectedIntReactiveProperty(level))
    {
    }

    [JsonConstructor]
    internal UltimatePerk(UltimatePerkType type, ProtectedIntReactiveProperty? level)
    {
        Type = type;
        Level = level ?? new ProtectedIntReactiveProperty(0);
    }

    [JsonPropertyName("t")]
    public UltimatePerkType Type { get; }

    /// <summary>The index of the perk's table entry; a new perk starts at 0.</summary>
    [JsonPropertyName("l")]
    public ProtectedIntReactiveProperty Level { get; }

    /// <summary>Null until filled, and on a saved perk whose kind the ultimate's descriptor no longer lists.</summary>
    [JsonIgnore]
    public UltimatePerkDescriptor? Descriptor { get; set; }

    /// <summary>The perk's value at its level.</summary>
    [JsonIgnore]
    public ProtectedFloatReactiveProperty Value { get; } = new(0f);

    /// <summary>The price of the next level.</summary>
    [JsonIgnore]
    public ProtectedFloatReactiveProperty Cost { get; } = new(0f);

    /// <summary>Whether the perk stands on the last entry of its table.</summary>
    [JsonIgnore]
    public bool IsMaximum { get; set; }
}
