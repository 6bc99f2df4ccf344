/*
 * Checks how an upgrade node combines its tracked upgrade with cards, researches, boosters,
 * ultimates, a custom sum and the active tower type. Nodes are wired by chained calls, then
 * UpdateValue computes the first result, and later source changes recompute it. Several inputs are
 * static, so they are reset around each test. The helpers at the end build sources with chosen
 * values, and the card, research and tracker tests borrow some of them.
 */
using Arcspire.Engine.Signals;
using Arcspire.Game.Boosters;
using Arcspire.Game.Cards;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Lab;
using Arcspire.Game.Shop;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Upgrades;
using Arcspire.Game.Upgrades.Ultimates;
using R3;

namespace Arcspire.Game.Tests.Common.Entities;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// these write static tower and booster state.
/// </summary>
[Collection(BattleStaticsCollection.Name)]
public sealed class DependentUpgradeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the constructor and Dispose reset the statics
    /// before and after each one, whatever state a failed test left behind.
    /// </summary>
    public DependentUpgradeTests() => ResetStatics();

    public void Dispose() => ResetStatics();

    /// <summary>
    /// One source of each kind on a coins-kill-bonus node: base 2, a card ×1.5, a research ×2, a custom sum +0.5,
    /// the Angel tower +1, the income booster ×2 and the golden tower +3, applied in that order.
    /// </summary>
    [Theory]
    [InlineData(TowerType.Angel, true, true, true, 18f)]
    [InlineData(TowerType.Fire, true, true, true, 16f)]
    [InlineData(TowerType.Angel, false, true, true, 14f)]
    [InlineData(TowerType.Angel, true, false, true, 10.5f)]
    [InlineData(TowerType.Angel, true, true, false, 15f)]
    [InlineData(TowerType.Default, false, false, false, 4.5f)]
    public void Sources_combine_in_their_fixed_order(TowerType tower, bool cardActive, bool boosterActive, bool goldenActive, float expected)
    {
        // In the first row, 2 × 1.5 × 2 is 6, plus 0.5 and 1 is 7.5, doubled is 15, plus 3 is 18.
        // The Fire row lacks the 1 added before the doubling, so it ends 2 lower at 16.
        TowerSelectionController.ActiveTowerType.Value = (int)tower;
        BoostersManager.Income.ReactiveIsActive.Value = boosterActive;
        var golden = GoldenTower(3f, goldenActive);
        var node = new DependentUpgrade(UpgradeType.CoinsKillBonus, 1f)
            .Track(UpgradeWithValue(UpgradeType.CoinsKillBonus, 2f))
            .AddDependency(ActiveCard(CardType.CoinsKillBonus, 1.5f, cardActive))
            .AddDependency(ResearchWithValue(ResearchType.CoinsKillBonus, 2f))
            .AddCustomValueSummation(() => 0.5f)
            .AddDependency(BoostersManager.Income)
            .AddDependency(golden, UltimatePerkType.Bonus);

        node.UpdateValue();

        Assert.Equal(expected, node.Value);
    }

    [Theory]
    [InlineData(TowerType.Rainbow, UpgradeType.HealthRegen, 4f, 5f)]
    [InlineData(TowerType.Fire, UpgradeType.Damage, 100f, 107f)]
    [InlineData(TowerType.Ice, UpgradeType.AttackSpeed, 2f, 2.2f)]
    [InlineData(TowerType.Lightning, UpgradeType.AttackRange, 40f, 42f)]
    [InlineData(TowerType.Portal, UpgradeType.Health, 20f, 23f)]
    [InlineData(TowerType.Angel, UpgradeType.CoinsKillBonus, 1f, 2f)]
    [InlineData(TowerType.Fire, UpgradeType.Health, 20f, 20f)]
    [InlineData(TowerType.Default, UpgradeType.Damage, 100f, 100f)]
    public void Each_tower_kind_raises_only_its_own_stat(TowerType tower, UpgradeType type, float value, float expected)
    {
        // Fire takes damage from 100 to 107 and Portal takes health from 20 to 23, but Fire leaves
        // health at 20. The tower's effect depends on the node's own type, so no dependency is
        // added for it.
        TowerSelectionController.ActiveTowerType.Value = (int)tower;
        var node = new DependentUpgrade(type, 0f).Track(UpgradeWithValue(type, value));

        node.UpdateValue();

        Assert.Equal(expected, node.Value, 4);
    }

    [Fact]
    public void The_tower_percentage_also_scales_the_custom_sum()
    {
        TowerSelectionController.ActiveTowerType.Value = (int)TowerType.Fire;
        var node = new DependentUpgrade(UpgradeType.Damage, 0f)
            .Track(UpgradeWithValue(UpgradeType.Damage, 10f))
            .AddDependency(ResearchWithValue(ResearchType.Damage, 2f))
            .AddCustomValueSummation(() => 5f);

        node.UpdateValue();

        // (10 × 2 + 5) × 1.07 is 26.75. Applying the percentage before the sum would give 26.4.
        Assert.Equal(26.75f, node.Value, 4);
    }

    [Fact]
    public void Additive_cards_add_while_active_and_leave_the_value_while_inactive()
    {
        var card = ActiveCard(CardType.CriticalChance, 10f, true);
        var node = new DependentUpgrade(UpgradeType.CriticalChance, 0f).Track(UpgradeWithValue(UpgradeType.CriticalChance, 5f)).AddDependency(card);
        node.UpdateValue();
        // The critical chance card adds its value, 5 + 10, where the damage card in other tests
        // multiplies.
        Assert.Equal(15f, node.Value);

        card.IsActive.Value = false;

        Assert.Equal(5f, node.Value);
    }

    [Fact]
    public void Demon_mode_triples_whatever_its_card_value()
    {
        var node = new DependentUpgrade(UpgradeType.Damage, 0f)
            .Track(UpgradeWithValue(UpgradeType.Damage, 10f))
            .AddDependency(ActiveCard(CardType.Damage, 1.5f, true))
            .AddDependency(ActiveCard(CardType.DemonMode, 12f, true));

        node.UpdateValue();

        // 10 × 1.5 × 3 is 45. The 12 held by the demon mode card must not enter the result.
        Assert.Equal(45f, node.Value);
    }

    [Fact]
    public void An_inactive_booster_multiplies_by_its_inactive_value_and_a_foreign_booster_changes_nothing()
    {
        // The new attack speed booster is inactive, so its third argument applies: 3 × 0.5 is 1.5.
        // The income booster would multiply by 4 in either state, so the result also shows that a
        // node ignores a booster of another type.
        var speed = new DependentUpgrade(UpgradeType.AttackSpeed, 0f)
            .Track(UpgradeWithValue(UpgradeType.AttackSpeed, 3f))
            .AddDependency(new Booster(BoosterType.AttackSpeed, 2f, 0.5f))
            .AddDependency(new Booster(BoosterType.Income, 4f, 4f));
        speed.UpdateValue();
        Assert.Equal(1.5f, speed.Value);

        BoostersManager.AttackSpeed.ReactiveIsActive.Value = true;
        var boosted = new DependentUpgrade(UpgradeType.AttackSpeed, 0f).Track(UpgradeWithValue(UpgradeType.AttackSpeed, 3f)).AddDependency(BoostersManager.AttackSpeed);
        boosted.UpdateValue();
        Assert.Equal(6f, boosted.Value);

        // The shared booster doubles 3 to 6 while active and leaves it at 3 when switched off,
        // with no further UpdateValue.
        BoostersManager.AttackSpeed.ReactiveIsActive.Value = false;
        Assert.Equal(3f, boosted.Value);
    }

    [Fact]
    public void The_golden_tower_bonus_counts_only_while_the_ultimate_is_active()
    {
        var golden = GoldenTower(0.5f, false);
        // Nothing is tracked, so the default of 1 is the base to which the perk's bonus is added.
        var node = new DependentUpgrade(UpgradeType.CashBonus, 1f).AddDependency(golden, UltimatePerkType.Bonus);
        node.UpdateValue();
        Assert.Equal(1f, node.Value);

        golden.IsActive.Value = true;
        Assert.Equal(1.5f, node.Value);

        // Index 1 is the bonus perk because the GoldenTower helper places it after the cooldown
        // perk; changing that order would break this line.
        golden.Perks[1].Value.Value = 2f;
        Assert.Equal(3f, node.Value);
    }

    [Fact]
    public void An_ultimate_without_the_perk_is_reported_and_not_added()
    {
        using var problems = new ProblemLog();
        // This ultimate is active but has only a cooldown perk, so the unchanged value comes from
        // the missing bonus perk and not from an inactive ultimate.
        var ultimate = new Ultimate(UltimateType.GoldenTower, [new UltimatePerk(UltimatePerkType.Cooldown, 0)]);
        ultimate.IsActive.Value = true;
        var node = new DependentUpgrade(UpgradeType.CashBonus, 1f).AddDependency(ultimate, UltimatePerkType.Bonus);
        node.UpdateValue();

        Assert.True(problems.Contains("Unable to add dependency for ultimate GoldenTower, perk Bonus"));
        Assert.Equal(1f, node.Value);
    }

    [Fact]
    public void Tracking_a_second_upgrade_keeps_the_first_and_names_it()
    {
        using var problems = new ProblemLog();
        var node = new DependentUpgrade(UpgradeType.Damage, 0f).Track(UpgradeWithValue(UpgradeType.ThornDamage, 7f));

        node.Track(UpgradeWithValue(UpgradeType.LandMineDamage, 9f));

        // The message names the tracked upgrade's type, ThornDamage, not the node's own type,
        // Damage.
        Assert.True(problems.Contains("Upgrade ThornDamage is tracking. Dispose it first."));
        // The test never calls UpdateValue, so the 7 must come from tracking alone.
        Assert.Equal(7f, node.Value);
    }

    [Fact]
    public void Adding_the_same_card_or_signal_twice_keeps_one_of_each()
    {
        var bus = new SignalBus();
        bus.DeclareSignal<ProductPurchasedSignal>();
        var card = ActiveCard(CardType.Damage, 1.5f, true);
        var node = new DependentUpgrade(UpgradeType.Damage, 0f)
            .Track(UpgradeWithValue(UpgradeType.Damage, 10f))
            .AddDependency(card)
            .AddDependency(card)
            .AddUpdateSignal<ProductPurchasedSignal>(bus)
            .AddUpdateSignal<ProductPurchasedSignal>(bus);
        node.UpdateValue();
        var recomputed = 0;
        // Subscribing after UpdateValue and skipping the current value leaves just the recomputes
        // set off below.
        using var watch = node.ReactiveValue.Skip(1).Subscribe(_ => recomputed++);

        card.Value.Value = 2f;
        bus.Fire(new ProductPurchasedSignal(ProductType.NoAds));

        // A card counted twice would give 10 × 2 × 2, or 40.
        Assert.Equal(20f, node.Value);
        // One recompute comes from the card and one from the signal. The signal changes no input,
        // so the node must notify even when its value stays at 20.
        Assert.Equal(2, recomputed);
        Assert.Equal(1, bus.SubscriberCount<ProductPurchasedSignal>());
    }

    [Fact]
    public void After_dispose_a_node_reads_its_default_and_ignores_its_former_sources()
    {
        var bus = new SignalBus();
        bus.DeclareSignal<ProductPurchasedSignal>();
        var upgrade = UpgradeWithValue(UpgradeType.Health, 30f);
        var card = ActiveCard(CardType.Health, 2f, true);
        var trigger = new Arcspire.Game.Private.ProtectedIntReactiveProperty(0);
        var node = new DependentUpgrade(UpgradeType.Health, 7f)
            .Track(upgrade)
            .AddDependency(card)
            .AddUpdateTrigger(trigger)
            .AddUpdateSignal<ProductPurchasedSignal>(bus)
            .AddCustomValueSummation(() => 100f);
        node.UpdateValue();
        // 30 × 2 plus the custom 100 is 160, so each value source is known to be in use before
        // Dispose.
        Assert.Equal(160f, node.Value);

        node.Dispose();
        // Each former source is changed or fired in turn, so a subscription left behind would move
        // the node off its default of 7.
        upgrade.Value.Value = 50f;
        card.Value.Value = 3f;
        trigger.Value = 1;
        bus.Fire(new ProductPurchasedSignal(ProductType.NoAds));

        Assert.Equal(7f, node.Value);
        Assert.Equal(0, node.UpgradeLevel);
        Assert.Equal(0, bus.SubscriberCount<ProductPurchasedSignal>());
        node.Track(upgrade).UpdateValue();
        // The node can be used again after Dispose, but with its old wiring gone: the card and
        // custom sum would have made this 50 × 3 + 100, or 250.
        Assert.Equal(50f, node.Value);
    }

    [Fact]
    public void A_change_of_any_source_recomputes_at_once()
    {
        var upgrade = UpgradeWithValue(UpgradeType.Damage, 10f);
        var research = ResearchWithValue(ResearchType.Damage, 1f);
        // The active tower type is passed as an update trigger, and setting it to Fire below takes
        // 30 × 1.07 to 32.1 without an UpdateValue call.
        var node = new DependentUpgrade(UpgradeType.Damage, 0f).Track(upgrade).AddDependency(research).AddUpdateTrigger(TowerSelectionController.ActiveTowerType);
        node.UpdateValue();

        upgrade.Value.Value = 20f;
        Assert.Equal(20f, node.Value);
        research.Value.Value = 1.5f;
        Assert.Equal(30f, node.Value);
        TowerSelectionController.ActiveTowerType.Value = (int)TowerType.Fire;
        Assert.Equal(32.1f, node.Value, 4);
    }

    /// <summary>
    /// Writes the value directly, so a test's number does not depend on the level-to-value formula.
    /// The same holds for the card and research helpers.
    /// </summary>
    internal static Upgrade UpgradeWithValue(UpgradeType type, float value)
    {
        var upgrade = new Upgrade(type, 1);
        upgrade.Value.Value = value;
        return upgrade;
    }

    internal static Card ActiveCard(CardType type, float value, bool isActive)
    {
        var card = new Card(type, 0);
        card.Value.Value = value;
        card.IsActive.Value = isActive;
        return card;
    }

    internal static Research ResearchWithValue(ResearchType type, float value)
    {
        var research = new Research(type, 1, 0);
        research.Value.Value = value;
        return research;
    }

    /// <summary>
    /// Keeps the bonus perk second, behind a cooldown perk, so the node has to find it by type
    /// rather than take the first one.
    /// </summary>
    private static Ultimate GoldenTower(float bonus, bool isActive)
    {
        var perk = new UltimatePerk(UltimatePerkType.Bonus, 1);
        perk.Value.Value = bonus;
        var ultimate = new Ultimate(UltimateType.GoldenTower, [new UltimatePerk(UltimatePerkType.Cooldown, 1), perk]);
        ultimate.IsActive.Value = isActive;
        return ultimate;
    }

    /// <summary>
    /// Covers the statics these tests write. A test that changes another static must add it here,
    /// or its value will leak into later tests.
    /// </summary>
    private static void ResetStatics()
    {
        TowerSelectionController.ActiveTowerType.Value = 0;
        BoostersManager.Income.ReactiveIsActive.Value = false;
        BoostersManager.AttackSpeed.ReactiveIsActive.Value = false;
    }
}
