using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Cards;

public sealed partial class CardsManager
{
    /// <summary>
    /// Saved cards of a kind the settings no longer describe: they take no part in the game but are written back
    /// unchanged, so no stored copy is lost.
    /// </summary>
    private readonly List<Card> _unknownCards = [];

    private readonly List<Card> _saveScratch = [];

    /// <summary>Writes the inventory as "ci".</summary>
    public static void SaveInventory(ISettingsStore prefs, IReadOnlyList<Card> cards) => Save(prefs, Constants.KeyCardInventory, cards);

    /// <summary>Writes the deck as "ct": each slot's card kind, 0 for a free one.</summary>
    public static void SaveSlots(ISettingsStore prefs, IEnumerable<Card> slots)
    {
        ArgumentNullException.ThrowIfNull(slots);
        var types = new List<CardType>();
        foreach (var card in slots)
        {
            types.Add(card.Type);
        }

        SaveSlots(prefs, types);
    }

    public static void SaveSlots(ISettingsStore prefs, IReadOnlyList<CardType> slots) => Save(prefs, Constants.KeyCardSlots, slots);

    /// <summary>Writes the remaining unlock queue as "cq".</summary>
    public static void SaveCardUnlockQueue(ISettingsStore prefs, IReadOnlyList<CardRarity> queue) => Save(prefs, Constants.KeyCardUnlockQueue, queue);

    private void SaveInventory()
    {
        _saveScratch.Clear();
        _saveScratch.AddRange(Inventory);
        _saveScratch.AddRange(_unknownCards);
        SaveInventory(_prefs, _saveScratch);
        _saveScratch.Clear();
    }

    private void SaveSlots() => SaveSlots(_prefs, _slots);

    /// <summary>
    /// The saved inventory, else one unfound card per described kind. Kinds described since the save are appended
    /// unfound, so every player meets new cards.
    /// </summary>
    private void LoadInventory()
    {
        Inventory.Clear();
        _unknownCards.Clear();
        var stored = Load<List<Card?>>(Constants.KeyCardInventory);
        if (stored is not null)
        {
            foreach (var card in stored)
            {
                if (card is null || card.Type == CardType.Empty)
                {
                    continue;
                }

                if (!TryGetDescriptor(card.Type, out _))
                {
                    AnalyticsFactory.Instance.ProblemDetected($"Saved card type {card.Type} has no descriptor; it is kept as stored.");
                    _unknownCards.Add(card);
                }
                else if (FindInInventory(card.Type) is null)
                {
                    Inventory.Add(card);
                }
                else
                {
                    AnalyticsFactory.Instance.ProblemDetected($"Saved inventory holds card type {card.Type} twice; the first is kept.");
                }
            }
        }

        foreach (var descriptor in _cardsSettings.Cards)
        {
            if (FindInInventory(descriptor.Type) is null)
            {
                Inventory.Add(new Card(descriptor.Type, -1));
            }
        }

        foreach (var card in Inventory)
        {
            card.Attach(_world);
            Regrade(card);
        }
    }

    /// <summary>The saved deck, else one free slot. A kind with no inventory card, or one already placed, gives a free slot.</summary>
    private void LoadSlots()
    {
        _slots.Clear();
        var stored = Load<List<CardType>>(Constants.KeyCardSlots);
        if (stored is null)
        {
            _slots.Add(Card.CreateEmpty());
            return;
        }

        foreach (var type in stored)
        {
            var card = type == CardType.Empty ? null : FindInInventory(type);
            _slots.Add(card is null || _slots.Contains(card) ? Card.CreateEmpty() : card);
        }
    }

    /// <summary>The saved queue, else a new one (saved with the first pick from it).</summary>
    private void LoadCardUnlockQueue()
    {
        _cardUnlockQueue.Clear();
        var stored = Load<List<CardRarity>>(Constants.KeyCardUnlockQueue);
        if (stored is null)
        {
            GenerateCardUnlockQueue();
            return;
        }

        foreach (var rarity in stored)
        {
            if (Enum.IsDefined(rarity))
            {
                _cardUnlockQueue.Add(rarity);
            }
        }
    }

    private Card? FindInInventory(CardType type)
    {
        foreach (var card in Inventory)
        {
            if (card.Type == type)
            {
                return card;
            }
        }

        return null;
    }

    private static void Save<T>(ISettingsStore prefs, string key, T value) => StoredJson.Save(prefs, key, value);

    private T? Load<T>(string key)
        where T : class => StoredJson.Load<T>(_prefs, key, "cards");
}
