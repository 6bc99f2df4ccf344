using System.Text.Json.Serialization;
using Arcspire.Game.Common;
using Arcspire.Game.Private;

namespace Arcspire.Game.Upgrades;

/// <summary>
/// One upgrade of one stat: a workshop (hard) upgrade, or its in-battle (soft) copy. Only "t" and "l" are saved.
/// <see cref="Value"/> is the value at the level that counts (hard: <see cref="Level"/>; soft:
/// <see cref="MetaLevel"/>); whoever changes a level sets it again.
/// </summary>
public sealed class Upgrade
{
    public Upgrade(UpgradeType type, int level)
        : this(type, new ProtectedIntReactiveProperty(level))
    {
    }

    [JsonConstructor]
    internal Upgrade(UpgradeType type, ProtectedIntReactiveProperty? level)
    {
        Type = type;
        Level = level ?? new ProtectedIntReactiveProperty(1);
        Value = new ProtectedFloatReactiveProperty(Calculator.NextUpgradeValue(Level.Value, type));
    }

    [JsonPropertyName("t")]
    public UpgradeType Type { get; }

    /// <summary>Hard: the workshop level, 1 when first unlocked. Soft: 1 at battle start plus the levels bought in it.</summary>
    [JsonPropertyName("l")]
    public ProtectedIntReactiveProperty Level { get; }

    /// <summary>Soft: workshop level + in-battle level − 1, the level that sets the value. Hard: rises with the level.</summary>
    [JsonIgnore]
    public ProtectedIntReactiveProperty MetaLevel { get; } = new(1);

    [JsonIgnore]
    public ProtectedFloatReactiveProperty Value { get; }

    /// <summary>Attached after loading; null only on an upgrade that was never attached.</summary>
    [JsonIgnore]
    public UpgradeDescriptor? Descriptor { get; set; }

    /// <summary>The price of the next level as a row last computed it in this run; 0 until then.</summary>
    [JsonIgnore]
    public ProtectedFloatReactiveProperty Cost { get; } = new(0f);

    /// <summary>The workshop's free-upgrade mark.</summary>
    [JsonIgnore]
    public ProtectedBoolReactiveProperty IsFree { get; } = new(false);
}
