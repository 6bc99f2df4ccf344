using System.Text.Json.Serialization;
using Arcspire.Game.Private;

namespace Arcspire.Game.Interactables.Probes;

/// <summary>
/// One upgrade of one probe. Only "t" and "l" are saved; the value, its limit, the next level's price and the
/// descriptor are filled by the probes' manager when the probe is loaded or bought and after every upgrade.
/// </summary>
public sealed class ProbeUpgrade
{
    public ProbeUpgrade(ProbeUpgradeType type, int level)
        : this(type, new ProtectedIntReactiveProperty(level))
    {
    }

    [JsonConstructor]
    internal ProbeUpgrade(ProbeUpgradeType type, ProtectedIntReactiveProperty? level)
    {
        Type = type;
        Level = level ?? new ProtectedIntReactiveProperty(1);
    }

    [JsonPropertyName("t")]
    public ProbeUpgradeType Type { get; }

    /// <summary>Starts at 1.</summary>
    [JsonPropertyName("l")]
    public ProtectedIntReactiveProperty Level { get; }

    /// <summary>The value at the current level.</summary>
    [JsonIgnore]
    public float Value { get; set; }

    /// <summary>The limit of the value.</summary>
    [JsonIgnore]
    public float ValueMax { get; set; }

    /// <summary>The coin price of the next level.</summary>
    [JsonIgnore]
    public float Cost { get; set; }

    [JsonIgnore]
    public ProbeUpgradeDescriptor? Descriptor { get; set; }
}
