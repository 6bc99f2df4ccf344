/*
 * Ranks cards; the value selects a card's CardRaritySettings for display.
 */
namespace Arcspire.Game.Cards;

/// <summary>Card rarities.</summary>
public enum CardRarity
{
    Regular = 0,
    Rare = 1,
    Epic = 2,
}
