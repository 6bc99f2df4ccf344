using Arcspire.Engine.Diagnostics;
using Arcspire.Game.Analytics;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;

namespace Arcspire.Game.Cards;

public sealed partial class CardsManager
{
    /// <summary>Battles before which paid picks skip the rarity queue and give a regular card.</summary>
    public const int BeginnerAttemptsCount = 100;

    private const int DefaultRegularChance = 7;
    private const int DefaultRareChance = 2;
    private const int DefaultEpicChance = 1;

    private readonly List<Card> _candidates = [];

    /// <summary>The queue pick offered last: its rarity leaves the queue only when that card is unlocked, after payment.</summary>
    private Card? _pendingQueuePick;

    /// <summary>
    /// The card a paid pick gives, or null when every card is maxed. The caller pays and then calls
    /// <see cref="UnlockCard(Card)"/>; a pick drawn from the rarity queue takes its rarity out of the queue only then.
    /// </summary>
    public Card? GetCardForUnlock()
    {
        _pendingQueuePick = null;
        if (AreAllCardsLocked() && Inventory.Count > 0)
        {
            return GetCard(_cardsSettings.Cards[0].Type);
        }

        if (GameStatsManager.GetAttemptsCount(_prefs) < BeginnerAttemptsCount
            && PickRandom(c => c.Descriptor?.Rarity == CardRarity.Regular && !IsMaxed(c)) is { } beginnerCard)
        {
            return beginnerCard;
        }

        if (!AreNotUpgradedCardsLeft())
        {
            return null;
        }

        if (_cardUnlockQueue.Count == 0)
        {
            GenerateCardUnlockQueue();
        }

        var rarity = _cardUnlockQueue[0];
        var card = PickRandom(c => c.Descriptor?.Rarity == rarity && !IsMaxed(c)) ?? PickRandom(c => !IsMaxed(c));
        _pendingQueuePick = card;
        return card;
    }

    /// <summary>
    /// The card a shop product of <paramref name="rarity"/> gives: an unfound card first (of that rarity if any),
    /// else a card that can still gain a grade; false when every card is maxed. The queue is not used.
    /// </summary>
    public bool GetCardForUnlock(CardRarity rarity, out Card? card)
    {
        card = PickRandom(c => c.Level.Value < 0 && c.Descriptor?.Rarity == rarity)
            ?? PickRandom(c => c.Level.Value < 0)
            ?? PickRandom(c => !IsMaxed(c) && c.Descriptor?.Rarity == rarity)
            ?? PickRandom(c => !IsMaxed(c));
        return card is not null;
    }

    /// <summary>Adds one copy of <paramref name="card"/> and saves the inventory (and the queue, for a paid queue pick).</summary>
    public void UnlockCard(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (ReferenceEquals(card, _pendingQueuePick) && _cardUnlockQueue.Count > 0)
        {
            _cardUnlockQueue.RemoveAt(0);
            SaveCardUnlockQueue(_prefs, _cardUnlockQueue);
        }

        _pendingQueuePick = null;
        card.Level.Value += 1;
        Regrade(card);
        SaveInventory();
        ChallengesManager.IncrementStat(ChallengeType.CardsUpgrade, 1f);
        AnalyticsFactory.Instance.CardPurchase(card.Type);
    }

    /// <summary>
    /// A reward of <paramref name="rarity"/>: one copy of a random card of it that can still gain a grade, else of
    /// any rarity. Returns whether the card is new; false with no card when every card is maxed.
    /// </summary>
    public bool UnlockCard(CardRarity rarity, out Card? card)
    {
        card = PickRandom(c => !IsMaxed(c) && c.Descriptor?.Rarity == rarity) ?? PickRandom(c => !IsMaxed(c));
        if (card is null)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to unlock {rarity} card. Every card is at its maximum.");
            return false;
        }

        var isNew = card.Level.Value == -1;
        UnlockCard(card);
        return isNew;
    }

    /// <summary>Takes back one copy of the first found card of each rarity in turn, after a purchase whose cards are not known.</summary>
    public void DowngradeCard(CardRarity[] rarities)
    {
        ArgumentNullException.ThrowIfNull(rarities);
        if (rarities.Length == 0)
        {
            Log.Warning("No rarity specified to remove.");
            return;
        }

        var takenCards = new List<Card>(rarities.Length);
        foreach (var rarity in rarities)
        {
            Card? taken = null;
            foreach (var card in Inventory)
            {
                if (!takenCards.Contains(card) && card.Descriptor?.Rarity == rarity && card.Level.Value >= 0)
                {
                    taken = card;
                    break;
                }
            }

            if (taken is null)
            {
                AnalyticsFactory.Instance.ProblemDetected($"Unable to remove {rarity} card from inventory. No cards matching rarity found.");
                continue;
            }

            takenCards.Add(taken);
            TakeCopy(taken);
            Log.Info($"{rarity} card was removed from inventory.");
        }

        SaveInventory();
    }

    /// <summary>Takes back one copy of each card kind a rolled-back purchase gave, so the right cards lose their copies.</summary>
    public void DowngradeCard(IReadOnlyList<CardType> givenCards)
    {
        ArgumentNullException.ThrowIfNull(givenCards);
        if (givenCards.Count == 0)
        {
            Log.Warning("No card specified to remove.");
            return;
        }

        foreach (var type in givenCards)
        {
            if (FindInInventory(type) is { } card && card.Level.Value >= 0)
            {
                TakeCopy(card);
                Log.Info($"{type} card was removed from inventory.");
            }
            else
            {
                AnalyticsFactory.Instance.ProblemDetected($"Unable to remove {type} card from inventory. The card was not found.");
            }
        }

        SaveInventory();
    }

    /// <summary>Developer shortcut: every card at <paramref name="maxCardsLevel"/> (capped at the last grade), or at level 1 for 0 or less.</summary>
    public void UnlockLockedCards(int maxCardsLevel)
    {
        foreach (var card in Inventory)
        {
            card.Level.Value = maxCardsLevel <= 0 ? 1 : Math.Min(maxCardsLevel, _maxCardLevel);
            Regrade(card);
        }

        SaveInventory();
    }

    /// <summary>Refills the queue: the configured entries of each rarity (7, 2 and 1 by default), shuffled.</summary>
    private void GenerateCardUnlockQueue()
    {
        var regular = UnlockChance(CardRarity.Regular, "regular", DefaultRegularChance);
        var rare = UnlockChance(CardRarity.Rare, "rare", DefaultRareChance);
        var epic = UnlockChance(CardRarity.Epic, "epic", DefaultEpicChance);
        if (regular + rare + epic != MaxUnlockChance)
        {
            AnalyticsFactory.Instance.ProblemDetected("Sum of card unlock chances not equals 10. Using default chances.");
            (regular, rare, epic) = (DefaultRegularChance, DefaultRareChance, DefaultEpicChance);
        }

        _cardUnlockQueue.Clear();
        Append(CardRarity.Regular, regular);
        Append(CardRarity.Rare, rare);
        Append(CardRarity.Epic, epic);
        _random.Shuffle(_cardUnlockQueue);
    }

    private void Append(CardRarity rarity, int count)
    {
        for (var i = 0; i < count; i++)
        {
            _cardUnlockQueue.Add(rarity);
        }
    }

    private int UnlockChance(CardRarity rarity, string name, int fallback)
    {
        if (GetRaritySettings(rarity) is { } settings)
        {
            return settings.UnlockChance;
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to get {name} card unlock chance. Using default {fallback}.");
        return fallback;
    }

    /// <summary>One copy less; a card that is unfound again leaves the deck.</summary>
    private void TakeCopy(Card card)
    {
        card.Level.Value -= 1;
        Regrade(card);
        if (card.Level.Value < 0)
        {
            Drop(card);
        }
    }

    /// <summary>A uniformly random inventory card passing <paramref name="filter"/>, or null.</summary>
    private Card? PickRandom(Func<Card, bool> filter)
    {
        _candidates.Clear();
        foreach (var card in Inventory)
        {
            if (filter(card))
            {
                _candidates.Add(card);
            }
        }

        var picked = _candidates.Count == 0 ? null : _candidates[_random.Range(0, _candidates.Count)];
        _candidates.Clear();
        return picked;
    }
}
