using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Arcspire.Engine.Rendering;
using Arcspire.Game.Currency;

namespace Arcspire.Game.Cards;

/// <summary>
/// The cards' settings: prices, deck size, the Super Tower cycle, the copies per grade, the rarities and one
/// descriptor per card kind. A file that breaks what the cards rely on fails at load with the field named.
/// </summary>
public sealed class CardsSettings : IJsonOnDeserialized
{
    /// <summary>The currency of card and slot prices.</summary>
    public CurrencyType Currency { get; init; } = CurrencyType.Gems;

    /// <summary>The price of one paid card pick.</summary>
    public float CardCost { get; init; } = 100f;

    /// <summary>Slot prices: the entry of the owned slot count, the last one repeating.</summary>
    public IReadOnlyList<float> SlotsCost { get; init; } = [];

    /// <summary>The most deck slots the cards screen sells.</summary>
    public int SlotMax { get; init; } = 5;

    public float SuperTowerInterval { get; init; } = 30f;

    public float SuperTowerDuration { get; init; } = 10f;

    /// <summary>Copies needed for each grade step.</summary>
    public IReadOnlyList<int> NextUpgradeCardsCount { get; init; } = [];

    public IReadOnlyList<CardRaritySettings> RaritySettings { get; init; } = [];

    /// <summary>One descriptor per card kind; their order is a new game's inventory order.</summary>
    public IReadOnlyList<CardDescriptor> Cards { get; init; } = [];

    public Color StarActive { get; init; } = Color.Yellow;

    public Color StarInactive { get; init; } = Color.Gray;

    public Color StarMaxLevel { get; init; } = Color.Orange;

    /// <summary>Throws a <see cref="JsonException"/> naming the first field the cards cannot work with.</summary>
    public void Validate()
    {
        if (Cards.Count == 0)
        {
            throw new JsonException("field 'cards' must hold at least one card descriptor.");
        }

        if (SlotsCost.Count == 0)
        {
            throw new JsonException("field 'slotsCost' must hold at least one price.");
        }

        for (var i = 0; i < SlotsCost.Count; i++)
        {
            Require(SlotsCost[i] > 0f, $"slotsCost[{i}]", "must be positive", SlotsCost[i]);
        }

        Require(CardCost > 0f, "cardCost", "must be positive", CardCost);
        Require(SlotMax >= 1, "slotMax", "must be at least 1", SlotMax);
        Require(SuperTowerInterval > 0f, "superTowerInterval", "must be positive", SuperTowerInterval);
        Require(SuperTowerDuration > 0f, "superTowerDuration", "must be positive", SuperTowerDuration);
        for (var i = 0; i < NextUpgradeCardsCount.Count; i++)
        {
            Require(NextUpgradeCardsCount[i] >= 1, $"nextUpgradeCardsCount[{i}]", "must be at least 1", NextUpgradeCardsCount[i]);
        }

        var grades = NextUpgradeCardsCount.Count + 1;
        for (var i = 0; i < Cards.Count; i++)
        {
            var card = Cards[i];
            Require(card.Type != CardType.Empty && Enum.IsDefined(card.Type), $"cards[{i}].type", "must be a card kind", card.Type);
            if (card.UpgradeValues.Count != grades)
            {
                throw new JsonException(string.Format(
                    CultureInfo.InvariantCulture,
                    "field 'cards[{0}].upgradeValues' ({1}) must hold {2} entries, one per grade (nextUpgradeCardsCount has {3}), not {4}.",
                    i,
                    card.Type,
                    grades,
                    NextUpgradeCardsCount.Count,
                    card.UpgradeValues.Count));
            }
        }

        foreach (var rarity in Enum.GetValues<CardRarity>())
        {
            if (!HasCardOf(rarity))
            {
                throw new JsonException($"field 'cards' must hold at least one {rarity} card.");
            }
        }
    }

    void IJsonOnDeserialized.OnDeserialized() => Validate();

    private bool HasCardOf(CardRarity rarity)
    {
        foreach (var card in Cards)
        {
            if (card.Rarity == rarity)
            {
                return true;
            }
        }

        return false;
    }

    private static void Require<T>(bool condition, string field, string rule, T value)
    {
        if (!condition)
        {
            throw new JsonException(string.Format(CultureInfo.InvariantCulture, "field '{0}' {1}, not {2}.", field, rule, value));
        }
    }
}
