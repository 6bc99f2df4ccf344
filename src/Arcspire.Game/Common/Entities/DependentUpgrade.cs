using Arcspire.Engine.Signals;
using Arcspire.Game.Analytics;
using Arcspire.Game.Boosters;
using Arcspire.Game.Cards;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Lab;
using Arcspire.Game.Private;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;
using R3;

namespace Arcspire.Game.Common.Entities;

/// <summary>
/// One effective upgrade stat: the tracked upgrade's value combined, in this order, with cards, researches, a custom
/// sum, the tower-kind bonus, boosters and the golden tower's bonus. Wire it with the chained configuring calls,
/// then <see cref="UpdateValue"/>; every change of a source recomputes it. <see cref="Dispose"/> drops every source
/// and returns it to its default; the node can be wired again.
/// </summary>
public sealed class DependentUpgrade : IDisposable
{
    private readonly UpgradeType _upgradeType;
    private readonly ProtectedFloatReactiveProperty _defaultValue;
    private readonly List<Card> _cards = [];
    private int _cardsCount;
    private readonly List<Research> _researches = [];
    private int _researchesCount;
    private readonly List<Booster> _boosters = [];
    private int _boostersCount;
    private readonly Dictionary<Ultimate, List<UltimatePerk>> _ultimates = [];
    private readonly List<IDisposable> _trackers = [];
    private readonly Dictionary<Type, IDisposable> _signals = [];
    private readonly Action _onSignal;
    private Func<float>? _customValueSummation;
    private Upgrade? _upgrade;

    public DependentUpgrade(UpgradeType upgradeType, float defaultValue)
    {
        _upgradeType = upgradeType;
        _defaultValue = new ProtectedFloatReactiveProperty(defaultValue);
        ReactiveValue = new ProtectedFloatReactiveProperty(defaultValue);
        _onSignal = UpdateValue;
    }

    /// <summary>Which stat this node is.</summary>
    public UpgradeType UpgradeType => _upgradeType;

    public float Value => ReactiveValue.Value;

    /// <summary>The effective value; set on every recomputation, also when unchanged.</summary>
    public ProtectedFloatReactiveProperty ReactiveValue { get; }

    /// <summary>The tracked upgrade's level; 0 when nothing is tracked.</summary>
    public int UpgradeLevel => _upgrade?.Level.Value ?? 0;

    /// <summary>The tracked upgrade's meta level; 0 when nothing is tracked.</summary>
    public int UpgradeMetaLevel => _upgrade?.MetaLevel.Value ?? 0;

    /// <summary>Follows <paramref name="upgrade"/> as the base value; none given leaves the default as the base.</summary>
    public DependentUpgrade Track(Upgrade? upgrade)
    {
        if (upgrade is null)
        {
            return this;
        }

        if (_upgrade is not null)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Upgrade {_upgrade.Type} is tracking. Dispose it first.");
            return this;
        }

        _upgrade = upgrade;
        Observe(upgrade.Value);
        return this;
    }

    /// <summary>Adds a card: CriticalChance, DefensePercent and FreeUpgrade add their value, DemonMode triples, others multiply.</summary>
    public DependentUpgrade AddDependency(Card? card)
    {
        if (card is null || _cards.Contains(card))
        {
            return this;
        }

        _cards.Add(card);
        _cardsCount = _cards.Count;
        Observe(card.IsActive);
        Observe(card.Value);
        return this;
    }

    /// <summary>Adds a research whose value multiplies the card result.</summary>
    public DependentUpgrade AddDependency(Research? research)
    {
        if (research is null || _researches.Contains(research))
        {
            return this;
        }

        _researches.Add(research);
        _researchesCount = _researches.Count;
        Observe(research.Value);
        return this;
    }

    /// <summary>Adds the perk of <paramref name="perkType"/> of <paramref name="ultimate"/>; only the golden tower's bonus counts.</summary>
    public DependentUpgrade AddDependency(Ultimate? ultimate, UltimatePerkType perkType)
    {
        if (ultimate is null)
        {
            return this;
        }

        UltimatePerk? perk = null;
        foreach (var candidate in ultimate.Perks)
        {
            if (candidate.Type == perkType)
            {
                perk = candidate;
                break;
            }
        }

        if (perk is null)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to add dependency for ultimate {ultimate.Type}, perk {perkType}");
            return this;
        }

        if (_ultimates.TryGetValue(ultimate, out var perks))
        {
            if (perks.Contains(perk))
            {
                return this;
            }

            perks.Add(perk);
        }
        else
        {
            _ultimates.Add(ultimate, [perk]);
        }

        Observe(ultimate.IsActive);
        Observe(perk.Value);
        return this;
    }

    /// <summary>Adds a booster; its value is read at each recomputation, its active flag triggers one.</summary>
    public DependentUpgrade AddDependency(Booster? booster)
    {
        if (booster is null || _boosters.Contains(booster))
        {
            return this;
        }

        _boosters.Add(booster);
        _boostersCount = _boosters.Count;
        Observe(booster.ReactiveIsActive);
        return this;
    }

    /// <summary>Recomputes whenever <paramref name="trigger"/> is set.</summary>
    public DependentUpgrade AddUpdateTrigger(ProtectedIntReactiveProperty trigger)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        Observe(trigger);
        return this;
    }

    /// <summary>Recomputes whenever <typeparamref name="TSignal"/> is fired on <paramref name="signalBus"/>; once per signal type.</summary>
    public DependentUpgrade AddUpdateSignal<TSignal>(SignalBus signalBus)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        if (_signals.ContainsKey(typeof(TSignal)))
        {
            return this;
        }

        _signals.Add(typeof(TSignal), signalBus.Subscribe<TSignal>(_onSignal));
        return this;
    }

    /// <summary>Sets (replaces) the extra summand, added before the tower-kind bonus.</summary>
    public DependentUpgrade AddCustomValueSummation(Func<float> summation)
    {
        ArgumentNullException.ThrowIfNull(summation);
        _customValueSummation = summation;
        return this;
    }

    /// <summary>Recomputes the value from every source and sets it.</summary>
    public void UpdateValue()
    {
        var v = _upgrade?.Value.Value ?? _defaultValue.Value;
        for (var i = 0; i < _cardsCount; i++)
        {
            var card = _cards[i];
            if (!card.IsActive.Value)
            {
                continue;
            }

            v = card.Type switch
            {
                CardType.CriticalChance or CardType.DefensePercent or CardType.FreeUpgrade => v + card.Value.Value,
                CardType.DemonMode => v * Constants.CardDemonModeDamageMultiplier,
                _ => v * card.Value.Value,
            };
        }

        for (var i = 0; i < _researchesCount; i++)
        {
            v *= _researches[i].Value.Value;
        }

        if (_customValueSummation is not null)
        {
            v += _customValueSummation();
        }

        v = ApplyTowerBonus((TowerType)TowerSelectionController.ActiveTowerType.Value, _upgradeType, v);
        for (var i = 0; i < _boostersCount; i++)
        {
            var booster = _boosters[i];
            var applies = booster.Type switch
            {
                BoosterType.Income => _upgradeType is UpgradeType.CashBonus or UpgradeType.CoinsKillBonus,
                BoosterType.AttackSpeed => _upgradeType == UpgradeType.AttackSpeed,
                _ => false,
            };
            if (applies)
            {
                v *= booster.Value;
            }
        }

        foreach (var (ultimate, perks) in _ultimates)
        {
            if (ultimate.Type != UltimateType.GoldenTower || !ultimate.IsActive.Value)
            {
                continue;
            }

            foreach (var perk in perks)
            {
                if (perk.Type == UltimatePerkType.Bonus)
                {
                    v += perk.Value.Value;
                    break;
                }
            }
        }

        ReactiveValue.Value = v;
    }

    /// <summary>Drops every source and subscription and returns to the default value.</summary>
    public void Dispose()
    {
        foreach (var subscription in _signals.Values)
        {
            subscription.Dispose();
        }

        _signals.Clear();
        foreach (var tracker in _trackers)
        {
            tracker.Dispose();
        }

        _trackers.Clear();
        _cards.Clear();
        _researches.Clear();
        _boosters.Clear();
        _ultimates.Clear();
        _upgrade = null;
        _customValueSummation = null;
        _cardsCount = 0;
        _researchesCount = 0;
        _boostersCount = 0;
        ReactiveValue.Value = _defaultValue.Value;
    }

    private static float ApplyTowerBonus(TowerType tower, UpgradeType type, float v) => (tower, type) switch
    {
        (TowerType.Rainbow, UpgradeType.HealthRegen) => v + (v * 0.25f),
        (TowerType.Fire, UpgradeType.Damage) => v + (v * 0.07f),
        (TowerType.Ice, UpgradeType.AttackSpeed) => v + (v * 0.1f),
        (TowerType.Lightning, UpgradeType.AttackRange) => v + (v * 0.05f),
        (TowerType.Portal, UpgradeType.Health) => v + (v * 0.15f),
        (TowerType.Angel, UpgradeType.CoinsKillBonus) => v + 1f,
        _ => v,
    };

    private void Observe(ReactiveProperty<string> source) =>
        _trackers.Add(source.Subscribe(this, static (_, node) => node.UpdateValue()));
}
