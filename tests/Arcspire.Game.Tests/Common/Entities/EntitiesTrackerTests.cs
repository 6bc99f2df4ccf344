/*
 * Checks the tracker that holds the game's dependent upgrade, card and research nodes and wires
 * them for one of two modes. InitializeForMeta follows the permanent workshop upgrades, while
 * InitializeForBattle follows copies whose levels are bought during the battle. Dispose must come
 * between two initialisations and puts the nodes back on their defaults. TrackerFixture supplies
 * the tracker with its surroundings, with BuyHard raising workshop levels and BuySoft raising
 * battle levels. Tower type and difficulty are static and are reset around each test.
 */
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Lab;
using Arcspire.Game.Private;
using Arcspire.Game.Shop;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Upgrades;
using R3;

namespace Arcspire.Game.Tests.Common.Entities;

/// <summary>
/// Shares its collection with the other tests that write the battle statics, so that they do not
/// run in parallel and change the tower type under each other.
/// </summary>
[Collection(BattleStaticsCollection.Name)]
public sealed class EntitiesTrackerTests : IDisposable
{
    public EntitiesTrackerTests() => ResetStatics();

    public void Dispose() => ResetStatics();

    /// <summary>
    /// Pairs each node's property name with its default. The names are built from a prefix and the
    /// enum name, so renaming a tracker property or an enum member breaks the lookup in NodeValue.
    /// </summary>
    public static TheoryData<string, float> Defaults()
    {
        var data = new TheoryData<string, float>();
        foreach (var type in Enum.GetValues<UpgradeType>())
        {
            if (type == UpgradeType.Null)
            {
                continue;
            }

            // The level-1 values of the upgrade table: damage 0.0778 + 2.6305 + 0.2833, range 0.00062 + 0.2653 +
            // 40.356, health 0.6345 + 0.2653 + 7.356.
            var expected = type switch
            {
                UpgradeType.Damage => Stored(2.9916f),
                UpgradeType.AttackRange => Stored(40.62192f),
                UpgradeType.Health => Stored(8.2558f),
                UpgradeType.AttackSpeed or UpgradeType.CriticalChance or UpgradeType.CriticalFactor or UpgradeType.CashBonus
                    or UpgradeType.CoinsKillBonus => 1f,
                _ => 0f,
            };
            data.Add("Upgrade" + type, expected);
        }

        foreach (var type in new[] { "SlowAura", "InnerOrb", "EnemyBalance", "PlasmaCannon", "CriticalCoins", "WaveSkip", "DeathRay", "BindingNet", "SecondWind", "DemonMode" })
        {
            data.Add("Card" + type, 0f);
        }

        data.Add("CardSuperTower", 1f);
        foreach (var type in new[] { "StartingCash", "AttackDiscount", "DefenseDiscount", "UtilsDiscount", "LabDiscount" })
        {
            data.Add("Research" + type, 0f);
        }

        data.Add("ResearchLabSpeed", 1f);
        data.Add("ResearchBuyMultiplier", 1f);
        // These four researches default to their computed level-1 value instead of a fixed 0 or 1.
        foreach (var type in new[] { ResearchType.GameSpeed, ResearchType.MaxInterest, ResearchType.FarmEfficiencyLost, ResearchType.FarmIncome })
        {
            data.Add("Research" + type, Stored(Calculator.NextResearchValue(1, type)));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Defaults))]
    public void Every_node_reads_its_default_before_initialisation_and_after_dispose(string node, float expected)
    {
        var fixture = new TrackerFixture();
        Assert.Equal(expected, NodeValue(fixture.Tracker, node));

        // Raises damage to level 4 first, so a node that kept its wiring or last value after
        // Dispose would differ from the level-1 default.
        fixture.BuyHard(UpgradeCategory.Attack, UpgradeType.Damage, 3);
        fixture.Tracker.InitializeForMeta();
        fixture.Tracker.Dispose();

        Assert.Equal(expected, NodeValue(fixture.Tracker, node));
        Assert.False(fixture.Tracker.IsInitialized);
    }

    [Fact]
    public void The_tracker_holds_all_sixty_two_values()
    {
        // The rows are 40 upgrades, 11 cards and 11 researches. Comparing with the number of
        // properties whose type name starts with Dependent makes a new node fail here until
        // Defaults has a row for it.
        Assert.Equal(62, Defaults().Count);
        Assert.Equal(62, typeof(EntitiesTracker).GetProperties().Count(p => p.PropertyType.Name.StartsWith("Dependent", StringComparison.Ordinal)));
    }

    [Fact]
    public void Home_mode_follows_the_workshop_and_battle_mode_this_battles_copies()
    {
        var fixture = new TrackerFixture();
        // Nine purchases on top of level 1 give level 10: 0.0778 × 100 + 2.6305 × 10 + 0.2833 is
        // 34.3683.
        fixture.BuyHard(UpgradeCategory.Attack, UpgradeType.Damage, 9);
        fixture.Tracker.InitializeForMeta();
        Assert.Equal(Stored(34.3683f), fixture.Tracker.UpgradeDamage.Value);
        Assert.Equal(10, fixture.Tracker.UpgradeDamage.UpgradeLevel);

        fixture.Tracker.Dispose();
        fixture.Tracker.InitializeForBattle();
        Assert.True(fixture.Tracker.IsBattleMode);
        Assert.Equal(Stored(34.3683f), fixture.Tracker.UpgradeDamage.Value);
        // The battle copy starts at level 1 but carries the workshop level as its meta level, so
        // the value is the same as at home.
        Assert.Equal((1, 10), (fixture.Tracker.UpgradeDamage.UpgradeLevel, fixture.Tracker.UpgradeDamage.UpgradeMetaLevel));

        // Two battle levels on top of workshop level 10 give the value of level 12: 11.2032 +
        // 31.566 + 0.2833 is 43.0525. The workshop upgrade itself must stay at 10.
        fixture.BuySoft(UpgradeCategory.Attack, UpgradeType.Damage, 2);
        Assert.Equal(Stored(43.0525f), fixture.Tracker.UpgradeDamage.Value);
        Assert.Equal(10, fixture.Hard(UpgradeCategory.Attack, UpgradeType.Damage).Level.Value);

        fixture.Tracker.Dispose();
        // Going home drops the battle levels, so damage returns to its level-10 value.
        fixture.Tracker.InitializeForMeta();
        Assert.False(fixture.Tracker.IsBattleMode);
        Assert.Equal(Stored(34.3683f), fixture.Tracker.UpgradeDamage.Value);
    }

    [Fact]
    public void The_workshop_shows_damage_with_cards_research_and_the_tower_kind_applied()
    {
        var fixture = new TrackerFixture();
        fixture.BuyHard(UpgradeCategory.Attack, UpgradeType.Damage, 4);
        // Cards and researches go in before initialisation, because that is when the tracker looks
        // them up.
        fixture.Cards.Inventory.Add(DependentUpgradeTests.ActiveCard(CardType.Damage, 2f, true));
        fixture.Lab.Researches.Add(DependentUpgradeTests.ResearchWithValue(ResearchType.Damage, 1.5f));
        TowerSelectionController.ActiveTowerType.Value = (int)TowerType.Fire;

        fixture.Tracker.InitializeForMeta();

        // Level 5 alone is 1.945 + 13.1525 + 0.2833, or 15.3808. The card, the research and the
        // Fire percentage then multiply it.
        var bare = Stored(15.3808f);
        Assert.Equal(bare * 2f * 1.5f * 1.07f, fixture.Tracker.UpgradeDamage.Value, 3);
    }

    [Fact]
    public void Missing_cards_and_researches_are_reported_and_leave_their_nodes_on_the_default()
    {
        using var problems = new ProblemLog();
        // No cards or researches are added to this fixture, so the lookups during initialisation
        // find none.
        var fixture = new TrackerFixture();

        fixture.Tracker.InitializeForMeta();

        Assert.True(problems.Contains("Unable to get card of type DemonMode."));
        Assert.True(problems.Contains("Unable to find research of type FarmIncome."));
        Assert.False(fixture.Tracker.CardDemonMode.IsActive);
        Assert.Equal(1f, fixture.Tracker.ResearchLabSpeed.Value);
    }

    [Fact]
    public void A_second_initialisation_is_reported_and_leaves_the_wiring_as_it_was()
    {
        using var problems = new ProblemLog();
        var fixture = new TrackerFixture();
        fixture.Tracker.InitializeForBattle();
        // Buying levels between the calls makes a rebuild visible: fresh copies would be back at
        // level 1.
        fixture.BuySoft(UpgradeCategory.Attack, UpgradeType.Damage, 2);

        fixture.Tracker.InitializeForBattle();
        fixture.Tracker.InitializeForMeta();

        Assert.True(problems.Contains("EntitiesTracker is already initialized. Dispose it first."));
        Assert.True(fixture.Tracker.IsBattleMode);
        Assert.Equal(3, fixture.Soft(UpgradeCategory.Attack, UpgradeType.Damage).Level.Value);
        Assert.Equal(3, fixture.Tracker.UpgradeDamage.UpgradeLevel);
        // The purchase takes the copy to level 4, and the node follows it to 1.2448 + 10.522 +
        // 0.2833, or 12.0501, so the first wiring is still live.
        fixture.BuySoft(UpgradeCategory.Attack, UpgradeType.Damage, 1);
        Assert.Equal(Stored(12.0501f), fixture.Tracker.UpgradeDamage.Value);
    }

    [Fact]
    public void An_unlisted_type_is_reported_and_answered_with_one_zero_property()
    {
        using var problems = new ProblemLog();
        var tracker = new TrackerFixture().Tracker;

        var first = tracker.GetUpgradeReactiveValue(UpgradeType.Null);
        var second = tracker.GetUpgradeReactiveValue((UpgradeType)4242);

        // Both unknown types share a single fallback property, so a caller gets a readable 0
        // rather than null.
        Assert.Same(first, second);
        Assert.Equal(0f, first.Value);
        Assert.True(problems.Contains("Unable to get upgrade value for Null"));
        Assert.Same(tracker.UpgradeHealth.ReactiveValue, tracker.GetUpgradeReactiveValue(UpgradeType.Health));
    }

    [Fact]
    public void A_locked_type_holds_its_default_until_an_unlock_at_home_rewires_it()
    {
        var fixture = new TrackerFixture();
        fixture.Tracker.InitializeForMeta();
        // Multishot is still locked, so the node stays on 0 even though the tracker is
        // initialised.
        Assert.Equal(0f, fixture.Tracker.UpgradeMultishotTargets.Value);

        // The test does not initialise the tracker again, so the tracker itself must react to the
        // unlock. Level 1 is then worth 2 targets, and one purchase makes it 3.
        fixture.Manager.UnlockUpgradeSubCategory(UpgradeCategory.Attack, UpgradeSubCategory.Multishot);

        Assert.False(fixture.Tracker.IsBattleMode);
        Assert.Equal(2f, fixture.Tracker.UpgradeMultishotTargets.Value);
        fixture.BuyHard(UpgradeCategory.Attack, UpgradeType.MultishotTargets, 1);
        Assert.Equal(3f, fixture.Tracker.UpgradeMultishotTargets.Value);
    }

    [Fact]
    public void An_unlock_during_a_battle_keeps_the_levels_bought_with_cash()
    {
        var fixture = new TrackerFixture();
        fixture.BuyHard(UpgradeCategory.Attack, UpgradeType.Damage, 4);
        fixture.Tracker.InitializeForBattle();
        fixture.BuySoft(UpgradeCategory.Attack, UpgradeType.Damage, 2);
        var copy = fixture.Soft(UpgradeCategory.Attack, UpgradeType.Damage);

        // The unlock has to bring in the new types without replacing existing battle copies, since
        // that would lose the levels already bought with cash.
        fixture.Manager.UnlockUpgradeSubCategory(UpgradeCategory.Attack, UpgradeSubCategory.Multishot);

        Assert.True(fixture.Tracker.IsBattleMode);
        Assert.Same(copy, fixture.Soft(UpgradeCategory.Attack, UpgradeType.Damage));
        // Four workshop purchases give level 5, and two battle purchases take the copy's own level
        // to 3 and its meta level to 7. Damage therefore has its level-7 value: 3.8122 + 18.4135 +
        // 0.2833 is 22.509.
        Assert.Equal((3, 7), (copy.Level.Value, copy.MetaLevel.Value));
        Assert.Equal(Stored(22.509f), fixture.Tracker.UpgradeDamage.Value);
        var targets = fixture.Soft(UpgradeCategory.Attack, UpgradeType.MultishotTargets);
        // The newly unlocked type needs a battle copy of its own; sharing the workshop object
        // would make cash purchases permanent.
        Assert.NotSame(fixture.Hard(UpgradeCategory.Attack, UpgradeType.MultishotTargets), targets);
        Assert.Equal((1, 1), (targets.Level.Value, targets.MetaLevel.Value));
        Assert.NotNull(targets.Descriptor);
        Assert.Equal(2f, fixture.Tracker.UpgradeMultishotTargets.Value);
        fixture.BuySoft(UpgradeCategory.Attack, UpgradeType.MultishotTargets, 1);
        Assert.Equal(3f, fixture.Tracker.UpgradeMultishotTargets.Value);
    }

    [Fact]
    public void Switching_the_tower_kind_recomputes_the_five_tower_stats_and_the_coins_bonus_only()
    {
        var fixture = new TrackerFixture();
        fixture.Tracker.InitializeForMeta();
        var recomputed = new List<UpgradeType>();
        var watches = new List<IDisposable>();
        foreach (var type in Enum.GetValues<UpgradeType>().Where(t => t != UpgradeType.Null))
        {
            // Skip(1) drops the current value sent on subscribing, so the list holds only what the
            // tower switch causes.
            watches.Add(fixture.Tracker.GetUpgradeReactiveValue(type).Skip(1).Subscribe(_ => recomputed.Add(type)));
        }

        TowerSelectionController.ActiveTowerType.Value = (int)TowerType.Portal;
        watches.ForEach(w => w.Dispose());

        // The list would show a repeated recompute as a duplicate, so each of the six must notify
        // exactly once. The expected types must stand in enum order because the recorded ones are
        // sorted. Portal raises only health, yet the other five are notified too.
        Assert.Equal(
            [UpgradeType.Damage, UpgradeType.AttackSpeed, UpgradeType.AttackRange, UpgradeType.Health, UpgradeType.HealthRegen, UpgradeType.CoinsKillBonus],
            recomputed.Order());
        Assert.Equal(Stored(8.2558f) * 1.15f, fixture.Tracker.UpgradeHealth.Value, 4);
    }

    [Fact]
    public void The_coins_kill_bonus_follows_purchases_the_difficulty_and_the_angel_tower()
    {
        var fixture = new TrackerFixture();
        fixture.Tracker.InitializeForMeta();
        Assert.Equal(1f, fixture.Tracker.UpgradeCoinsKillBonus.Value);

        // The product is owned before the signal fires, so the recompute it sets off can already
        // find the product.
        fixture.Products.Owned.Add(ProductType.NoAds);
        fixture.Bus.Fire(new ProductPurchasedSignal(ProductType.NoAds));
        Assert.Equal(2f, fixture.Tracker.UpgradeCoinsKillBonus.Value);

        // Difficulty 3 takes the bonus from 2 to 2.5, and the Angel tower then adds 1. Neither
        // step needs a signal, because the node follows both static properties.
        GameStatsManager.DifficultyLevelCurrent.Value = 3;
        Assert.Equal(2.5f, fixture.Tracker.UpgradeCoinsKillBonus.Value);

        TowerSelectionController.ActiveTowerType.Value = (int)TowerType.Angel;
        Assert.Equal(3.5f, fixture.Tracker.UpgradeCoinsKillBonus.Value);

        fixture.Tracker.Dispose();
        // A subscription left on the bus would outlive the wiring it belongs to.
        Assert.Equal(0, fixture.Bus.SubscriberCount<ProductPurchasedSignal>());
    }

    [Fact]
    public void Starting_cash_is_scaled_by_this_battles_cash_bonus()
    {
        var fixture = new TrackerFixture();
        fixture.Lab.Researches.Add(new Research(ResearchType.StartingCash, 1, 0));
        fixture.Tracker.InitializeForBattle();
        Assert.Equal(80f, fixture.Tracker.ResearchStartingCash.Value, 4);

        // Ten battle levels raise the cash bonus from 1 to 1.1, which takes the level-1 starting
        // cash from 80 to 88.
        fixture.BuySoft(UpgradeCategory.Utils, UpgradeType.CashBonus, 10);

        Assert.Equal(88f, fixture.Tracker.ResearchStartingCash.Value, 3);
    }

    [Fact]
    public void A_battle_on_the_shipped_workshop_reads_damage_speed_range_and_health_from_the_tracker()
    {
        // Uses the upgrade settings from the default content folder, so a balance change there can
        // fail this test without any code change.
        var settings = SettingsFile.Load<UpgradeSettings>(SettingsFile.DefaultContentFolder, "upgradeSettings");
        var fixture = new TrackerFixture(settings);
        fixture.BuyHard(UpgradeCategory.Defense, UpgradeType.Health, 5);
        fixture.Tracker.InitializeForBattle();

        Assert.Equal(Stored(2.9916f), fixture.Tracker.UpgradeDamage.Value);
        Assert.Equal(Stored(1f), fixture.Tracker.UpgradeAttackSpeed.Value);
        Assert.Equal(Stored(40.62192f), fixture.Tracker.UpgradeAttackRange.Value);
        // Five purchases give level 6: 0.6345 × 36 + 0.2653 × 6 + 7.356 is 31.7898.
        Assert.Equal(Stored(31.7898f), fixture.Tracker.UpgradeHealth.Value);
        Assert.Equal(1, fixture.Tracker.UpgradeAttackRange.UpgradeLevel);
    }

    /// <summary>
    /// Reads a node through its property name, since the three node types are matched separately
    /// here. A property of another type throws with its name.
    /// </summary>
    private static float NodeValue(EntitiesTracker tracker, string name) =>
        typeof(EntitiesTracker).GetProperty(name)!.GetValue(tracker) switch
        {
            DependentUpgrade u => u.Value,
            DependentCard c => c.Value,
            DependentResearch r => r.Value,
            _ => throw new InvalidOperationException(name),
        };

    /// <summary>
    /// Passes an expected number through the protected property, so that any change storing makes
    /// to a float is in the expectation too and exact comparison works.
    /// </summary>
    private static float Stored(float value) => new ProtectedFloatReactiveProperty(value).Value;

    private static void ResetStatics()
    {
        TowerSelectionController.ActiveTowerType.Value = 0;
        GameStatsManager.DifficultyLevelCurrent.Value = 1;
    }
}
