using System.Text.Json.Serialization;
using Arcspire.Game.Private;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>One unlocked ultimate with its perks; active only during a battle.</summary>
public sealed class Ultimate : IDisposable
{
    public Ultimate(UltimateType type, List<UltimatePerk> perks)
    {
        ArgumentNullException.ThrowIfNull(perks);
        Type = type;
        Perks = perks;
    }

    [JsonPropertyName("t")]
    public UltimateType Type { get; }

    [JsonPropertyName("p")]
    public List<UltimatePerk> Perks { get; }

    [JsonIgnore]
    public ProtectedBoolReactiveProperty IsActive { get; } = new(false);

    /// <summary>Ends the activation.</summary>
    public void Dispose() => IsActive.Value = false;
}
