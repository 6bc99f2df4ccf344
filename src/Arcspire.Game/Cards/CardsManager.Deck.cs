using Arcspire.Game.Analytics;
using Arcspire.Game.BattleSession;
using Arcspire.Game.Common;

namespace Arcspire.Game.Cards;

public sealed partial class CardsManager
{
    /// <summary>Restarts every deck card's activation from scratch (after loading, at battle start and at battle finish).</summary>
    public void ReactivateEquippedCards()
    {
        ServiceLifecycle.Trace(nameof(CardsManager), nameof(ReactivateEquippedCards));
        foreach (var card in _slots)
        {
            card.Dispose();
            Activate(card);
        }
    }

    /// <summary>Switches <paramref name="card"/>'s effect on the way its kind acts.</summary>
    public void Activate(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.Type == CardType.Empty)
        {
            return;
        }

        var inBattle = ApplicationManager.IsInBattle.Value;
        if (!inBattle && card.Descriptor is { LockInBattle: true })
        {
            return;
        }

        switch (card.Type)
        {
            case CardType.EnemyBalance:
                if (inBattle)
                {
                    card.Activate(1);
                }

                break;
            case CardType.SuperTower:
                card.Activate(_cardsSettings.SuperTowerInterval, _cardsSettings.SuperTowerDuration, int.MaxValue);
                break;
            case CardType.SecondWind:
                if (!BattleSessionStoreManager.ActivatedCards.Contains(CardType.SecondWind))
                {
                    card.Activate(true);
                }

                break;
            case CardType.DemonMode:
                if (BattleSessionStoreManager.ActivatedCards.Contains(CardType.DemonMode))
                {
                    break;
                }

                card.Activate(card.Value.Value);
                if (inBattle)
                {
                    BattleSessionStoreManager.ActivatedCards.Add(CardType.DemonMode);
                }

                break;
            default:
                card.Activate(true);
                break;
        }
    }

    public void Deactivate(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        card.Dispose();
    }

    /// <summary>
    /// Puts <paramref name="card"/> into the first free slot and activates it; false when it is not an inventory card,
    /// is already in the deck or no slot is free.
    /// </summary>
    public bool Equip(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.Type == CardType.Empty || card.Level.Value < 0 || !Inventory.Contains(card) || _slots.Contains(card) || card.IsEquipped.Value)
        {
            return false;
        }

        var index = FirstFreeSlot();
        if (index < 0)
        {
            return false;
        }

        card.IsEquipped.Value = true;
        Activate(card);
        _slots[index] = card;
        SaveSlots();
        SaveInventory();
        AnalyticsFactory.Instance.CardEquip(card.Type);
        return true;
    }

    /// <summary>Takes <paramref name="card"/> out of its slot and ends its effect; false when it is not equipped.</summary>
    public bool Drop(Card card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (!card.IsEquipped.Value)
        {
            return false;
        }

        card.IsEquipped.Value = false;
        card.Dispose();
        for (var i = 0; i < _slots.Count; i++)
        {
            if (ReferenceEquals(_slots[i], card))
            {
                _slots[i] = Card.CreateEmpty();
            }
        }

        SaveSlots();
        SaveInventory();
        AnalyticsFactory.Instance.CardDrop(card.Type);
        return true;
    }

    /// <summary>Appends a free slot; the caller has paid <see cref="GetNextSlotUnlockCost"/>.</summary>
    public void UnlockSlot()
    {
        _slots.Add(Card.CreateEmpty());
        SaveSlots();
    }

    /// <summary>Whether the deck may grow: below the settings' most slots, and a slot has a price.</summary>
    public bool CanUnlockSlot() => _slots.Count < _cardsSettings.SlotMax && _cardsSettings.SlotsCost.Count > 0;

    /// <summary>
    /// The next slot's price: the entry of the owned slot count (one slot: the first), the last entry from there on.
    /// No slot (a saved empty deck) also costs the first entry; with no price at all it is reported and unpayable.
    /// </summary>
    public float GetNextSlotUnlockCost()
    {
        var costs = _cardsSettings.SlotsCost;
        if (costs.Count == 0)
        {
            AnalyticsFactory.Instance.ProblemDetected("Unable to get next slot unlock cost. No slot costs configured.");
            return float.MaxValue;
        }

        var index = Math.Clamp(Math.Min(_slots.Count, costs.Count) - 1, 0, costs.Count - 1);
        return costs[index];
    }

    private int FirstFreeSlot()
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_slots[i].Type == CardType.Empty)
            {
                return i;
            }
        }

        return -1;
    }
}
