/*
 * Attaches every stat node to its sources for one of two modes. Wire is called by the tracker's
 * initialisation and re-wiring methods, and soft selects whether upgrades come from the battle
 * copies or the workshop. The nodes must be unwired beforehand, because Track refuses a node that
 * already follows something. Each chain ends with UpdateValue, since a node whose sources are all
 * null has no subscription to set it, and a custom summand does not trigger a recomputation by
 * itself.
 */
using Arcspire.Game.Boosters;
using Arcspire.Game.Cards;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Lab;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;

namespace Arcspire.Game.Common.Entities;

public sealed partial class EntitiesTracker
{
    /// <summary>
    /// With soft set, the battle copies must already be built or completed, because they are looked
    /// up here once. Sources push their current value on subscription, so readers can see
    /// intermediate values until a chain is finished.
    /// </summary>
    private void Wire(bool soft)
    {
        // Goes to exactly the six stats that ApplyTowerBonus can change. A bonus for another stat
        // needs this trigger on its node too, or switching towers would leave the old value
        // standing.
        var tower = TowerSelectionController.ActiveTowerType;
        // Looked up once per wiring; when it is null, AddDependency skips it and the golden tower
        // adds nothing.
        var goldenTower = _ultimatesManager.GetUnlockedUltimate(UltimateType.GoldenTower);

        // Base 10 with a damage card of 1.5 and research of 2 gives 30, and the Fire tower's 7%
        // makes it 32.1.
        Track(UpgradeDamage, UpgradeCategory.Attack, soft)
            .AddDependency(Card(CardType.Damage))
            .AddDependency(Card(CardType.SuperTower))
            .AddDependency(Card(CardType.DemonMode))
            .AddDependency(Research(ResearchType.Damage))
            .AddUpdateTrigger(tower)
            .UpdateValue();
        // The booster multiplies after the tower bonus: 2 on the Ice tower becomes 2.2, and a
        // booster value of 1.5 makes it 3.3.
        Track(UpgradeAttackSpeed, UpgradeCategory.Attack, soft)
            .AddDependency(Card(CardType.AttackRate))
            .AddDependency(Research(ResearchType.AttackSpeed))
            .AddDependency(BoostersManager.AttackSpeed)
            .AddUpdateTrigger(tower)
            .UpdateValue();
        // This card type is added, not multiplied: an upgrade value of 5 and a card of 3 give 8.
        Track(UpgradeCriticalChance, UpgradeCategory.Attack, soft).AddDependency(Card(CardType.CriticalChance)).UpdateValue();
        Track(UpgradeCriticalFactor, UpgradeCategory.Attack, soft).AddDependency(Research(ResearchType.CriticalFactor)).UpdateValue();
        Track(UpgradeAttackRange, UpgradeCategory.Attack, soft).AddDependency(Card(CardType.Range)).AddUpdateTrigger(tower).UpdateValue();
        Track(UpgradeDamagePerMeter, UpgradeCategory.Attack, soft).UpdateValue();
        Track(UpgradeMultishotChance, UpgradeCategory.Attack, soft).UpdateValue();
        Track(UpgradeMultishotTargets, UpgradeCategory.Attack, soft).UpdateValue();
        Track(UpgradeRapidFireChance, UpgradeCategory.Attack, soft).UpdateValue();
        Track(UpgradeRapidFireDuration, UpgradeCategory.Attack, soft).UpdateValue();
        Track(UpgradeBounceShotChance, UpgradeCategory.Attack, soft).UpdateValue();
        Track(UpgradeBounceShotTargets, UpgradeCategory.Attack, soft).UpdateValue();
        Track(UpgradeBounceShotRange, UpgradeCategory.Attack, soft).UpdateValue();

        // The Rainbow tower adds a quarter after card and research, so 4 becomes 5.
        Track(UpgradeHealthRegen, UpgradeCategory.Defense, soft)
            .AddDependency(Card(CardType.HealthRegen))
            .AddDependency(Research(ResearchType.HealthRegen))
            .AddUpdateTrigger(tower)
            .UpdateValue();
        Track(UpgradeHealth, UpgradeCategory.Defense, soft)
            .AddDependency(Card(CardType.Health))
            .AddDependency(Research(ResearchType.Health))
            .AddUpdateTrigger(tower)
            .UpdateValue();
        Track(UpgradeDefensePercent, UpgradeCategory.Defense, soft).AddDependency(Card(CardType.DefensePercent)).UpdateValue();
        Track(UpgradeDefenseAbsolute, UpgradeCategory.Defense, soft).AddDependency(Research(ResearchType.DefenseAbsolute)).UpdateValue();
        Track(UpgradeThornDamage, UpgradeCategory.Defense, soft).UpdateValue();
        Track(UpgradeLifeSteal, UpgradeCategory.Defense, soft).UpdateValue();
        Track(UpgradeKnockBackChance, UpgradeCategory.Defense, soft).UpdateValue();
        Track(UpgradeKnockBackForce, UpgradeCategory.Defense, soft).UpdateValue();
        Track(UpgradeOrbSpeed, UpgradeCategory.Defense, soft).UpdateValue();
        Track(UpgradeOrbCount, UpgradeCategory.Defense, soft).UpdateValue();
        Track(UpgradeShockwaveSize, UpgradeCategory.Defense, soft).UpdateValue();
        Track(UpgradeShockwaveFrequency, UpgradeCategory.Defense, soft).UpdateValue();
        Track(UpgradeLandMineChance, UpgradeCategory.Defense, soft).UpdateValue();
        Track(UpgradeLandMineDamage, UpgradeCategory.Defense, soft).UpdateValue();
        Track(UpgradeLandMineRadius, UpgradeCategory.Defense, soft).UpdateValue();
        Track(UpgradeDeathDefy, UpgradeCategory.Defense, soft).UpdateValue();

        // The golden tower's bonus is added after the Income booster and is not scaled by it: 1.2
        // with a booster of 2 and a bonus of 3 gives 5.4, not 8.4.
        Track(UpgradeCashBonus, UpgradeCategory.Utils, soft)
            .AddDependency(Card(CardType.CashBonus))
            .AddDependency(Card(CardType.EnemyBalance))
            .AddDependency(Research(ResearchType.CashBonus))
            .AddDependency(BoostersManager.Income)
            .AddDependency(goldenTower, UltimatePerkType.Bonus)
            .UpdateValue();
        Track(UpgradeCashPerWave, UpgradeCategory.Utils, soft).AddDependency(Research(ResearchType.CashPerWave)).UpdateValue();
        // Order matters here: base 1, card 1.5 and research 2 give 3; a summand of 0.5 gives 3.5;
        // the Angel tower adds 1 for 4.5; a booster of 2 gives 9; a golden bonus of 3 ends at 12.
        // The summand is a plain delegate that announces no changes, so the difficulty trigger and
        // the purchase signal stand in for its two inputs.
        Track(UpgradeCoinsKillBonus, UpgradeCategory.Utils, soft)
            .AddDependency(Card(CardType.CoinsKillBonus))
            .AddDependency(Research(ResearchType.CoinsKillBonus))
            .AddDependency(BoostersManager.Income)
            .AddDependency(goldenTower, UltimatePerkType.Bonus)
            .AddUpdateTrigger(GameStatsManager.DifficultyLevelCurrent)
            .AddUpdateTrigger(tower)
            .AddUpdateSignal<ProductPurchasedSignal>(_signalBus)
            .AddCustomValueSummation(_coinsBonusSummation)
            .UpdateValue();
        Track(UpgradeCoinsPerWave, UpgradeCategory.Utils, soft).AddDependency(Research(ResearchType.CoinsPerWave)).UpdateValue();
        Track(UpgradeFreeAttackUpgrade, UpgradeCategory.Utils, soft).AddDependency(Card(CardType.FreeUpgrade)).UpdateValue();
        Track(UpgradeFreeDefenseUpgrade, UpgradeCategory.Utils, soft).AddDependency(Card(CardType.FreeUpgrade)).UpdateValue();
        Track(UpgradeFreeUtilityUpgrade, UpgradeCategory.Utils, soft).AddDependency(Card(CardType.FreeUpgrade)).UpdateValue();
        Track(UpgradeInterestPerWave, UpgradeCategory.Utils, soft).AddDependency(Research(ResearchType.Interest)).UpdateValue();
        Track(UpgradeRecoveryAmount, UpgradeCategory.Utils, soft).UpdateValue();
        Track(UpgradeMaxRecovery, UpgradeCategory.Utils, soft).UpdateValue();
        Track(UpgradePackageChance, UpgradeCategory.Utils, soft).UpdateValue();

        // Type still answers after Dispose because the node falls back to the kind given at
        // construction, so re-wiring finds the same card.
        foreach (var node in _cardNodes)
        {
            node.Track(_cardsManager.GetCard(node.Type)).UpdateValue();
        }

        // Research nodes hold no type to loop over, so each pair is written out and must match the
        // node by hand.
        ResearchAttackDiscount.Track(Research(ResearchType.AttackDiscount)).UpdateValue();
        ResearchDefenseDiscount.Track(Research(ResearchType.DefenseDiscount)).UpdateValue();
        ResearchUtilsDiscount.Track(Research(ResearchType.UtilsDiscount)).UpdateValue();
        ResearchLabDiscount.Track(Research(ResearchType.LabDiscount)).UpdateValue();
        ResearchLabSpeed.Track(Research(ResearchType.LabSpeed)).UpdateValue();
        ResearchBuyMultiplier.Track(Research(ResearchType.BuyMultiplier)).UpdateValue();
        ResearchGameSpeed.Track(Research(ResearchType.GameSpeed)).UpdateValue();
        ResearchMaxInterest.Track(Research(ResearchType.MaxInterest)).UpdateValue();
        // Takes the raw cash-bonus upgrade, not the UpgradeCashBonus node, so cards, boosters and
        // the golden tower do not raise starting cash. Research 100 and upgrade 1.5 give 150;
        // without the research the result is 0.
        ResearchStartingCash
            .Track(Research(ResearchType.StartingCash))
            .AddDependency(Upgrade(UpgradeCategory.Utils, UpgradeType.CashBonus, soft))
            .UpdateValue();
        ResearchFarmEfficiencyLost.Track(Research(ResearchType.FarmEfficiencyLost)).UpdateValue();
        ResearchFarmIncome.Track(Research(ResearchType.FarmIncome)).UpdateValue();
    }

    /// <summary>
    /// Reads the type from the node, so only the category has to be kept right by the caller. A
    /// null upgrade leaves the node on its default.
    /// </summary>
    private DependentUpgrade Track(DependentUpgrade node, UpgradeCategory category, bool soft) =>
        node.Track(Upgrade(category, node.UpgradeType, soft));

    /// <summary>
    /// The single place where the mode decides which set of upgrades is followed.
    /// </summary>
    private Upgrade? Upgrade(UpgradeCategory category, UpgradeType type, bool soft) =>
        soft ? _upgradesManager.GetSoftUpgrade(category, type) : _upgradesManager.GetHardUpgrade(category, type);

    private Card? Card(CardType type) => _cardsManager.GetCard(type);

    private Research? Research(ResearchType type) => _labManager.GetResearch(type);
}
