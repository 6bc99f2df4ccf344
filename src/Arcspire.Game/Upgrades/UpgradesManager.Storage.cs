/*
 * Moves the manager's upgrade and subcategory lists between memory and the settings store, as JSON
 * under one key per list. Init loads with keepUnknown set, which puts entries without a descriptor
 * aside in _unknownHardUpgrades; SaveHardUpgrades later joins them to the workshop list again.
 * UpdateSoftUpgrades loads the same keys without that flag and so leaves the set-aside entries
 * alone. Init has to run before a category is saved, since until then the workshop lists are empty
 * and would replace the stored ones.
 */
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;

namespace Arcspire.Game.Upgrades;

public sealed partial class UpgradesManager
{
    /// <summary>
    /// Saved upgrades whose type has no descriptor in their category (a newer or damaged save). They take no part in
    /// the game but are written back unchanged with their category, so no stored level is lost or moved.
    /// </summary>
    private readonly Dictionary<UpgradeCategory, List<Upgrade>> _unknownHardUpgrades = NewUpgradeMap();

    /// <summary>
    /// Buffer reused by SaveHardUpgrades to join known and unknown upgrades; empty between saves.
    /// </summary>
    private readonly List<Upgrade> _saveScratch = [];

    /// <summary>
    /// Per category, the stored list, else a level-1 upgrade for every descriptor of an initial subcategory, in
    /// settings order. Loaded upgrades carry no descriptor yet; stored upgrades of an unknown type are left out.
    /// </summary>
    public Dictionary<UpgradeCategory, List<Upgrade>> LoadUpgrades() => LoadUpgrades(keepUnknown: false);

    /// <summary>The "sc" list, else the subcategories unlocked from the start.</summary>
    public List<UpgradeSubCategory> LoadAvailableSubCategories() =>
        Load<List<UpgradeSubCategory>>(Constants.KeyAvailableUpgradeSubCategories) ?? [.. _initialSubCategories];

    /// <summary>The "scs" list, else an empty list.</summary>
    public List<UpgradeSubCategoryAdsStatistics> LoadUpgradeSubCategoryAdsStatistics()
    {
        // Elements are read as nullable because a JSON array can hold null entries; these are
        // dropped below so that callers get none.
        var loaded = Load<List<UpgradeSubCategoryAdsStatistics?>>(Constants.KeyUpgradeSubCategoryAdsStatistics);
        var statistics = new List<UpgradeSubCategoryAdsStatistics>();
        if (loaded is not null)
        {
            foreach (var entry in loaded)
            {
                if (entry is not null)
                {
                    statistics.Add(entry);
                }
            }
        }

        return statistics;
    }

    /// <summary>Writes the workshop upgrades of <paramref name="category"/> and sets the price scale anew.</summary>
    public void SaveHardUpgrades(UpgradeCategory category)
    {
        if (_hardUpgrades.TryGetValue(category, out var list))
        {
            _saveScratch.Clear();
            _saveScratch.AddRange(list);
            // Unknown entries go after the known ones, so a stored order of known A, unknown X,
            // known B is written back as A, B, X.
            _saveScratch.AddRange(_unknownHardUpgrades[category]);
            Save(_prefs, KeyOf(category), _saveScratch);
            _saveScratch.Clear();
        }
        else
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to save hard upgrades of category {category}");
        }

        // Uses the levels in memory across all categories, so a caller must change levels or add
        // upgrades before saving. It also runs when the category was not found.
        GameStatsManager.EnergyMetaArithmeticMean = CalculateMetaArithmeticMean();
    }

    /// <summary>
    /// Writes exactly the list it is given: unlike SaveHardUpgrades, it adds no set-aside unknown
    /// entries and leaves the price scale as it was.
    /// </summary>
    public static void SaveAttackUpgrades(ISettingsStore prefs, IReadOnlyList<Upgrade> upgrades) =>
        Save(prefs, Constants.KeyUpgradesAttack, upgrades);

    public static void SaveDefenseUpgrades(ISettingsStore prefs, IReadOnlyList<Upgrade> upgrades) =>
        Save(prefs, Constants.KeyUpgradesDefense, upgrades);

    public static void SaveUtilityUpgrades(ISettingsStore prefs, IReadOnlyList<Upgrade> upgrades) =>
        Save(prefs, Constants.KeyUpgradesUtility, upgrades);

    public static void SaveAvailableSubCategories(ISettingsStore prefs, IReadOnlyList<UpgradeSubCategory> subCategories) =>
        Save(prefs, Constants.KeyAvailableUpgradeSubCategories, subCategories);

    public static void SaveUpgradeSubCategoryAdsStatistics(ISettingsStore prefs, IReadOnlyList<UpgradeSubCategoryAdsStatistics> statistics) =>
        Save(prefs, Constants.KeyUpgradeSubCategoryAdsStatistics, statistics);

    /// <summary>
    /// Loading and saving share this mapping. Any value other than Attack and Defense falls to the
    /// utility key, so a further category needs its own arm or it would overwrite the Utils list.
    /// </summary>
    private static string KeyOf(UpgradeCategory category) => category switch
    {
        UpgradeCategory.Attack => Constants.KeyUpgradesAttack,
        UpgradeCategory.Defense => Constants.KeyUpgradesDefense,
        _ => Constants.KeyUpgradesUtility,
    };

    private static void Save<T>(ISettingsStore prefs, string key, T value) => StoredJson.Save(prefs, key, value);

    private T? Load<T>(string key)
        where T : class => StoredJson.Load<T>(_prefs, key, "upgrades");

    /// <summary>
    /// Builds new lists and Upgrade objects on each call, so battle copies loaded here can change
    /// level without touching the workshop upgrades.
    /// </summary>
    private Dictionary<UpgradeCategory, List<Upgrade>> LoadUpgrades(bool keepUnknown)
    {
        var map = NewUpgradeMap();
        LoadCategory(map, UpgradeCategory.Attack, _upgradeSettings.AttackUpgrades, keepUnknown);
        LoadCategory(map, UpgradeCategory.Defense, _upgradeSettings.DefenseUpgrades, keepUnknown);
        LoadCategory(map, UpgradeCategory.Utils, _upgradeSettings.UtilitiesUpgrades, keepUnknown);
        return map;
    }

    private void LoadCategory(Dictionary<UpgradeCategory, List<Upgrade>> map, UpgradeCategory category, IReadOnlyList<UpgradeDescriptor> descriptors, bool keepUnknown)
    {
        var list = map[category];
        var stored = Load<List<Upgrade?>>(KeyOf(category));
        // Only a null result brings the starting upgrades; a stored empty list stays empty.
        if (stored is null)
        {
            foreach (var descriptor in descriptors)
            {
                if (_initialSubCategories.Contains(descriptor.SubCategory))
                {
                    list.Add(new Upgrade(descriptor.Type, 1));
                }
            }

            return;
        }

        if (keepUnknown)
        {
            // Emptied first so that a repeated load does not collect the same entries twice, which
            // the next save would then write back doubled.
            _unknownHardUpgrades[category].Clear();
        }

        foreach (var upgrade in stored)
        {
            if (upgrade is null)
            {
                continue;
            }

            // Entries that pass are certain to be found by GetDescriptor later, which would
            // otherwise hand an unknown type the first descriptor of all.
            if (HasDescriptor(descriptors, upgrade.Type))
            {
                list.Add(upgrade);
            }
            else if (keepUnknown)
            {
                // Reported only on the keepUnknown load, so rebuilding the battle copies does not
                // report the same entry again.
                AnalyticsFactory.Instance.ProblemDetected($"Saved upgrade type {upgrade.Type} has no descriptor in {category}; it is kept as stored.");
                _unknownHardUpgrades[category].Add(upgrade);
            }
        }
    }

    /// <summary>
    /// Searches just the given category's descriptors, so a Defense type stored under Attack counts
    /// as unknown there.
    /// </summary>
    private static bool HasDescriptor(IReadOnlyList<UpgradeDescriptor> descriptors, UpgradeType type)
    {
        foreach (var descriptor in descriptors)
        {
            if (descriptor.Type == type)
            {
                return true;
            }
        }

        return false;
    }
}
