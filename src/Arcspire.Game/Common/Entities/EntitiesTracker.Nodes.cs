/*
 * Declares the stat nodes and the value each one falls back to when it has no source. The property
 * initialisers run before the constructor body, which gathers the nodes into arrays for disposal
 * and lookup, and Wire later attaches their sources. The nodes are created once per tracker and
 * are get-only, so wiring and disposal change what a node follows but never which object a reader
 * holds. A new node must also be added to its array in the constructor and, for upgrades and
 * researches, be given a line in Wire.
 */
using Arcspire.Game.Cards;
using Arcspire.Game.Lab;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Common.Entities;

public sealed partial class EntitiesTracker
{
    /// <summary>
    /// The level-one default is also the base when no upgrade is found, so cards, research and the
    /// tower bonus still have something to scale. The type given here is the key Wire uses to look
    /// the upgrade up, and it must be unique, since the constructor adds it to a dictionary that
    /// throws on duplicates.
    /// </summary>
    public DependentUpgrade UpgradeDamage { get; } = LevelOne(UpgradeType.Damage);

    public DependentUpgrade UpgradeAttackSpeed { get; } = LevelOne(UpgradeType.AttackSpeed);

    public DependentUpgrade UpgradeCriticalChance { get; } = LevelOne(UpgradeType.CriticalChance);

    /// <summary>
    /// A fixed default rather than 0 matters because research multiplies it: a base of 0 would stay
    /// 0 at any research value.
    /// </summary>
    public DependentUpgrade UpgradeCriticalFactor { get; } = new(UpgradeType.CriticalFactor, Constants.DefaultCriticalFactor);

    public DependentUpgrade UpgradeAttackRange { get; } = LevelOne(UpgradeType.AttackRange);

    /// <summary>
    /// With no further source attached, this node simply mirrors its upgrade, or reads 0 without
    /// one.
    /// </summary>
    public DependentUpgrade UpgradeDamagePerMeter { get; } = new(UpgradeType.DamagePerMeter, 0f);

    public DependentUpgrade UpgradeMultishotChance { get; } = new(UpgradeType.MultishotChance, 0f);

    /// <summary>The weapons' multishot override sets its value directly; the next recomputation replaces it.</summary>
    public DependentUpgrade UpgradeMultishotTargets { get; } = new(UpgradeType.MultishotTargets, 0f);

    public DependentUpgrade UpgradeRapidFireChance { get; } = new(UpgradeType.RapidFireChance, 0f);

    public DependentUpgrade UpgradeRapidFireDuration { get; } = new(UpgradeType.RapidFireDuration, Constants.DefaultRapidFireDuration);

    public DependentUpgrade UpgradeBounceShotChance { get; } = new(UpgradeType.BounceShotChance, 0f);

    public DependentUpgrade UpgradeBounceShotTargets { get; } = new(UpgradeType.BounceShotTargets, 0f);

    public DependentUpgrade UpgradeBounceShotRange { get; } = new(UpgradeType.BounceShotRange, 0f);

    public DependentUpgrade UpgradeHealthRegen { get; } = LevelOne(UpgradeType.HealthRegen);

    public DependentUpgrade UpgradeHealth { get; } = LevelOne(UpgradeType.Health);

    /// <summary>
    /// Its card adds instead of multiplying, so the 0 default can still rise: no upgrade and an
    /// active card of 5 give 5.
    /// </summary>
    public DependentUpgrade UpgradeDefensePercent { get; } = new(UpgradeType.DefensePercent, 0f);

    /// <summary>
    /// Research only multiplies here, so without an upgrade the result is 0 however high the
    /// research value is.
    /// </summary>
    public DependentUpgrade UpgradeDefenseAbsolute { get; } = new(UpgradeType.DefenseAbsolute, 0f);

    public DependentUpgrade UpgradeThornDamage { get; } = new(UpgradeType.ThornDamage, 0f);

    public DependentUpgrade UpgradeLifeSteal { get; } = new(UpgradeType.LifeSteal, 0f);

    public DependentUpgrade UpgradeKnockBackChance { get; } = new(UpgradeType.KnockBackChance, 0f);

    public DependentUpgrade UpgradeKnockBackForce { get; } = new(UpgradeType.KnockBackForce, Constants.DefaultKnockBackForce);

    /// <summary>Nothing reads it yet.</summary>
    public DependentUpgrade UpgradeOrbSpeed { get; } = new(UpgradeType.OrbSpeed, 0f);

    public DependentUpgrade UpgradeOrbCount { get; } = new(UpgradeType.OrbCount, 0f);

    public DependentUpgrade UpgradeShockwaveSize { get; } = new(UpgradeType.ShockwaveSize, 0f);

    public DependentUpgrade UpgradeShockwaveFrequency { get; } = new(UpgradeType.ShockwaveFrequency, 0f);

    public DependentUpgrade UpgradeLandMineChance { get; } = new(UpgradeType.LandMineChance, 0f);

    public DependentUpgrade UpgradeLandMineDamage { get; } = new(UpgradeType.LandMineDamage, 0f);

    public DependentUpgrade UpgradeLandMineRadius { get; } = new(UpgradeType.LandMineRadius, 0f);

    public DependentUpgrade UpgradeDeathDefy { get; } = new(UpgradeType.DeathDefy, 0f);

    public DependentUpgrade UpgradeCashBonus { get; } = new(UpgradeType.CashBonus, Constants.DefaultCashBonus);

    public DependentUpgrade UpgradeCashPerWave { get; } = new(UpgradeType.CashPerWave, 0f);

    public DependentUpgrade UpgradeCoinsKillBonus { get; } = new(UpgradeType.CoinsKillBonus, Constants.DefaultCoinsBonus);

    public DependentUpgrade UpgradeCoinsPerWave { get; } = new(UpgradeType.CoinsPerWave, 0f);

    /// <summary>
    /// The three free-upgrade nodes start at 0 and take the same card as a summand, so the card
    /// alone gives each of them its value.
    /// </summary>
    public DependentUpgrade UpgradeFreeAttackUpgrade { get; } = new(UpgradeType.FreeAttackUpgrade, 0f);

    public DependentUpgrade UpgradeFreeDefenseUpgrade { get; } = new(UpgradeType.FreeDefenseUpgrade, 0f);

    public DependentUpgrade UpgradeFreeUtilityUpgrade { get; } = new(UpgradeType.FreeUtilityUpgrade, 0f);

    public DependentUpgrade UpgradeInterestPerWave { get; } = new(UpgradeType.InterestPerWave, 0f);

    public DependentUpgrade UpgradeRecoveryAmount { get; } = new(UpgradeType.RecoveryAmount, 0f);

    public DependentUpgrade UpgradeMaxRecovery { get; } = new(UpgradeType.MaxRecovery, 0f);

    public DependentUpgrade UpgradePackageChance { get; } = new(UpgradeType.PackageChance, 0f);

    /// <summary>
    /// For card nodes the type is the lookup key, and the second argument is what readers get while
    /// the card is missing or inactive.
    /// </summary>
    public DependentCard CardSlowAura { get; } = new(CardType.SlowAura, 0f);

    public DependentCard CardInnerOrb { get; } = new(CardType.InnerOrb, 0f);

    /// <summary>
    /// The same card is also a factor of UpgradeCashBonus; this node exposes the card's own value
    /// separately.
    /// </summary>
    public DependentCard CardEnemyBalance { get; } = new(CardType.EnemyBalance, 0f);

    public DependentCard CardPlasmaCannon { get; } = new(CardType.PlasmaCannon, 0f);

    public DependentCard CardCriticalCoins { get; } = new(CardType.CriticalCoins, 0f);

    public DependentCard CardWaveSkip { get; } = new(CardType.WaveSkip, 0f);

    public DependentCard CardDeathRay { get; } = new(CardType.DeathRay, 0f);

    public DependentCard CardBindingNet { get; } = new(CardType.BindingNet, 0f);

    /// <summary>
    /// Falls back to a constant instead of 0 while inactive. The card also multiplies UpgradeDamage
    /// directly, independently of this node.
    /// </summary>
    public DependentCard CardSuperTower { get; } = new(CardType.SuperTower, Constants.DefaultCardSuperTowerDamageMultiplier);

    public DependentCard CardSecondWind { get; } = new(CardType.SecondWind, 0f);

    /// <summary>
    /// Exposes the card's own value, which UpgradeDamage does not use: there the active card
    /// multiplies by a constant.
    /// </summary>
    public DependentCard CardDemonMode { get; } = new(CardType.DemonMode, 0f);

    /// <summary>Multiplied by the Utils cash-bonus upgrade.</summary>
    public DependentResearch ResearchStartingCash { get; } = new(0f);

    public DependentResearch ResearchAttackDiscount { get; } = new(0f);

    public DependentResearch ResearchDefenseDiscount { get; } = new(0f);

    public DependentResearch ResearchUtilsDiscount { get; } = new(0f);

    public DependentResearch ResearchLabDiscount { get; } = new(0f);

    /// <summary>
    /// The default is 1, not 0, so this node and the buy multiplier read 1 while no research is
    /// tracked.
    /// </summary>
    public DependentResearch ResearchLabSpeed { get; } = new(1f);

    public DependentResearch ResearchBuyMultiplier { get; } = new(1f);

    public DependentResearch ResearchGameSpeed { get; } = LevelOne(ResearchType.GameSpeed);

    public DependentResearch ResearchMaxInterest { get; } = LevelOne(ResearchType.MaxInterest);

    public DependentResearch ResearchFarmEfficiencyLost { get; } = LevelOne(ResearchType.FarmEfficiencyLost);

    public DependentResearch ResearchFarmIncome { get; } = LevelOne(ResearchType.FarmIncome);

    /// <summary>
    /// Static because property initialisers cannot call instance members. One argument serves as
    /// both the node's key and the source of its default, so the two cannot disagree.
    /// </summary>
    private static DependentUpgrade LevelOne(UpgradeType type) => new(type, Calculator.NextUpgradeValue(1, type));

    /// <summary>
    /// A research node does not store its type, so Wire has to name the same type again when it
    /// tracks.
    /// </summary>
    private static DependentResearch LevelOne(ResearchType type) => new(Calculator.NextResearchValue(1, type));
}
