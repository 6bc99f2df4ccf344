using Arcspire.Engine.Rendering;

namespace Arcspire.Game.Cards;

/// <summary>Look and unlock weight of one card rarity.</summary>
public sealed class CardRaritySettings
{
    public CardRarity Rarity { get; init; } = CardRarity.Regular;

    public string CardImage { get; init; } = string.Empty;

    public Color Color { get; init; } = Color.White;

    public string Name { get; init; } = string.Empty;

    /// <summary>Entries of this rarity in the 10-entry unlock queue.</summary>
    public int UnlockChance { get; init; }
}
