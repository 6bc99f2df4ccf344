/*
 * Runs the battle's temporary boosters and keeps the books on which ones are still in effect. For
 * the random weapon, UpdateBoosterWeapon chooses a pick, the name and sprite getters describe it,
 * ActivateBoosterWeapon applies it and returns it, and DeactivateBoosterWeapon takes that returned
 * value back. Income has a shorter, static path that only flips a flag and lists the kind. The
 * Booster objects and the ActiveBoosters list are static and so shared by every instance, while
 * the pick and the per-weapon counts belong to one manager between Init and Dispose. Ending an
 * effect does not unlist its kind; that needs a separate RemoveFromActive call.
 */
using Arcspire.Engine.Localisation;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Boosters;

/// <summary>
/// The battle's boosters: the two stat boosters the stat model reads, the kinds whose button is still running
/// (<see cref="ActiveBoosters"/>), and the random weapon booster: its pick among the weapons the player lacks, and
/// applying and undoing it through the weapons manager's overrides. An activation returns the weapon it applied and
/// the caller undoes exactly that one, so two picks in a row never undo each other's weapon.
/// </summary>
public sealed class BoostersManager : IDisposable
{
    private const int OrbsCount = 3;
    private const float OrbsSpeed = 3f;

    /// <summary>
    /// The enum has 8 members numbered 1 to 8, so this is 9 and a weapon's number can index an
    /// array directly, with slot 0 left empty. It counts members rather than reading the highest
    /// value, so the numbering has to stay gapless from 1: a ninth member numbered 20 would index
    /// past the end.
    /// </summary>
    private static readonly int KindCount = Enum.GetValues<WeaponBoosterType>().Length + 1;

    private readonly BoosterCashWindowController _boosterCashWindowController;
    private readonly BoosterIncomeWindowController _boosterIncomeWindowController;
    private readonly BoosterWeaponWindowController _boosterWeaponWindowController;
    private readonly WeaponsManager _weaponsManager;
    private readonly CardsManager _cardsManager;
    private readonly UltimatesManager _ultimatesManager;
    private readonly UpgradesManager _upgradesManager;
    private readonly EntitiesTracker _entitiesTracker;
    private readonly Localization _localization;
    private readonly GameRandom _random;
    /// <summary>
    /// Refilled in place on each pick, so AvailableWeaponBoosters is a live view whose contents
    /// change with the next UpdateBoosterWeapon.
    /// </summary>
    private readonly List<WeaponBoosterType> _availableWeaponBoosters = new(25);

    // How many activations of each weapon are running; a weapon is undone when its last activation ends.
    private readonly int[] _activeWeaponCounts = new int[KindCount];
    /// <summary>
    /// Doubles as the memory of the previous pick, which the next draw tries to leave out.
    /// </summary>
    private WeaponBoosterType _randomWeaponBooster = WeaponBoosterType.AttackSpeed;
    private bool _isInitialized;

    public BoostersManager(
        BoosterCashWindowController boosterCashWindowController,
        BoosterIncomeWindowController boosterIncomeWindowController,
        BoosterWeaponWindowController boosterWeaponWindowController,
        WeaponsManager weaponsManager,
        CardsManager cardsManager,
        UltimatesManager ultimatesManager,
        UpgradesManager upgradesManager,
        EntitiesTracker entitiesTracker,
        Localization localization,
        GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(boosterCashWindowController);
        ArgumentNullException.ThrowIfNull(boosterIncomeWindowController);
        ArgumentNullException.ThrowIfNull(boosterWeaponWindowController);
        ArgumentNullException.ThrowIfNull(weaponsManager);
        ArgumentNullException.ThrowIfNull(cardsManager);
        ArgumentNullException.ThrowIfNull(ultimatesManager);
        ArgumentNullException.ThrowIfNull(upgradesManager);
        ArgumentNullException.ThrowIfNull(entitiesTracker);
        ArgumentNullException.ThrowIfNull(localization);
        ArgumentNullException.ThrowIfNull(random);
        _boosterCashWindowController = boosterCashWindowController;
        _boosterIncomeWindowController = boosterIncomeWindowController;
        _boosterWeaponWindowController = boosterWeaponWindowController;
        _weaponsManager = weaponsManager;
        _cardsManager = cardsManager;
        _ultimatesManager = ultimatesManager;
        _upgradesManager = upgradesManager;
        _entitiesTracker = entitiesTracker;
        _localization = localization;
        _random = random;
    }

    /// <summary>Doubles the attack speed while active.</summary>
    public static Booster AttackSpeed { get; private set; } = new(BoosterType.AttackSpeed, 2f, 1f);

    /// <summary>Doubles the cash bonus and the coins kill bonus while active.</summary>
    public static Booster Income { get; private set; } = new(BoosterType.Income, 2f, 1f);

    /// <summary>The kinds whose button is still in its duration or cooldown (only income and random weapon).</summary>
    public static List<BoosterType> ActiveBoosters { get; } = [];

    /// <summary>A new run's boosters, without the subscriptions of the scene that used the old ones.</summary>
    internal static void ResetShared()
    {
        // New objects replace the old ones, so a reference kept from before still points at the
        // previous run's booster. Readers have to fetch the property again after a reset.
        // ActiveBoosters is different: the same list is emptied and references to it stay valid.
        AttackSpeed = new(BoosterType.AttackSpeed, 2f, 1f);
        Income = new(BoosterType.Income, 2f, 1f);
        ActiveBoosters.Clear();
    }

    /// <summary>Whether <see cref="Init"/> ran and <see cref="Dispose"/> did not follow yet.</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>The weapon the next <see cref="ActivateBoosterWeapon"/> applies.</summary>
    public WeaponBoosterType CurrentWeaponBooster => _randomWeaponBooster;

    /// <summary>The candidates of the last pick.</summary>
    public IReadOnlyList<WeaponBoosterType> AvailableWeaponBoosters => _availableWeaponBoosters;

    /// <summary>
    /// Each call adds an entry even if income is already running, so every activation needs its own
    /// RemoveFromActive. The flag has no count: a single DeactivateBoosterIncome ends the effect
    /// however many activations came before.
    /// </summary>
    public static void ActivateBoosterIncome()
    {
        Income.ReactiveIsActive.Value = true;
        ActiveBoosters.Add(BoosterType.Income);
    }

    /// <summary>Ends the income effect; its entry in <see cref="ActiveBoosters"/> stays until the cooldown passes.</summary>
    public static void DeactivateBoosterIncome() => Income.ReactiveIsActive.Value = false;

    /// <summary>Removes one entry of <paramref name="type"/> from <see cref="ActiveBoosters"/>.</summary>
    public static void RemoveFromActive(BoosterType type) => ActiveBoosters.Remove(type);

    public void Init()
    {
        // The flag goes in by reference, so the lifecycle helper both checks and updates it. When
        // it refuses, the windows, the pick and the counts stay untouched.
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(BoostersManager)))
        {
            return;
        }

        _boosterCashWindowController.Init();
        _boosterIncomeWindowController.Init();
        _boosterWeaponWindowController.Init();
        // Attack speed is never added to the candidates, so the first draw after Init has no
        // previous pick to leave out.
        _randomWeaponBooster = WeaponBoosterType.AttackSpeed;
        Array.Clear(_activeWeaponCounts);
    }

    public void Dispose()
    {
        ActiveBoosters.Clear();
        AttackSpeed.ReactiveIsActive.Value = false;
        Income.ReactiveIsActive.Value = false;
        // With the counts at zero, a DeactivateBoosterWeapon that arrives after this returns early
        // and makes no restore call on the weapons manager.
        Array.Clear(_activeWeaponCounts);
        _boosterCashWindowController.Dispose();
        _boosterIncomeWindowController.Dispose();
        _boosterWeaponWindowController.Dispose();
        ServiceLifecycle.Disposed(ref _isInitialized, nameof(BoostersManager));
    }

    /// <summary>Picks the next weapon among those the player lacks, never the previous pick when another is left.</summary>
    public WeaponBoosterType UpdateBoosterWeapon()
    {
        _availableWeaponBoosters.Clear();
        var subCategories = _upgradesManager.AvailableSubCategories;
        // Ownership is judged by a different source for each group: orbs and multishot by the
        // unlocked upgrade subcategories, ball lightning and death ray by whether their card is
        // active, and the other three by the owned ultimates.
        if (!subCategories.Contains(UpgradeSubCategory.Orbs))
        {
            _availableWeaponBoosters.Add(WeaponBoosterType.Orbs);
        }

        if (!subCategories.Contains(UpgradeSubCategory.Multishot))
        {
            _availableWeaponBoosters.Add(WeaponBoosterType.Multishot);
        }

        if (!_entitiesTracker.CardInnerOrb.IsActive)
        {
            _availableWeaponBoosters.Add(WeaponBoosterType.BallLightning);
        }

        if (!_entitiesTracker.CardDeathRay.IsActive)
        {
            _availableWeaponBoosters.Add(WeaponBoosterType.DeathRay);
        }

        AddUnlessOwned(UltimateType.PoisonSwamp, WeaponBoosterType.PoisonSwamp);
        AddUnlessOwned(UltimateType.SmartMissiles, WeaponBoosterType.SmartMissiles);
        AddUnlessOwned(UltimateType.ChainLightning, WeaponBoosterType.ChainLightning);

        var count = _availableWeaponBoosters.Count;
        // With candidates Orbs, DeathRay and PoisonSwamp and DeathRay picked last, the count is 3,
        // the excluded index is 1, and the draw is between 0 and 2. A lone candidate is taken
        // directly, since excluding it would leave nothing to draw. IndexOf gives -1 when the
        // previous pick is no longer a candidate, which matches no index. A player who owns all
        // seven weapons gets attack speed instead.
        _randomWeaponBooster = count > 0
            ? _availableWeaponBoosters[count == 1 ? 0 : _random.RandomExcluded(0, count, _availableWeaponBoosters.IndexOf(_randomWeaponBooster))]
            : WeaponBoosterType.AttackSpeed;
        return _randomWeaponBooster;
    }

    /// <summary>Applies the current pick and lists the random weapon as active; returns the weapon to undo later.</summary>
    public WeaponBoosterType ActivateBoosterWeapon()
    {
        // Held in a local so that the weapon applied, counted and returned is one and the same.
        // The caller must keep the returned value, because CurrentWeaponBooster may have moved on
        // by the time the effect ends.
        var pick = _randomWeaponBooster;
        if (Apply(pick))
        {
            // Counted only after a successful Apply, so a count above zero means Undo has
            // something to take back.
            _activeWeaponCounts[(int)pick]++;
        }
        else
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to activate weapon booster of type {pick}");
        }

        // The list holds the kind RandomWeapon, not the weapon itself, and gets its entry even
        // when Apply failed.
        ActiveBoosters.Add(BoosterType.RandomWeapon);
        return pick;
    }

    /// <summary>Undoes one activation of <paramref name="pick"/>; the weapon goes once no activation of it is left.</summary>
    public void DeactivateBoosterWeapon(WeaponBoosterType pick)
    {
        var index = (int)pick;
        // Rejects values outside 1 to 8 before they reach the array; slot 0 belongs to no weapon.
        if (index <= 0 || index >= KindCount)
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to deactivate weapon booster of type {pick}");
            return;
        }

        // Nothing of this weapon is running, either because each activation was already undone or
        // because Init or Dispose cleared the counts. Returning here keeps the count from going
        // negative.
        if (_activeWeaponCounts[index] == 0)
        {
            return;
        }

        _activeWeaponCounts[index]--;
        // Two overlapping Orbs activations bring the count to 2. The first to end lowers it to 1
        // and the orbs stay; the second lowers it to 0 and DespawnOrbs runs.
        if (_activeWeaponCounts[index] == 0)
        {
            Undo(pick);
        }
    }

    /// <summary>The localised name of the current pick.</summary>
    public string GetBoosterWeaponName()
    {
        // Yields a localisation key, not display text. Orbs and multishot take their subcategory's
        // description, while the others take the name of their upgrade, card or ultimate. A
        // missing ultimate or subcategory descriptor gives null and falls into the check below.
        var key = _randomWeaponBooster switch
        {
            WeaponBoosterType.AttackSpeed => _upgradesManager.GetDescriptor(UpgradeType.AttackSpeed).Name,
            WeaponBoosterType.Orbs => SubCategoryDescription(UpgradeSubCategory.Orbs),
            WeaponBoosterType.BallLightning => _cardsManager.GetDescriptor(CardType.InnerOrb).Name,
            WeaponBoosterType.PoisonSwamp => Ultimate(UltimateType.PoisonSwamp)?.Name,
            WeaponBoosterType.SmartMissiles => Ultimate(UltimateType.SmartMissiles)?.Name,
            WeaponBoosterType.DeathRay => _cardsManager.GetDescriptor(CardType.DeathRay).Name,
            WeaponBoosterType.Multishot => SubCategoryDescription(UpgradeSubCategory.Multishot),
            WeaponBoosterType.ChainLightning => Ultimate(UltimateType.ChainLightning)?.Name,
            _ => null,
        };
        // An unhandled weapon, a missing descriptor and a blank key all end here, so the
        // localisation lookup only sees a key with text in it.
        if (string.IsNullOrEmpty(key))
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to get weapon booster name of type {_randomWeaponBooster}");
            return string.Empty;
        }

        return _localization.Get(key);
    }

    /// <summary>The icon of the current pick, or null.</summary>
    public string? GetBoosterWeaponSprite()
    {
        // Orbs and multishot borrow the icon of one upgrade, OrbCount and MultishotChance, whereas
        // their names come from the subcategory.
        var icon = _randomWeaponBooster switch
        {
            WeaponBoosterType.AttackSpeed => _upgradesManager.GetDescriptor(UpgradeType.AttackSpeed).Icon,
            WeaponBoosterType.Orbs => _upgradesManager.GetDescriptor(UpgradeType.OrbCount).Icon,
            WeaponBoosterType.BallLightning => _cardsManager.GetDescriptor(CardType.InnerOrb).Icon,
            WeaponBoosterType.PoisonSwamp => Ultimate(UltimateType.PoisonSwamp)?.Icon,
            WeaponBoosterType.SmartMissiles => Ultimate(UltimateType.SmartMissiles)?.Icon,
            WeaponBoosterType.DeathRay => _cardsManager.GetDescriptor(CardType.DeathRay).Icon,
            WeaponBoosterType.Multishot => _upgradesManager.GetDescriptor(UpgradeType.MultishotChance).Icon,
            WeaponBoosterType.ChainLightning => Ultimate(UltimateType.ChainLightning)?.Icon,
            _ => null,
        };
        if (string.IsNullOrEmpty(icon))
        {
            AnalyticsFactory.Instance.ProblemDetected($"Unable to get weapon booster sprite of type {_randomWeaponBooster}");
            return null;
        }

        return icon;
    }

    /// <summary>
    /// Adds the weapon only after the whole list of owned ultimates was searched without a match;
    /// with no ultimates owned it is always added.
    /// </summary>
    private void AddUnlessOwned(UltimateType ultimate, WeaponBoosterType weapon)
    {
        foreach (var owned in _ultimatesManager.Ultimates)
        {
            if (owned.Type == ultimate)
            {
                return;
            }
        }

        _availableWeaponBoosters.Add(weapon);
    }

    /// <summary>
    /// Returns false only for a value without a case, which the caller reports and does not count.
    /// A new weapon needs a case here and in Undo, one in both the name and sprite switches, and a
    /// rule in UpdateBoosterWeapon.
    /// </summary>
    private bool Apply(WeaponBoosterType pick)
    {
        switch (pick)
        {
            case WeaponBoosterType.AttackSpeed:
                // Attack speed works through the shared booster's flag; the other weapons go
                // through the weapons manager.
                AttackSpeed.ReactiveIsActive.Value = true;
                return true;
            case WeaponBoosterType.Orbs:
                _weaponsManager.SpawnOrbs(OrbsCount, OrbsSpeed);
                return true;
            case WeaponBoosterType.BallLightning:
                _weaponsManager.OverrideBallLightning(10f);
                return true;
            case WeaponBoosterType.PoisonSwamp:
                _weaponsManager.OverridePoisonSwamps(50f, 100f, 3f);
                return true;
            case WeaponBoosterType.SmartMissiles:
                _weaponsManager.OverrideSpawnSmartMissiles(5f, 3, 500f);
                return true;
            case WeaponBoosterType.DeathRay:
                _weaponsManager.OverrideDeathRay(4f, 3f);
                return true;
            case WeaponBoosterType.Multishot:
                _weaponsManager.OverrideMultishot(100f, 5f);
                return true;
            case WeaponBoosterType.ChainLightning:
                _weaponsManager.OverrideChainLightning(35f, 5, 150f);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Mirrors Apply case by case. It has no default branch because its caller passes only weapons
    /// whose count was raised by a successful Apply.
    /// </summary>
    private void Undo(WeaponBoosterType pick)
    {
        switch (pick)
        {
            case WeaponBoosterType.AttackSpeed:
                AttackSpeed.ReactiveIsActive.Value = false;
                break;
            case WeaponBoosterType.Orbs:
                _weaponsManager.DespawnOrbs();
                break;
            case WeaponBoosterType.BallLightning:
                _weaponsManager.RestoreOverridenBallLightning();
                break;
            case WeaponBoosterType.PoisonSwamp:
                _weaponsManager.RestoreOverridenPoisonSwamp();
                break;
            case WeaponBoosterType.SmartMissiles:
                _weaponsManager.RestoreOverridenSmartMissiles();
                break;
            case WeaponBoosterType.DeathRay:
                _weaponsManager.RestoreOverridenDeathRay();
                break;
            case WeaponBoosterType.Multishot:
                _weaponsManager.RestoreOverridenMultishot();
                break;
            case WeaponBoosterType.ChainLightning:
                _weaponsManager.RestoreOverridenChainLightning();
                break;
        }
    }

    /// <summary>
    /// Returns the first match, or null when the subcategory has no descriptor;
    /// GetBoosterWeaponName turns that null into a problem report and an empty string.
    /// </summary>
    private string? SubCategoryDescription(UpgradeSubCategory subCategory)
    {
        foreach (var descriptor in _upgradesManager.SubCategoryDescriptors)
        {
            if (descriptor.SubCategory == subCategory)
            {
                return descriptor.Description;
            }
        }

        return null;
    }

    /// <summary>
    /// Searches the descriptors of ultimates in general, not the owned ones that AddUnlessOwned
    /// reads, because a picked weapon is one the player lacks.
    /// </summary>
    private UltimateDescriptor? Ultimate(UltimateType type)
    {
        foreach (var descriptor in _ultimatesManager.UltimateDescriptors)
        {
            if (descriptor.Type == type)
            {
                return descriptor;
            }
        }

        return null;
    }
}
