using System.Text.Json.Serialization;
using Arcspire.Game.Private;

namespace Arcspire.Game.Cards;

/// <summary>One card kind of the inventory: its level, its effect value and whether that effect applies now.</summary>
public sealed class Card : IDisposable
{
    public Card(CardType type, int level)
    {
        Type = type;
        Level = new ProtectedIntReactiveProperty(level);
    }

    [JsonPropertyName("t")]
    public CardType Type { get; }

    /// <summary>−1 = not found yet, 0 = found once, +1 for every further copy.</summary>
    [JsonPropertyName("l")]
    public ProtectedIntReactiveProperty Level { get; }

    /// <summary>The effect value of the card's grade.</summary>
    [JsonIgnore]
    public ProtectedFloatReactiveProperty Value { get; } = new(0f);

    /// <summary>Whether the card's effect applies now.</summary>
    [JsonIgnore]
    public ProtectedBoolReactiveProperty IsActive { get; } = new(false);

    /// <summary>Ends the card's activation.</summary>
    public void Dispose() => IsActive.Value = false;
}
