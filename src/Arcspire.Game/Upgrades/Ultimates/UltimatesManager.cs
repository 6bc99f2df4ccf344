using Arcspire.Engine.Localisation;
using Arcspire.Engine.Scenes;
using Arcspire.Engine.Storage;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common;
using Arcspire.Game.Private;

namespace Arcspire.Game.Upgrades.Ultimates;

/// <summary>
/// The unlocked ultimates ("ul") and the queue of kinds still to unlock ("uq"), the unlock prices and the perk
/// tables. Between battles the player unlocks and upgrades; in a battle every unlocked ultimate is active, the
/// golden tower on its cooldown/duration cycle in game time.
/// </summary>
public sealed partial class UltimatesManager : IDisposable
{
    private const int EndlessActivations = int.MaxValue;

    private readonly UltimateSettings _settings;
    private readonly ProtectedSettingsStore _prefs;
    private readonly GameRandom _random;
    private readonly TimeProvider _gameTime;
    private readonly List<ProtectedFloatReactiveProperty> _unlockCosts = [];
    private bool _isInitialized;

    public UltimatesManager(UltimateSettings settings, ProtectedSettingsStore prefs, GameRandom random, World world)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(world);
        _settings = settings;
        _prefs = prefs;
        _random = random;
        _gameTime = world.ScaledTime;
        UltimateDescriptors = settings.Ultimates;
        foreach (var cost in settings.UnlockCosts)
        {
            _unlockCosts.Add(new ProtectedFloatReactiveProperty(cost));
        }
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>The descriptors of every kind the player can own, in settings order.</summary>
    public IReadOnlyList<UltimateDescriptor> UltimateDescriptors { get; }

    /// <summary>The unlocked ultimates in unlock order.</summary>
    public List<Ultimate> Ultimates { get; } = [];

    /// <summary>The kinds still to unlock in offer order; the screen offers the first two.</summary>
    public List<UltimateType> UnlockQueue { get; } = [];

    public UltimateSettings Settings => _settings;

    public void Init()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(UltimatesManager)))
        {
            return;
        }

        LoadUltimates();
        LoadUnlockQueue();
    }

    /// <summary>Clears the init flag; the lists are rebuilt by the next <see cref="Init"/>.</summary>
    public void Dispose()
    {
        foreach (var ultimate in Ultimates)
        {
            ultimate.Dispose();
        }

        ServiceLifecycle.Disposed(ref _isInitialized, nameof(UltimatesManager));
    }

    /// <summary>The price of the next unlock, by the number of ultimates already owned.</summary>
    public float GetNextUnlockCost()
    {
        var owned = Ultimates.Count;
        if (owned < _unlockCosts.Count)
        {
            return _unlockCosts[owned].Value;
        }

        AnalyticsFactory.Instance.ProblemDetected($"No unlock cost for ultimate number {owned + 1}.");
        return _unlockCosts.Count > 0 ? _unlockCosts[^1].Value : 0f;
    }

    /// <summary>
    /// Unlocks <paramref name="type"/>: false (and nothing changes) without its descriptor or when it is owned
    /// already. The caller reads the price before and charges it only on true.
    /// </summary>
    public bool Unlock(UltimateType type)
    {
        var descriptor = FindDescriptor(type);
        if (descriptor is null)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to unlock ultimate of type {type}.");
            return false;
        }

        if (GetUnlockedUltimate(type) is not null)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Ultimate of type {type} is already unlocked.");
            return false;
        }

        var perks = new List<UltimatePerk>(descriptor.Perks.Count);
        foreach (var perkDescriptor in descriptor.Perks)
        {
            perks.Add(new UltimatePerk(perkDescriptor.Type, 0));
        }

        var ultimate = new Ultimate(type, perks);
        Fill(ultimate, descriptor);
        Ultimates.Add(ultimate);
        SaveOwnUltimates();

        UnlockQueue.Remove(type);
        _random.Shuffle(UnlockQueue);
        SaveUnlockQueue(_prefs, UnlockQueue);
        return true;
    }

    /// <summary>
    /// One level of <paramref name="perk"/>; false on a maximal perk, which has no next level to pay for. The caller
    /// reads <see cref="UltimatePerk.Cost"/> before and charges it on true.
    /// </summary>
    public bool Upgrade(UltimatePerk perk)
    {
        ArgumentNullException.ThrowIfNull(perk);
        if (perk.Descriptor is null || IsMaximum(perk))
        {
            return false;
        }

        perk.Level.Value++;
        Refresh(perk);
        SaveOwnUltimates();
        return true;
    }

    /// <summary>Battle start: the golden tower runs its cycle, every other ultimate is simply active.</summary>
    public void ActivateUltimates()
    {
        ServiceLifecycle.Trace(nameof(UltimatesManager), nameof(ActivateUltimates));
        foreach (var ultimate in Ultimates)
        {
            if (ultimate.Type == UltimateType.GoldenTower)
            {
                var cooldown = GetPerk(ultimate, UltimatePerkType.Cooldown);
                var duration = GetPerk(ultimate, UltimatePerkType.Duration);
                ultimate.Activate(GetPerkValue(cooldown), GetPerkValue(duration), EndlessActivations, _gameTime);
            }
            else
            {
                ultimate.Activate();
            }
        }
    }

    /// <summary>Battle finish: every ultimate inactive at once.</summary>
    public void DeactivateUltimates()
    {
        ServiceLifecycle.Trace(nameof(UltimatesManager), nameof(DeactivateUltimates));
        foreach (var ultimate in Ultimates)
        {
            ultimate.Dispose();
        }
    }

    /// <summary>The unlocked ultimate of <paramref name="type"/>, or null while it is locked.</summary>
    public Ultimate? GetUnlockedUltimate(UltimateType type)
    {
        foreach (var ultimate in Ultimates)
        {
            if (ultimate.Type == type)
            {
                return ultimate;
            }
        }

        return null;
    }

    public bool TryGetUltimate(UltimateType type, out Ultimate ultimate)
    {
        ultimate = GetUnlockedUltimate(type)!;
        return ultimate is not null;
    }

    /// <summary>The descriptor of <paramref name="type"/>, or null.</summary>
    public UltimateDescriptor? FindDescriptor(UltimateType type)
    {
        foreach (var descriptor in UltimateDescriptors)
        {
            if (descriptor.Type == type)
            {
                return descriptor;
            }
        }

        return null;
    }

    /// <summary>
    /// The first perk of <paramref name="type"/> of <paramref name="ultimate"/>. None is reported and gives null:
    /// another perk's value would be read as this one (a damage as a chance).
    /// </summary>
    public static UltimatePerk? GetPerk(Ultimate ultimate, UltimatePerkType type)
    {
        ArgumentNullException.ThrowIfNull(ultimate);
        foreach (var perk in ultimate.Perks)
        {
            if (perk.Type == type)
            {
                return perk;
            }
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to get perk {type} of ultimate {ultimate.Type}.");
        return null;
    }

    /// <summary>The table value at the perk's level; past the table the last entry (reported); 0 without a table.</summary>
    public static float GetPerkValue(UltimatePerk? perk) =>
        TableEntry(perk, "GetPerkValue") is { } entry ? entry.Value : 0f;

    /// <summary>The price of the perk's next level; past the table the last entry (reported); 0 without a table.</summary>
    public static float GetPerkCost(UltimatePerk? perk) =>
        TableEntry(perk, "GetPerkCost") is { } entry ? entry.Cost : 0f;

    /// <summary>Whether the perk stands on the last entry of its table (or has no table).</summary>
    public static bool IsMaximum(UltimatePerk perk)
    {
        ArgumentNullException.ThrowIfNull(perk);
        return perk.Descriptor is null || perk.Level.Value + 1 >= perk.Descriptor.CostValue.Count;
    }

    /// <summary>The localisation key of a perk kind's name; empty for an unknown kind.</summary>
    public static string GetPerkTranslationKey(UltimatePerkType type) => type switch
    {
        UltimatePerkType.Damage => "Ultimate/Perk/Damage",
        UltimatePerkType.Quantity => "Ultimate/Perk/Quantity",
        UltimatePerkType.Chance => "Ultimate/Perk/Chance",
        UltimatePerkType.Cooldown => "Ultimate/Perk/Cooldown",
        UltimatePerkType.Duration => "Ultimate/Perk/Duration",
        UltimatePerkType.SpeedReduction => "Ultimate/Perk/SpeedReduction",
        UltimatePerkType.Bonus => "Ultimate/Perk/Bonus",
        _ => string.Empty,
    };

    /// <summary>The localised name of a perk kind; an unknown kind is reported and gives an empty text.</summary>
    public static string GetPerkTranslation(UltimatePerkType type, Localization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        var key = GetPerkTranslationKey(type);
        if (key.Length == 0)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to translate perk {type}.");
            return string.Empty;
        }

        return localization.Get(key);
    }

    private static ValueCostPair? TableEntry(UltimatePerk? perk, string operation)
    {
        var table = perk?.Descriptor?.CostValue;
        if (perk is null || table is null || table.Count == 0)
        {
            return null;
        }

        var level = perk.Level.Value;
        if (level >= table.Count)
        {
            AnalyticsFactory.Instance.ProblemDetected($"{operation}: Perk {level} level is higher than possible count.");
            return table[^1];
        }

        return table[Math.Max(0, level)];
    }

    private static void Refresh(UltimatePerk perk)
    {
        perk.IsMaximum = IsMaximum(perk);
        perk.Value.Value = GetPerkValue(perk);
        perk.Cost.Value = GetPerkCost(perk);
    }

    private static void Fill(Ultimate ultimate, UltimateDescriptor descriptor)
    {
        ultimate.Descriptor = descriptor;
        foreach (var perk in ultimate.Perks)
        {
            perk.Descriptor = FindPerkDescriptor(descriptor, perk.Type);
            if (perk.Descriptor is null)
            {
                AnalyticsFactory.Instance.ProblemDetected($"Unable to load ultimate perk descriptor of type {perk.Type}.");
                continue;
            }

            Refresh(perk);
        }
    }

    private static UltimatePerkDescriptor? FindPerkDescriptor(UltimateDescriptor descriptor, UltimatePerkType type)
    {
        foreach (var perkDescriptor in descriptor.Perks)
        {
            if (perkDescriptor.Type == type)
            {
                return perkDescriptor;
            }
        }

        return null;
    }
}
