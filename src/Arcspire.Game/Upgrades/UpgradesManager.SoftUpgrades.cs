using Arcspire.Game.Analytics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Upgrades;

public sealed partial class UpgradesManager
{
    /// <summary>
    /// Rebuilds this battle's copies from the saved workshop levels: each starts at in-battle level 1 with the
    /// workshop value, or, while a snapshot is continued (<see cref="RestoredSoftUpgrades"/>), at its saved
    /// in-battle level. Called by the stat model before it enters battle mode.
    /// </summary>
    public void UpdateSoftUpgrades()
    {
        _softUpgrades = LoadUpgrades(keepUnknown: false);
        if (_softUpgrades[UpgradeCategory.Attack].Count + _softUpgrades[UpgradeCategory.Defense].Count + _softUpgrades[UpgradeCategory.Utils].Count == 0)
        {
            AnalyticsFactory.Instance.ProblemDetected("No soft upgrades were loaded.");
            return;
        }

        var restored = RestoredSoftUpgrades;
        var fromSnapshot = restored is not null && HasAny(restored);
        foreach (var category in AllCategories)
        {
            foreach (var copy in _softUpgrades[category])
            {
                var workshopLevel = copy.Level.Value;
                if (fromSnapshot && FindIn(restored!, copy.Type) is { } saved)
                {
                    StartCopy(copy, workshopLevel + saved.Level.Value - 1, saved.Level.Value);
                    continue;
                }

                if (fromSnapshot)
                {
                    AnalyticsFactory.Instance.ProblemDetected($"Problem loading soft upgrade {copy.Type} from battle session.");
                }

                StartCopy(copy, workshopLevel, 1);
            }
        }
    }

    /// <summary>
    /// Gives every workshop upgrade that has no in-battle copy yet (a subcategory unlocked during the battle) a fresh
    /// copy, leaving the existing copies and the levels bought with cash as they are.
    /// </summary>
    public void AddMissingSoftUpgrades()
    {
        foreach (var category in AllCategories)
        {
            var copies = _softUpgrades[category];
            foreach (var hard in _hardUpgrades[category])
            {
                if (Find(_softUpgrades, category, hard.Type) is null)
                {
                    var copy = new Upgrade(hard.Type, hard.Level.Value);
                    StartCopy(copy, hard.Level.Value, 1);
                    copies.Add(copy);
                }
            }
        }
    }

    /// <summary>Whether any in-battle copy was bought above its starting level.</summary>
    public bool IsAnySoftUpgradePurchased()
    {
        foreach (var category in AllCategories)
        {
            foreach (var copy in _softUpgrades[category])
            {
                if (copy.Level.Value > 1)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Fills <paramref name="result"/> with <paramref name="count"/> in-battle copies picked uniformly at random
    /// among those below their limit, from <paramref name="categories"/> (all when none are given). Fewer candidates
    /// than asked: false and an empty result.
    /// </summary>
    public bool GetRandomUpgrades(int count, List<Upgrade> result, params UpgradeCategory[]? categories)
    {
        ArgumentNullException.ThrowIfNull(result);
        result.Clear();
        _randomCandidates.Clear();
        var from = categories is { Length: > 0 } ? categories : AllCategories;
        foreach (var category in from)
        {
            if (!_softUpgrades.TryGetValue(category, out var copies))
            {
                continue;
            }

            foreach (var copy in copies)
            {
                if (!IsLimitReached(copy))
                {
                    _randomCandidates.Add(copy);
                }
            }
        }

        if (_randomCandidates.Count < count)
        {
            _randomCandidates.Clear();
            return false;
        }

        _random.Shuffle(_randomCandidates);
        for (var i = 0; i < count; i++)
        {
            result.Add(_randomCandidates[i]);
        }

        _randomCandidates.Clear();
        return true;
    }

    /// <summary>One free in-battle level of <paramref name="upgrade"/> (the tower's free-upgrade chances); no currency is taken.</summary>
    public void MakeSoftUpgrade(Upgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        var category = upgrade.Descriptor?.Category ?? GetDescriptor(upgrade.Type).Category;
        Upgrade(upgrade, category, 1, isSoft: true);
        upgrade.Value.Value = Calculator.NextUpgradeValue(upgrade.MetaLevel.Value, upgrade.Type);
    }

    private void StartCopy(Upgrade copy, int metaLevel, int level)
    {
        copy.MetaLevel.Value = metaLevel;
        copy.Level.Value = level;
        copy.Descriptor = GetDescriptor(copy.Type);
        copy.Value.Value = Calculator.NextUpgradeValue(metaLevel, copy.Type);
    }

    private static bool HasAny(IReadOnlyDictionary<UpgradeCategory, List<Upgrade>> map)
    {
        foreach (var list in map.Values)
        {
            if (list is { Count: > 0 })
            {
                return true;
            }
        }

        return false;
    }

    private static Upgrade? FindIn(IReadOnlyDictionary<UpgradeCategory, List<Upgrade>> map, UpgradeType type)
    {
        foreach (var list in map.Values)
        {
            if (list is null)
            {
                continue;
            }

            foreach (var upgrade in list)
            {
                if (upgrade is not null && upgrade.Type == type)
                {
                    return upgrade;
                }
            }
        }

        return null;
    }
}
