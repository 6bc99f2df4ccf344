using Arcspire.Game.Analytics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Cards;

/// <summary>Card inventory and deck slots.</summary>
public sealed class CardsManager : IDisposable
{
    private bool _isInitialized;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>One card per card kind; a kind not found yet has level −1.</summary>
    public List<Card> Inventory { get; } = [];

    /// <summary>The inventory card of <paramref name="type"/>; reported and null when the inventory has none.</summary>
    public Card? GetCard(CardType type)
    {
        foreach (var card in Inventory)
        {
            if (card.Type == type)
            {
                return card;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to get card of type {type}.");
        return null;
    }

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(CardsManager)))
        {
            return;
        }

        if (Inventory.Count == 0)
        {
            foreach (var type in Enum.GetValues<CardType>())
            {
                Inventory.Add(new Card(type, -1));
            }
        }
    }

    public void Dispose() => ServiceLifecycle.Disposed(ref _isInitialized, nameof(CardsManager));

    public void ReactivateEquippedCards()
    {
        ServiceLifecycle.Trace(nameof(CardsManager), nameof(ReactivateEquippedCards));
    }
}
