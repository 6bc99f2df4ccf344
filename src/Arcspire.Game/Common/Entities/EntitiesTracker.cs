using System.Globalization;
using Arcspire.Engine.Signals;
using Arcspire.Game.Analytics;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Private;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Common.Entities;

/// <summary>
/// The stat model: the effective values a battle reads, in home mode or battle mode. It follows purchases on the
/// project bus while initialised, so every Initialize must be paired with a <see cref="Dispose"/>.
/// </summary>
public sealed class EntitiesTracker : IDisposable
{
    private readonly SignalBus _signalBus;
    private readonly ProtectedFloatReactiveProperty _fallbackValue = new(0f);
    private bool _isSubscribed;

    public EntitiesTracker(SignalBus signalBus)
    {
        ArgumentNullException.ThrowIfNull(signalBus);
        _signalBus = signalBus;
    }

    public DependentUpgrade UpgradeDamage { get; } = new(UpgradeType.Damage, Calculator.NextUpgradeValue(1, UpgradeType.Damage));

    public DependentUpgrade UpgradeAttackSpeed { get; } = new(UpgradeType.AttackSpeed, Calculator.NextUpgradeValue(1, UpgradeType.AttackSpeed));

    public DependentUpgrade UpgradeCriticalChance { get; } = new(UpgradeType.CriticalChance, Calculator.NextUpgradeValue(1, UpgradeType.CriticalChance));

    public DependentUpgrade UpgradeCriticalFactor { get; } = new(UpgradeType.CriticalFactor, 1f);

    public DependentUpgrade UpgradeAttackRange { get; } = new(UpgradeType.AttackRange, Calculator.NextUpgradeValue(1, UpgradeType.AttackRange));

    public DependentUpgrade UpgradeDamagePerMeter { get; } = new(UpgradeType.DamagePerMeter, 0f);

    public DependentUpgrade UpgradeMultishotChance { get; } = new(UpgradeType.MultishotChance, 0f);

    public DependentUpgrade UpgradeMultishotTargets { get; } = new(UpgradeType.MultishotTargets, 0f);

    public DependentUpgrade UpgradeRapidFireChance { get; } = new(UpgradeType.RapidFireChance, 0f);

    public DependentUpgrade UpgradeRapidFireDuration { get; } = new(UpgradeType.RapidFireDuration, 0f);

    public DependentUpgrade UpgradeBounceShotChance { get; } = new(UpgradeType.BounceShotChance, 0f);

    public DependentUpgrade UpgradeBounceShotTargets { get; } = new(UpgradeType.BounceShotTargets, 0f);

    public DependentUpgrade UpgradeBounceShotRange { get; } = new(UpgradeType.BounceShotRange, 0f);

    public DependentUpgrade UpgradeHealthRegen { get; } = new(UpgradeType.HealthRegen, Calculator.NextUpgradeValue(1, UpgradeType.HealthRegen));

    public DependentUpgrade UpgradeHealth { get; } = new(UpgradeType.Health, Calculator.NextUpgradeValue(1, UpgradeType.Health));

    public DependentUpgrade UpgradeDefensePercent { get; } = new(UpgradeType.DefensePercent, 0f);

    public DependentUpgrade UpgradeDefenseAbsolute { get; } = new(UpgradeType.DefenseAbsolute, 0f);

    public DependentUpgrade UpgradeThornDamage { get; } = new(UpgradeType.ThornDamage, 0f);

    public DependentUpgrade UpgradeLifeSteal { get; } = new(UpgradeType.LifeSteal, 0f);

    public DependentUpgrade UpgradeKnockBackChance { get; } = new(UpgradeType.KnockBackChance, 0f);

    public DependentUpgrade UpgradeKnockBackForce { get; } = new(UpgradeType.KnockBackForce, 0f);

    public DependentUpgrade UpgradeOrbSpeed { get; } = new(UpgradeType.OrbSpeed, 0f);

    public DependentUpgrade UpgradeOrbCount { get; } = new(UpgradeType.OrbCount, 0f);

    public DependentUpgrade UpgradeShockwaveSize { get; } = new(UpgradeType.ShockwaveSize, 0f);

    public DependentUpgrade UpgradeShockwaveFrequency { get; } = new(UpgradeType.ShockwaveFrequency, 0f);

    public DependentUpgrade UpgradeLandMineChance { get; } = new(UpgradeType.LandMineChance, 0f);

    public DependentUpgrade UpgradeLandMineDamage { get; } = new(UpgradeType.LandMineDamage, 0f);

    public DependentUpgrade UpgradeLandMineRadius { get; } = new(UpgradeType.LandMineRadius, 0f);

    public DependentUpgrade UpgradeDeathDefy { get; } = new(UpgradeType.DeathDefy, 0f);

    public DependentUpgrade UpgradeCashBonus { get; } = new(UpgradeType.CashBonus, 1f);

    public DependentUpgrade UpgradeCashPerWave { get; } = new(UpgradeType.CashPerWave, 0f);

    public DependentUpgrade UpgradeCoinsKillBonus { get; } = new(UpgradeType.CoinsKillBonus, 1f);

    public DependentUpgrade UpgradeCoinsPerWave { get; } = new(UpgradeType.CoinsPerWave, 0f);

    public DependentUpgrade UpgradeFreeAttackUpgrade { get; } = new(UpgradeType.FreeAttackUpgrade, 0f);

    public DependentUpgrade UpgradeFreeDefenseUpgrade { get; } = new(UpgradeType.FreeDefenseUpgrade, 0f);

    public DependentUpgrade UpgradeFreeUtilityUpgrade { get; } = new(UpgradeType.FreeUtilityUpgrade, 0f);

    public DependentUpgrade UpgradeInterestPerWave { get; } = new(UpgradeType.InterestPerWave, 0f);

    public DependentUpgrade UpgradeRecoveryAmount { get; } = new(UpgradeType.RecoveryAmount, 0f);

    public DependentUpgrade UpgradeMaxRecovery { get; } = new(UpgradeType.MaxRecovery, 0f);

    public DependentUpgrade UpgradePackageChance { get; } = new(UpgradeType.PackageChance, 0f);

    public DependentCard CardSlowAura { get; } = new(0f);

    public DependentCard CardInnerOrb { get; } = new(0f);

    public DependentCard CardEnemyBalance { get; } = new(0f);

    public DependentCard CardPlasmaCannon { get; } = new(0f);

    public DependentCard CardCriticalCoins { get; } = new(0f);

    public DependentCard CardWaveSkip { get; } = new(0f);

    public DependentCard CardDeathRay { get; } = new(0f);

    public DependentCard CardBindingNet { get; } = new(0f);

    public DependentCard CardSuperTower { get; } = new(1f);

    public DependentCard CardSecondWind { get; } = new(0f);

    public DependentCard CardDemonMode { get; } = new(0f);

    /// <summary>Whether the model follows the battle (true) or the home screens (false).</summary>
    public bool IsBattleMode { get; private set; }

    /// <summary>The reactive value of the upgrade node of <paramref name="type"/>; Null or an unlisted number is reported and reads 0.</summary>
    public ProtectedFloatReactiveProperty GetUpgradeReactiveValue(UpgradeType type)
    {
        var value = type switch
        {
            UpgradeType.Damage => UpgradeDamage.ReactiveValue,
            UpgradeType.AttackSpeed => UpgradeAttackSpeed.ReactiveValue,
            UpgradeType.CriticalChance => UpgradeCriticalChance.ReactiveValue,
            UpgradeType.CriticalFactor => UpgradeCriticalFactor.ReactiveValue,
            UpgradeType.AttackRange => UpgradeAttackRange.ReactiveValue,
            UpgradeType.DamagePerMeter => UpgradeDamagePerMeter.ReactiveValue,
            UpgradeType.MultishotChance => UpgradeMultishotChance.ReactiveValue,
            UpgradeType.MultishotTargets => UpgradeMultishotTargets.ReactiveValue,
            UpgradeType.RapidFireChance => UpgradeRapidFireChance.ReactiveValue,
            UpgradeType.RapidFireDuration => UpgradeRapidFireDuration.ReactiveValue,
            UpgradeType.BounceShotChance => UpgradeBounceShotChance.ReactiveValue,
            UpgradeType.BounceShotTargets => UpgradeBounceShotTargets.ReactiveValue,
            UpgradeType.BounceShotRange => UpgradeBounceShotRange.ReactiveValue,
            UpgradeType.HealthRegen => UpgradeHealthRegen.ReactiveValue,
            UpgradeType.Health => UpgradeHealth.ReactiveValue,
            UpgradeType.DefensePercent => UpgradeDefensePercent.ReactiveValue,
            UpgradeType.DefenseAbsolute => UpgradeDefenseAbsolute.ReactiveValue,
            UpgradeType.ThornDamage => UpgradeThornDamage.ReactiveValue,
            UpgradeType.LifeSteal => UpgradeLifeSteal.ReactiveValue,
            UpgradeType.KnockBackChance => UpgradeKnockBackChance.ReactiveValue,
            UpgradeType.KnockBackForce => UpgradeKnockBackForce.ReactiveValue,
            UpgradeType.OrbSpeed => UpgradeOrbSpeed.ReactiveValue,
            UpgradeType.OrbCount => UpgradeOrbCount.ReactiveValue,
            UpgradeType.ShockwaveSize => UpgradeShockwaveSize.ReactiveValue,
            UpgradeType.ShockwaveFrequency => UpgradeShockwaveFrequency.ReactiveValue,
            UpgradeType.LandMineChance => UpgradeLandMineChance.ReactiveValue,
            UpgradeType.LandMineDamage => UpgradeLandMineDamage.ReactiveValue,
            UpgradeType.LandMineRadius => UpgradeLandMineRadius.ReactiveValue,
            UpgradeType.DeathDefy => UpgradeDeathDefy.ReactiveValue,
            UpgradeType.CashBonus => UpgradeCashBonus.ReactiveValue,
            UpgradeType.CashPerWave => UpgradeCashPerWave.ReactiveValue,
            UpgradeType.CoinsKillBonus => UpgradeCoinsKillBonus.ReactiveValue,
            UpgradeType.CoinsPerWave => UpgradeCoinsPerWave.ReactiveValue,
            UpgradeType.FreeAttackUpgrade => UpgradeFreeAttackUpgrade.ReactiveValue,
            UpgradeType.FreeDefenseUpgrade => UpgradeFreeDefenseUpgrade.ReactiveValue,
            UpgradeType.FreeUtilityUpgrade => UpgradeFreeUtilityUpgrade.ReactiveValue,
            UpgradeType.InterestPerWave => UpgradeInterestPerWave.ReactiveValue,
            UpgradeType.RecoveryAmount => UpgradeRecoveryAmount.ReactiveValue,
            UpgradeType.MaxRecovery => UpgradeMaxRecovery.ReactiveValue,
            UpgradeType.PackageChance => UpgradePackageChance.ReactiveValue,
            _ => null,
        };
        if (value is null)
        {
            AnalyticsFactory.Instance.ProblemDetected(string.Format(CultureInfo.InvariantCulture, "Unable to get upgrade value for {0}", type));
            return _fallbackValue;
        }

        return value;
    }

    public void InitializeForMeta()
    {
        ServiceLifecycle.Trace(nameof(EntitiesTracker), nameof(InitializeForMeta));
        IsBattleMode = false;
        Subscribe();
    }

    public void InitializeForBattle()
    {
        ServiceLifecycle.Trace(nameof(EntitiesTracker), nameof(InitializeForBattle));
        IsBattleMode = true;
        Subscribe();
    }

    public void Dispose()
    {
        if (_isSubscribed)
        {
            _signalBus.Unsubscribe<ProductPurchasedSignal>(OnProductPurchased);
            _isSubscribed = false;
        }

        ServiceLifecycle.Trace(nameof(EntitiesTracker), nameof(Dispose));
    }

    private void Subscribe()
    {
        if (!_isSubscribed)
        {
            _signalBus.Subscribe<ProductPurchasedSignal>(OnProductPurchased);
            _isSubscribed = true;
        }
    }

    private void OnProductPurchased(ProductPurchasedSignal signal) =>
        ServiceLifecycle.Trace(nameof(EntitiesTracker), "CoinsKillBonus follows " + signal.Type);
}
