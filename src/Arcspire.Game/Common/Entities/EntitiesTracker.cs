using Arcspire.Engine.Signals;
using Arcspire.Game.Analytics;
using Arcspire.Game.Cards;
using Arcspire.Game.Lab;
using Arcspire.Game.Private;
using Arcspire.Game.Shop;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Common.Entities;

/// <summary>
/// The stat model: every effective value a battle and the home screens read (40 upgrade stats, 11 card effects,
/// 11 research effects), each a node that follows its sources. Home mode (<see cref="InitializeForMeta"/>) follows
/// the workshop upgrades, so the workshop shows what the next battle starts with; battle mode
/// (<see cref="InitializeForBattle"/>) follows this battle's copies. <see cref="Dispose"/> returns every node to
/// its default; the nodes themselves live as long as the tracker, so readers may keep them.
/// </summary>
public sealed partial class EntitiesTracker : IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly UpgradesManager _upgradesManager;
    private readonly CardsManager _cardsManager;
    private readonly LabManager _labManager;
    private readonly UltimatesManager _ultimatesManager;
    private readonly IProductValidator _productValidator;
    private readonly ProtectedFloatReactiveProperty _fallbackValue = new(0f);
    private readonly DependentUpgrade[] _upgradeNodes;
    private readonly DependentCard[] _cardNodes;
    private readonly DependentResearch[] _researchNodes;
    private readonly Dictionary<UpgradeType, DependentUpgrade> _upgradeNodesByType = [];
    private readonly Action _onUpgradeCategoryUnlocked;
    private readonly Func<float> _coinsBonusSummation;
    private bool _isInitialized;
    private bool _isBattleMode;

    public EntitiesTracker(
        SignalBus signalBus,
        UpgradesManager upgradesManager,
        CardsManager cardsManager,
        LabManager labManager,
        UltimatesManager ultimatesManager,
        IProductValidator productValidator)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        ArgumentNullException.ThrowIfNull(upgradesManager);
        ArgumentNullException.ThrowIfNull(cardsManager);
        ArgumentNullException.ThrowIfNull(labManager);
        ArgumentNullException.ThrowIfNull(ultimatesManager);
        ArgumentNullException.ThrowIfNull(productValidator);
        _signalBus = signalBus;
        _upgradesManager = upgradesManager;
        _cardsManager = cardsManager;
        _labManager = labManager;
        _ultimatesManager = ultimatesManager;
        _productValidator = productValidator;
        _onUpgradeCategoryUnlocked = OnUpgradeCategoryUnlocked;
        _coinsBonusSummation = () => Calculator.CalculateShopCoinBonus(_productValidator) + Calculator.CalculateDifficultyCoinBonus();
        _upgradeNodes =
        [
            UpgradeDamage, UpgradeAttackSpeed, UpgradeCriticalChance, UpgradeCriticalFactor, UpgradeAttackRange,
            UpgradeDamagePerMeter, UpgradeMultishotChance, UpgradeMultishotTargets, UpgradeRapidFireChance,
            UpgradeRapidFireDuration, UpgradeBounceShotChance, UpgradeBounceShotTargets, UpgradeBounceShotRange,
            UpgradeHealthRegen, UpgradeHealth, UpgradeDefensePercent, UpgradeDefenseAbsolute, UpgradeThornDamage,
            UpgradeLifeSteal, UpgradeKnockBackChance, UpgradeKnockBackForce, UpgradeOrbSpeed, UpgradeOrbCount,
            UpgradeShockwaveSize, UpgradeShockwaveFrequency, UpgradeLandMineChance, UpgradeLandMineDamage,
            UpgradeLandMineRadius, UpgradeDeathDefy, UpgradeCashBonus, UpgradeCashPerWave, UpgradeCoinsKillBonus,
            UpgradeCoinsPerWave, UpgradeFreeAttackUpgrade, UpgradeFreeDefenseUpgrade, UpgradeFreeUtilityUpgrade,
            UpgradeInterestPerWave, UpgradeRecoveryAmount, UpgradeMaxRecovery, UpgradePackageChance,
        ];
        _cardNodes =
        [
            CardSlowAura, CardInnerOrb, CardEnemyBalance, CardPlasmaCannon, CardCriticalCoins, CardWaveSkip,
            CardDeathRay, CardBindingNet, CardSuperTower, CardSecondWind, CardDemonMode,
        ];
        _researchNodes =
        [
            ResearchStartingCash, ResearchAttackDiscount, ResearchDefenseDiscount, ResearchUtilsDiscount,
            ResearchLabDiscount, ResearchLabSpeed, ResearchBuyMultiplier, ResearchGameSpeed, ResearchMaxInterest,
            ResearchFarmEfficiencyLost, ResearchFarmIncome,
        ];
        foreach (var node in _upgradeNodes)
        {
            _upgradeNodesByType.Add(node.UpgradeType, node);
        }
    }

    /// <summary>Whether a mode is wired (between an initialisation and the next <see cref="Dispose"/>).</summary>
    public bool IsInitialized => _isInitialized;

    /// <summary>Whether the wired mode is battle mode.</summary>
    public bool IsBattleMode => _isInitialized && _isBattleMode;

    /// <summary>Home mode: the upgrade nodes follow the workshop upgrades.</summary>
    public void InitializeForMeta()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(EntitiesTracker)))
        {
            return;
        }

        _isBattleMode = false;
        _upgradesManager.UpgradeCategoryUnlocked += _onUpgradeCategoryUnlocked;
        Wire(soft: false);
    }

    /// <summary>Battle mode: rebuilds this battle's upgrade copies, then the upgrade nodes follow them.</summary>
    public void InitializeForBattle()
    {
        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(EntitiesTracker)))
        {
            return;
        }

        _isBattleMode = true;
        _upgradesManager.UpgradeCategoryUnlocked += _onUpgradeCategoryUnlocked;
        _upgradesManager.UpdateSoftUpgrades();
        Wire(soft: true);
    }

    /// <summary>Drops every wiring; every node reads its default until the next initialisation.</summary>
    public void Dispose()
    {
        _upgradesManager.UpgradeCategoryUnlocked -= _onUpgradeCategoryUnlocked;
        foreach (var node in _upgradeNodes)
        {
            node.Dispose();
        }

        foreach (var node in _cardNodes)
        {
            node.Dispose();
        }

        foreach (var node in _researchNodes)
        {
            node.Dispose();
        }

        ServiceLifecycle.Disposed(ref _isInitialized, nameof(EntitiesTracker));
    }

    /// <summary>
    /// The effective value of <paramref name="type"/>. Null or an unknown number is reported and answered with a
    /// property that always holds 0 (the same object every time).
    /// </summary>
    public ProtectedFloatReactiveProperty GetUpgradeReactiveValue(UpgradeType type)
    {
        if (_upgradeNodesByType.TryGetValue(type, out var node))
        {
            return node.ReactiveValue;
        }

        AnalyticsFactory.Instance.ProblemDetected($"Unable to get upgrade value for {type}");
        return _fallbackValue;
    }

    public Upgrade? GetHardUpgrade(UpgradeCategory category, UpgradeType type) => _upgradesManager.GetHardUpgrade(category, type);

    public Upgrade? GetSoftUpgrade(UpgradeCategory category, UpgradeType type) => _upgradesManager.GetSoftUpgrade(category, type);

    /// <summary>
    /// A subcategory unlock created new workshop upgrades: wire again in the current mode. In battle the existing
    /// copies keep the levels bought with cash; only the new upgrades get fresh copies.
    /// </summary>
    private void OnUpgradeCategoryUnlocked()
    {
        var inBattle = _isBattleMode;
        Dispose();
        if (!inBattle)
        {
            InitializeForMeta();
            return;
        }

        if (!ServiceLifecycle.TryInit(ref _isInitialized, nameof(EntitiesTracker)))
        {
            return;
        }

        _isBattleMode = true;
        _upgradesManager.UpgradeCategoryUnlocked += _onUpgradeCategoryUnlocked;
        _upgradesManager.AddMissingSoftUpgrades();
        Wire(soft: true);
    }
}
