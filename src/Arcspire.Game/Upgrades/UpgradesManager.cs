using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Challenges;
using Arcspire.Game.Common;

namespace Arcspire.Game.Upgrades;

/// <summary>
/// The workshop upgrades (hard: bought with coins between battles, saved under "at", "df" and "ut"), this battle's
/// copies of them (soft: bought with cash, carried only by the battle snapshot), the unlocked subcategories ("sc")
/// and the adverts watched towards unlocking the others ("scs"). The stat model follows the hard or the soft
/// upgrades; the upgrade rows buy levels through <see cref="Upgrade(Upgrade, UpgradeCategory, int, bool)"/>.
/// </summary>
public sealed partial class UpgradesManager : IDisposable
{
    private static readonly UpgradeCategory[] AllCategories = [UpgradeCategory.Attack, UpgradeCategory.Defense, UpgradeCategory.Utils];

    private readonly UpgradesList _softUpgradesList;
    private readonly UpgradeSettings _upgradeSettings;
    private readonly IReadOnlyList<UpgradeSubCategoryDescriptor> _upgradeSubCategoryDescriptors;
    private readonly List<UpgradeSubCategory> _initialSubCategories = [];
    private readonly List<UpgradeDescriptor> _upgradeDescriptors = [];
    private readonly ProtectedSettingsStore _prefs;
    private readonly GameRandom _random;
    private readonly Dictionary<UpgradeCategory, List<Upgrade>> _hardUpgrades = NewUpgradeMap();
    private Dictionary<UpgradeCategory, List<Upgrade>> _softUpgrades = NewUpgradeMap();
    private readonly List<Upgrade> _randomCandidates = [];
    private bool _isInitialized;

    public UpgradesManager(UpgradesList softUpgradesList, UpgradeSettings upgradeSettings, ProtectedSettingsStore prefs, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(softUpgradesList);
        ArgumentNullException.ThrowIfNull(upgradeSettings);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(random);
        _softUpgradesList = softUpgradesList;
        _upgradeSettings = upgradeSettings;
        _prefs = prefs;
        _random = random;
        _upgradeSubCategoryDescriptors = upgradeSettings.SubCategories;
        foreach (var descriptor in _upgradeSubCategoryDescriptors)
        {
            if (descriptor.UnlockCost <= 0f)
            {
                _initialSubCategories.Add(descriptor.SubCategory);
            }
        }

        _upgradeDescriptors.AddRange(upgradeSettings.AttackUpgrades);
        _upgradeDescriptors.AddRange(upgradeSettings.DefenseUpgrades);
        _upgradeDescriptors.AddRange(upgradeSettings.UtilitiesUpgrades);
    }

    /// <summary>Raised after a subcategory was unlocked; the stat model re-wires itself on it.</summary>
    public event Action? UpgradeCategoryUnlocked;

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>The workshop upgrades by category, in list order.</summary>
    public IReadOnlyDictionary<UpgradeCategory, List<Upgrade>> HardUpgrades => _hardUpgrades;

    /// <summary>This battle's copies by category; between battles the last battle's copies.</summary>
    public IReadOnlyDictionary<UpgradeCategory, List<Upgrade>> SoftUpgrades => _softUpgrades;

    /// <summary>The unlocked subcategories in unlock order.</summary>
    public List<UpgradeSubCategory> AvailableSubCategories { get; private set; } = [];

    /// <summary>Adverts watched per subcategory; the unlock tile appends and counts, then saves them.</summary>
    public List<UpgradeSubCategoryAdsStatistics> SubCategoryAdsStatistics { get; private set; } = [];

    /// <summary>
    /// The in-battle upgrades of the battle snapshot being continued: set by the snapshot store while it restores a
    /// battle and cleared when that battle ends; null for a fresh battle.
    /// </summary>
    public IReadOnlyDictionary<UpgradeCategory, List<Upgrade>>? RestoredSoftUpgrades { get; set; }

    public IReadOnlyList<UpgradeDescriptor> AttackDescriptors => _upgradeSettings.AttackUpgrades;

    public IReadOnlyList<UpgradeDescriptor> DefenseDescriptors => _upgradeSettings.DefenseUpgrades;

    public IReadOnlyList<UpgradeDescriptor> UtilitiesDescriptors => _upgradeSettings.UtilitiesUpgrades;

    public IReadOnlyList<UpgradeSubCategoryDescriptor> SubCategoryDescriptors => _upgradeSubCategoryDescriptors;

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(UpgradesManager)))
        {
            return;
        }

        var loaded = LoadUpgrades(keepUnknown: true);
        foreach (var category in AllCategories)
        {
            var list = _hardUpgrades[category];
            list.Clear();
            list.AddRange(loaded[category]);
            foreach (var upgrade in list)
            {
                upgrade.Descriptor = GetDescriptor(upgrade.Type);
            }
        }

        GameStatsManager.EnergyMetaArithmeticMean = CalculateMetaArithmeticMean();
        AvailableSubCategories = LoadAvailableSubCategories();
        SubCategoryAdsStatistics = LoadUpgradeSubCategoryAdsStatistics();
    }

    /// <summary>Scene reload: forgets the workshop upgrades and the unlocked subcategories.</summary>
    public void Dispose()
    {
        foreach (var list in _hardUpgrades.Values)
        {
            list.Clear();
        }

        foreach (var list in _unknownHardUpgrades.Values)
        {
            list.Clear();
        }

        AvailableSubCategories.Clear();
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(UpgradesManager));
    }

    /// <summary>The first workshop upgrade of <paramref name="type"/> in <paramref name="category"/>, or null while none is unlocked.</summary>
    public Upgrade? GetHardUpgrade(UpgradeCategory category, UpgradeType type) => Find(_hardUpgrades, category, type);

    /// <summary>The first in-battle copy of <paramref name="type"/> in <paramref name="category"/>, or null.</summary>
    public Upgrade? GetSoftUpgrade(UpgradeCategory category, UpgradeType type) => Find(_softUpgrades, category, type);

    /// <summary>The first descriptor of <paramref name="type"/>; an unknown type is reported and the first descriptor returned.</summary>
    public UpgradeDescriptor GetDescriptor(UpgradeType type)
    {
        if (TryGetDescriptor(type, out var descriptor))
        {
            return descriptor;
        }

        AnalyticsFactory.Instance.ProblemDetected($"Error finding descriptor for upgrade type {type}.");
        return _upgradeDescriptors[0];
    }

    /// <summary>
    /// Buys <paramref name="count"/> levels of <paramref name="upgrade"/>; a workshop purchase is saved at once. The
    /// caller sets the upgrade's value afterwards.
    /// </summary>
    public void Upgrade(Upgrade upgrade, UpgradeCategory category, int count, bool isSoft)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        AnalyticsFactory.Instance.UpgradePurchase(isSoft, category, upgrade.Type);
        ChallengesManager.IncrementStat(ChallengeType.Upgrade, 1f);
        upgrade.Level.Value += count;
        upgrade.MetaLevel.Value += count;
        if (!isSoft)
        {
            SaveHardUpgrades(category);
        }
    }

    /// <summary>
    /// Whether <paramref name="value"/> has reached the descriptor's limit: at or above <c>maxValue</c>, or at or
    /// below it for the shock-wave frequency, which falls as it improves. Other types never reach a limit.
    /// </summary>
    public static bool IsLimitReached(Upgrade upgrade, float value)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        if (upgrade.Descriptor is not { } descriptor)
        {
            return false;
        }

        var type = (int)upgrade.Type;
        if (type == (int)UpgradeType.ShockwaveFrequency)
        {
            return value <= descriptor.MaxValue;
        }

        var isLimited = type is >= (int)UpgradeType.Damage and <= (int)UpgradeType.BounceShotRange
            or >= (int)UpgradeType.Health and <= (int)UpgradeType.DeathDefy
            or >= (int)UpgradeType.CashBonus and <= (int)UpgradeType.PackageChance;
        return isLimited && value >= descriptor.MaxValue;
    }

    /// <summary>The limit test on the upgrade's current value.</summary>
    public static bool IsLimitReached(Upgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(upgrade);
        return IsLimitReached(upgrade, upgrade.Value.Value);
    }

    /// <summary>
    /// The first <paramref name="count"/> workshop upgrades of <paramref name="category"/> by their last computed
    /// price, lowest first, equal prices in list order. Upgrades at their limit are left out: they have no price.
    /// </summary>
    public List<Upgrade> GetCheapestMeta(UpgradeCategory category, int count)
    {
        var sorted = new List<Upgrade>();
        if (!_hardUpgrades.TryGetValue(category, out var list))
        {
            return sorted;
        }

        foreach (var upgrade in list)
        {
            if (IsLimitReached(upgrade))
            {
                continue;
            }

            var cost = upgrade.Cost.Value;
            var at = sorted.Count;
            while (at > 0 && sorted[at - 1].Cost.Value > cost)
            {
                at--;
            }

            sorted.Insert(at, upgrade);
        }

        if (sorted.Count > count)
        {
            sorted.RemoveRange(Math.Max(0, count), sorted.Count - Math.Max(0, count));
        }

        return sorted;
    }

    /// <summary>
    /// The lowest undiscounted workshop price of a next level over all workshop upgrades (upgrades at their limit
    /// included); <see cref="float.MaxValue"/>, a price nobody can pay, when there is no workshop upgrade at all.
    /// </summary>
    public float GetCheapestMetaCost()
    {
        var cheapest = float.MaxValue;
        foreach (var category in AllCategories)
        {
            foreach (var upgrade in _hardUpgrades[category])
            {
                cheapest = MathF.Min(cheapest, Calculator.NextUpgradeMetaCost(upgrade.Level.Value, upgrade.Type));
            }
        }

        return cheapest;
    }

    /// <summary>The workshop price scale: the mean undiscounted price of every workshop upgrade's next level.</summary>
    public float CalculateMetaArithmeticMean()
    {
        var sum = 0f;
        var count = 0;
        foreach (var category in AllCategories)
        {
            foreach (var upgrade in _hardUpgrades[category])
            {
                sum += Calculator.NextUpgradeMetaCost(upgrade.Level.Value, upgrade.Type);
                count++;
            }
        }

        if (count == 0)
        {
            AnalyticsFactory.Instance.ProblemDetected("Error calculating meta arithmetic mean.");
            return 0f;
        }

        return sum / count;
    }

    private static Dictionary<UpgradeCategory, List<Upgrade>> NewUpgradeMap() => new()
    {
        [UpgradeCategory.Attack] = [],
        [UpgradeCategory.Defense] = [],
        [UpgradeCategory.Utils] = [],
    };

    private static Upgrade? Find(Dictionary<UpgradeCategory, List<Upgrade>> map, UpgradeCategory category, UpgradeType type)
    {
        if (!map.TryGetValue(category, out var list))
        {
            return null;
        }

        foreach (var upgrade in list)
        {
            if (upgrade.Type == type)
            {
                return upgrade;
            }
        }

        return null;
    }

    private bool TryGetDescriptor(UpgradeType type, out UpgradeDescriptor descriptor)
    {
        foreach (var candidate in _upgradeDescriptors)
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
}
