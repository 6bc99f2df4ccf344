using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Signals;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Cards;

/// <summary>
/// The card inventory (one card per kind, "ci"), the deck of slots ("ct") and the rarity queue of paid picks
/// ("cq"). Only cards in the deck act; each is activated by its kind, and the stat model folds the value of every
/// active card into the battle's values.
/// </summary>
public sealed partial class CardsManager : IDisposable
{
    /// <summary>Length of a full unlock queue.</summary>
    public const int MaxUnlockChance = 10;

    private readonly SignalBus _signalBus;
    private readonly CardsSettings _cardsSettings;
    private readonly ProtectedSettingsStore _prefs;
    private readonly GameRandom _random;
    private readonly World _world;
    private readonly Localization _localization;
    private readonly List<Card> _slots = [];
    private readonly List<CardRarity> _cardUnlockQueue = [];
    private int _maxCardLevel;
    private bool _isInitialized;

    public CardsManager(SignalBus signalBus, CardsSettings cardsSettings, ProtectedSettingsStore prefs, GameRandom random, World world, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(cardsSettings);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(localization);
        _signalBus = signalBus;
        _cardsSettings = cardsSettings;
        _prefs = prefs;
        _random = random;
        _world = world;
        _localization = localization;
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>One card per card kind; a kind not found yet has level −1.</summary>
    public List<Card> Inventory { get; } = [];

    /// <summary>
    /// One entry per owned deck slot, in slot order: an occupied slot holds the inventory card itself, a free one
    /// an empty card.
    /// </summary>
    public IReadOnlyList<Card> Slots => _slots;

    public IReadOnlyList<CardDescriptor> Descriptors => _cardsSettings.Cards;

    /// <summary>The rarities of the next paid picks, front first.</summary>
    public IReadOnlyList<CardRarity> CardUnlockQueue => _cardUnlockQueue;

    /// <summary>The level from which a card is at its last grade.</summary>
    public int MaxCardLevel => _maxCardLevel;

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(CardsManager)))
        {
            return;
        }

        _maxCardLevel = CopiesUpToGrade(_cardsSettings.NextUpgradeCardsCount.Count);
        LoadInventory();
        LoadSlots();
        foreach (var card in Inventory)
        {
            card.IsEquipped.Value = IsInSlots(card);
        }

        ReactivateEquippedCards();
        LoadCardUnlockQueue();
    }

    /// <summary>Scene reload: ends every card's activation and forgets the inventory, the deck and the queue.</summary>
    public void Dispose()
    {
        foreach (var card in Inventory)
        {
            card.Dispose();
        }

        Inventory.Clear();
        _slots.Clear();
        _cardUnlockQueue.Clear();
        _unknownCards.Clear();
        _pendingQueuePick = null;
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(CardsManager));
    }

    /// <summary>The inventory card of <paramref name="type"/>; reported and null when the inventory has none.</summary>
    public Card? GetCard(CardType type)
    {
        if (FindInInventory(type) is { } card)
        {
            return card;
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to get card of type {type}.");
        return null;
    }

    /// <summary>The first descriptor of <paramref name="type"/>; an unknown kind is reported and the first descriptor returned.</summary>
    public CardDescriptor GetDescriptor(CardType type)
    {
        if (TryGetDescriptor(type, out var descriptor))
        {
            return descriptor;
        }

        AnalyticsFactory.Instance.ProblemDetected($"Error finding descriptor for card type {type}.");
        return _cardsSettings.Cards[0];
    }

    /// <summary>The grade of <paramref name="card"/>'s level.</summary>
    public int GetCardGrade(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return GradeOf(card.Level.Value);
    }

    /// <summary>The copies gathered since the card's grade began.</summary>
    public int GetGradeProgress(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return card.Level.Value - CopiesUpToGrade(GetCardGrade(card));
    }

    /// <summary>The copies the step from <paramref name="grade"/> to the next one needs; 0 at the last grade.</summary>
    public int GetGradeStep(int grade)
    {
        var counts = _cardsSettings.NextUpgradeCardsCount;
        return grade >= 0 && grade < counts.Count ? counts[grade] : 0;
    }

    /// <summary>Whether <paramref name="card"/> is at its last grade.</summary>
    public bool IsMaxed(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return card.Level.Value >= _maxCardLevel;
    }

    /// <summary>Whether some inventory card can still gain a grade.</summary>
    public bool AreNotUpgradedCardsLeft()
    {
        foreach (var card in Inventory)
        {
            if (!IsMaxed(card))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether every inventory card is still unfound (the first pick is then free).</summary>
    public bool AreAllCardsLocked()
    {
        foreach (var card in Inventory)
        {
            if (card.Level.Value >= 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The rarity settings of <paramref name="rarity"/>, or null when none is configured.</summary>
    public CardRaritySettings? GetRaritySettings(CardRarity rarity)
    {
        foreach (var settings in _cardsSettings.RaritySettings)
        {
            if (settings.Rarity == rarity)
            {
                return settings;
            }
        }

        return null;
    }

    /// <summary>Grade rule: the smallest g with level below the copies of the first g + 1 steps; the last grade past them all.</summary>
    private int GradeOf(int level)
    {
        var counts = _cardsSettings.NextUpgradeCardsCount;
        var sum = 0;
        for (var g = 0; g < counts.Count; g++)
        {
            sum += counts[g];
            if (level < sum)
            {
                return g;
            }
        }

        return counts.Count;
    }

    /// <summary>S(k): the copies the first <paramref name="grade"/> steps need together.</summary>
    private int CopiesUpToGrade(int grade)
    {
        var counts = _cardsSettings.NextUpgradeCardsCount;
        var sum = 0;
        for (var g = 0; g < grade && g < counts.Count; g++)
        {
            sum += counts[g];
        }

        return sum;
    }

    /// <summary>Regrades <paramref name="card"/> from its level and sets its descriptor and value.</summary>
    private void Regrade(Card card)
    {
        if (card.Type == CardType.Empty)
        {
            return;
        }

        var grade = GradeOf(card.Level.Value);
        var descriptor = GetDescriptor(card.Type);
        card.Grade.Value = grade;
        card.Descriptor = descriptor;
        var values = descriptor.UpgradeValues;
        card.Value.Value = values.Count == 0 ? 0f : values[Math.Min(grade, values.Count - 1)];
    }

    private bool TryGetDescriptor(CardType type, out CardDescriptor descriptor)
    {
        foreach (var candidate in _cardsSettings.Cards)
        {
            if (candidate.Type == type)
            {
                descriptor = candidate;
                return true;
            }
        }

        descriptor = null!;
        return false;
    }

    private bool IsInSlots(Card card)
    {
        foreach (var slot in _slots)
        {
            if (slot.Type == card.Type)
            {
                return true;
            }
        }

        return false;
    }
}
