using Arcspire.Game.Analytics;
using Arcspire.Game.Cards;
using Arcspire.Game.Private;
using R3;

namespace Arcspire.Game.Common.Entities;

/// <summary>
/// One card's effect: the tracked card's value while the card is active, else the default. A node that tracks no
/// card (a kind the player does not own) stays inactive on its default, and <see cref="Deactivate"/> does nothing.
/// <see cref="ReactiveIsActive"/> is the node's own flag, following the tracked card, so a reader may keep it across
/// re-wirings.
/// </summary>
public sealed class DependentCard : IDisposable
{
    private readonly ProtectedFloatReactiveProperty _defaultValue;
    private readonly CardType _type;
    private readonly List<IDisposable> _trackers = [];
    private Card? _card;

    public DependentCard(CardType type, float defaultValue)
    {
        _type = type;
        _defaultValue = new ProtectedFloatReactiveProperty(defaultValue);
        ReactiveValue = new ProtectedFloatReactiveProperty(defaultValue);
    }

    public ProtectedFloatReactiveProperty ReactiveValue { get; }

    public float Value => ReactiveValue.Value;

    /// <summary>Whether the card's effect applies now; set only when it changes.</summary>
    public ProtectedBoolReactiveProperty ReactiveIsActive { get; } = new(false);

    public bool IsActive => ReactiveIsActive.Value;

    /// <summary>The card kind of this node.</summary>
    public CardType Type => _card?.Type ?? _type;

    /// <summary>Follows <paramref name="card"/>; none given leaves the node inactive on its default.</summary>
    public DependentCard Track(Card? card)
    {
        if (card is null)
        {
            return this;
        }

        if (_card is not null)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Card {_card.Type} is tracking. Dispose it first.");
            return this;
        }

        _card = card;
        _trackers.Add(card.Value.Subscribe(this, static (_, node) => node.UpdateValue()));
        _trackers.Add(card.IsActive.Subscribe(this, static (_, node) => node.UpdateValue()));
        return this;
    }

    public void UpdateValue()
    {
        var isActive = _card is not null && _card.IsActive.Value;
        ReactiveValue.Value = isActive ? _card!.Value.Value : _defaultValue.Value;
        SetActive(isActive);
    }

    /// <summary>Uses the tracked card up (ends its activation); nothing without a card.</summary>
    public void Deactivate() => _card?.Dispose();

    public void Dispose()
    {
        foreach (var tracker in _trackers)
        {
            tracker.Dispose();
        }

        _trackers.Clear();
        _card = null;
        ReactiveValue.Value = _defaultValue.Value;
        SetActive(false);
    }

    private void SetActive(bool isActive)
    {
        if (ReactiveIsActive.Value != isActive)
        {
            ReactiveIsActive.Value = isActive;
        }
    }
}
