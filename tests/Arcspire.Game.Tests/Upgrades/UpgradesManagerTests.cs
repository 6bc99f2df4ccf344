/*
 * Exercises UpgradesManager against an in-memory save store held by UpgradeFixture. Most tests
 * build a fixture, take an initialized manager from it, change levels or unlocks, then check the
 * lists, the stored text or the static price scale. Asking one fixture for a second manager stands
 * for a restart, because both managers read the same Prefs. Workshop upgrades (HardUpgrades) are
 * the saved ones; battle copies (SoftUpgrades) have to be built with UpdateSoftUpgrades before a
 * test can fetch one.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Private;
using Arcspire.Game.Tests.Support;
using Arcspire.Game.Upgrades;

namespace Arcspire.Game.Tests.Upgrades;

/// <summary>
/// xUnit runs the tests of one collection one after another. That matters here because
/// GameStatsManager.EnergyMetaArithmeticMean is static: creating, unlocking or upgrading in a
/// parallel test would move the scale between an act and its assert.
/// </summary>
[Collection(BattleStaticsCollection.Name)]
public sealed class UpgradesManagerTests
{
    [Fact]
    public void A_first_run_starts_with_the_level_one_upgrades_of_the_free_subcategories()
    {
        var fixture = new UpgradeFixture();
        var manager = fixture.CreateInitializedManager();

        // Sequence equality checks order as well as content, so these lists also fix the order in
        // which the defaults are added.
        Assert.Equal([UpgradeType.Damage, UpgradeType.AttackSpeed], Types(manager.HardUpgrades[UpgradeCategory.Attack]));
        Assert.Equal([UpgradeType.Health, UpgradeType.HealthRegen], Types(manager.HardUpgrades[UpgradeCategory.Defense]));
        Assert.Equal([UpgradeType.CashBonus], Types(manager.HardUpgrades[UpgradeCategory.Utils]));
        Assert.All(manager.HardUpgrades.Values.SelectMany(l => l), u =>
        {
            Assert.Equal(1, u.Level.Value);
            Assert.Equal(u.Type, u.Descriptor!.Type);
        });
        Assert.Equal([UpgradeSubCategory.BaseAttack, UpgradeSubCategory.BaseDefense, UpgradeSubCategory.CashBonus], manager.AvailableSubCategories);
        // The free subcategories are held in memory without being written: after a first init the
        // key is still absent, and it appears once something is unlocked.
        Assert.False(fixture.Prefs.HasKey(Constants.KeyAvailableUpgradeSubCategories));
    }

    /// <summary>
    /// Pins the literal stored text, since a change in key names, enum numbers or entry order would
    /// make existing saves unreadable. The second half loads the same text through a new manager.
    /// </summary>
    [Fact]
    public void Every_key_is_written_in_its_saved_form_and_read_back()
    {
        var fixture = new UpgradeFixture();
        var manager = fixture.CreateInitializedManager();

        manager.Upgrade(manager.GetHardUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!, UpgradeCategory.Attack, 2, isSoft: false);
        manager.Upgrade(manager.GetHardUpgrade(UpgradeCategory.Utils, UpgradeType.CashBonus)!, UpgradeCategory.Utils, 1, isSoft: false);
        manager.UnlockUpgradeSubCategory(UpgradeCategory.Defense, UpgradeSubCategory.Shockwave);
        // The statistics list is edited directly rather than through a manager method, so the test
        // calls the static save itself.
        manager.SubCategoryAdsStatistics.Add(new UpgradeSubCategoryAdsStatistics(UpgradeSubCategory.CoinBonus, 2));
        UpgradesManager.SaveUpgradeSubCategoryAdsStatistics(fixture.Prefs, manager.SubCategoryAdsStatistics);

        // Damage starts at level 1 and gains 2, giving 3, while the untouched AttackSpeed is
        // written too because a key holds the whole category. An entry carries just the type
        // number and the level; the upgrade's value is not stored.
        Assert.Equal("""[{"t":0,"l":{"Value":3}},{"t":1,"l":{"Value":1}}]""", fixture.Prefs.GetString(Constants.KeyUpgradesAttack));
        Assert.Equal("""[{"t":100,"l":{"Value":1}},{"t":101,"l":{"Value":1}},{"t":111,"l":{"Value":1}}]""", fixture.Prefs.GetString(Constants.KeyUpgradesDefense));
        Assert.Equal("""[{"t":200,"l":{"Value":2}}]""", fixture.Prefs.GetString(Constants.KeyUpgradesUtility));
        // The three free subcategories come first and the unlocked one is appended, so the first
        // unlock writes the defaults along with it.
        Assert.Equal("[0,100,200,106]", fixture.Prefs.GetString(Constants.KeyAvailableUpgradeSubCategories));
        Assert.Equal("""[{"t":201,"av":2}]""", fixture.Prefs.GetString(Constants.KeyUpgradeSubCategoryAdsStatistics));

        var restarted = fixture.CreateInitializedManager();

        Assert.Equal(3, restarted.GetHardUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!.Level.Value);
        // The value is absent from the saved text, so a match here shows that loading derives it
        // from level 3. The expected number goes through Stored because the property rounds what
        // it holds.
        Assert.Equal(Stored(Calculator.NextUpgradeValue(3, UpgradeType.Damage)), restarted.GetHardUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!.Value.Value);
        Assert.Equal(2, restarted.GetHardUpgrade(UpgradeCategory.Utils, UpgradeType.CashBonus)!.Level.Value);
        Assert.NotNull(restarted.GetHardUpgrade(UpgradeCategory.Defense, UpgradeType.ShockwaveFrequency)!.Descriptor);
        Assert.Equal(manager.AvailableSubCategories, restarted.AvailableSubCategories);
        var statistics = Assert.Single(restarted.SubCategoryAdsStatistics);
        Assert.Equal((UpgradeSubCategory.CoinBonus, 2), (statistics.Type, statistics.AdsViewsCount));
    }

    [Fact]
    public void A_workshop_purchase_is_saved_and_flushed_at_once_and_an_in_battle_one_is_not()
    {
        var fixture = new UpgradeFixture();
        var manager = fixture.CreateInitializedManager();
        manager.UpdateSoftUpgrades();
        // Taken after init and after the battle copies are built, so that flushes made during
        // setup do not count towards the purchases below.
        var saves = fixture.Memory.SaveCount;

        manager.Upgrade(manager.GetSoftUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!, UpgradeCategory.Attack, 1, isSoft: true);
        Assert.Equal(saves, fixture.Memory.SaveCount);
        // The battle purchase must not even reach Prefs unflushed; otherwise a later, unrelated
        // flush would carry it to the workshop save.
        Assert.False(fixture.Prefs.HasKey(Constants.KeyUpgradesAttack));

        manager.Upgrade(manager.GetHardUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!, UpgradeCategory.Attack, 1, isSoft: false);
        // Exactly one more flush: a purchase that flushed twice would fail here just as one that
        // did not flush.
        Assert.Equal(saves + 1, fixture.Memory.SaveCount);
        Assert.True(fixture.Prefs.HasKey(Constants.KeyUpgradesAttack));
    }

    /// <summary>
    /// Level counts purchases from 1 in its own scope, while MetaLevel is the combined level.
    /// Workshop Damage goes 1 + 4 = 5 and both numbers agree; its battle copy starts at level 1
    /// with meta level 5, and three more levels give 4 and 8.
    /// </summary>
    [Fact]
    public void Buying_several_levels_at_once_raises_level_and_meta_level_by_that_many()
    {
        var manager = new UpgradeFixture().CreateInitializedManager();
        var damage = manager.GetHardUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!;
        manager.Upgrade(damage, UpgradeCategory.Attack, 4, isSoft: false);
        manager.UpdateSoftUpgrades();
        var copy = manager.GetSoftUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!;

        manager.Upgrade(copy, UpgradeCategory.Attack, 3, isSoft: true);

        // Read after the battle purchase on purpose: the workshop object must still show 5
        // although its copy moved on to 8.
        Assert.Equal((5, 5), (damage.Level.Value, damage.MetaLevel.Value));
        Assert.Equal((4, 8), (copy.Level.Value, copy.MetaLevel.Value));
    }

    [Fact]
    public void Buying_stops_at_the_limit_before_the_price_table_runs_out()
    {
        var fixture = new UpgradeFixture();
        var manager = fixture.CreateInitializedManager();
        manager.UnlockUpgradeSubCategory(UpgradeCategory.Attack, UpgradeSubCategory.Multishot);
        var targets = manager.GetHardUpgrade(UpgradeCategory.Attack, UpgradeType.MultishotTargets)!;

        var bought = 0;
        // The limit is judged by the value, not by the level, so the loop has to refresh the value
        // after each purchase to come to an end.
        while (!UpgradesManager.IsLimitReached(targets))
        {
            // Checked before each purchase, so levels 1 to 7 must all have a positive price. If
            // the limit came later than the last priced level, this would fail instead of buying
            // at no cost.
            Assert.True(Calculator.NextUpgradeMetaCost(targets.Level.Value, targets.Type) > 0f);
            manager.Upgrade(targets, UpgradeCategory.Attack, 1, isSoft: false);
            targets.Value.Value = Calculator.NextUpgradeValue(targets.Level.Value, targets.Type);
            bought++;
        }

        // Seven purchases lead from level 1 to level 8, where the value reaches 9 and the limit
        // test turns true.
        Assert.Equal(7, bought);
        Assert.Equal(8, targets.Level.Value);
        Assert.Equal(9f, targets.Value.Value);
        Assert.Contains("""{"t":7,"l":{"Value":8}}""", fixture.Prefs.GetString(Constants.KeyUpgradesAttack), StringComparison.Ordinal);
    }

    /// <summary>
    /// Most rows grow towards the limit and reach it at or above it: 99.9 of 100 is short, 10.1 of
    /// 10 is past. ShockwaveFrequency improves downwards, so the comparison flips: 5.15 is still
    /// open, while 5 and 4.9 have arrived. Null and the undefined type 300 give false even though
    /// 10 exceeds their limit of 0.
    /// </summary>
    [Theory]
    [InlineData(UpgradeType.Damage, 100f, 99.9f, false)]
    [InlineData(UpgradeType.Damage, 100f, 100f, true)]
    [InlineData(UpgradeType.BounceShotRange, 10f, 10.1f, true)]
    [InlineData(UpgradeType.DeathDefy, 20f, 19.6f, false)]
    [InlineData(UpgradeType.PackageChance, 30f, 30f, true)]
    [InlineData(UpgradeType.ShockwaveFrequency, 5f, 5.15f, false)]
    [InlineData(UpgradeType.ShockwaveFrequency, 5f, 5f, true)]
    [InlineData(UpgradeType.ShockwaveFrequency, 5f, 4.9f, true)]
    [InlineData(UpgradeType.Null, 0f, 10f, false)]
    [InlineData((UpgradeType)300, 0f, 10f, false)]
    public void The_limit_test_compares_the_value_with_the_descriptor_limit(UpgradeType type, float maxValue, float value, bool expected)
    {
        // Category, subcategory and level are the same in all rows, so the type, the limit and the
        // value passed in decide the result.
        var upgrade = new Upgrade(type, 1) { Descriptor = UpgradeFixture.Descriptor(UpgradeCategory.Attack, UpgradeSubCategory.BaseAttack, type, maxValue) };

        Assert.Equal(expected, UpgradesManager.IsLimitReached(upgrade, value));
    }

    [Fact]
    public void A_fresh_battle_copies_start_at_level_one_with_the_workshop_value()
    {
        var manager = new UpgradeFixture().CreateInitializedManager();
        var damage = manager.GetHardUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!;
        manager.Upgrade(damage, UpgradeCategory.Attack, 9, isSoft: false);
        // The value is set for level 10 by hand, so that the later comparison has a known workshop
        // value for the copy to take over.
        damage.Value.Value = Calculator.NextUpgradeValue(damage.Level.Value, damage.Type);

        manager.UpdateSoftUpgrades();

        var copy = manager.GetSoftUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!;
        // The copy must be a separate object, or battle purchases would change the workshop
        // upgrade and end up in its save.
        Assert.NotSame(damage, copy);
        // Nine purchases bring the workshop to level 10. The copy begins its own count at 1 and
        // carries the 10 as its meta level.
        Assert.Equal((1, 10), (copy.Level.Value, copy.MetaLevel.Value));
        Assert.Equal(damage.Value.Value, copy.Value.Value);
        Assert.False(manager.IsAnySoftUpgradePurchased());
    }

    /// <summary>
    /// Covers both paths of UpdateSoftUpgrades when a snapshot is present: an entry found in it
    /// keeps its battle level, and a missing one is reported and rebuilt from the workshop.
    /// </summary>
    [Fact]
    public void A_restored_battle_continues_its_in_battle_levels_and_a_copy_missing_from_the_snapshot_starts_fresh()
    {
        using var problems = new ProblemLog();
        var manager = new UpgradeFixture().CreateInitializedManager();
        manager.Upgrade(manager.GetHardUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!, UpgradeCategory.Attack, 9, isSoft: false);
        manager.Upgrade(manager.GetHardUpgrade(UpgradeCategory.Attack, UpgradeType.AttackSpeed)!, UpgradeCategory.Attack, 2, isSoft: false);
        // Has to be assigned before UpdateSoftUpgrades, which consumes it. AttackSpeed is left out
        // on purpose, and the entries carry just type and level, so descriptor, meta level and
        // value must be filled in by the manager.
        manager.RestoredSoftUpgrades = new Dictionary<UpgradeCategory, List<Upgrade>>
        {
            [UpgradeCategory.Attack] = [new Upgrade(UpgradeType.Damage, 4)],
            [UpgradeCategory.Defense] = [new Upgrade(UpgradeType.Health, 2), new Upgrade(UpgradeType.HealthRegen, 1)],
            [UpgradeCategory.Utils] = [new Upgrade(UpgradeType.CashBonus, 1)],
        };

        manager.UpdateSoftUpgrades();

        var damage = manager.GetSoftUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!;
        // Both counts start at 1, so the shared first level is subtracted once: workshop 10 +
        // battle 4 - 1 = 13.
        Assert.Equal((4, 13), (damage.Level.Value, damage.MetaLevel.Value));
        Assert.Equal(Stored(Calculator.NextUpgradeValue(13, UpgradeType.Damage)), damage.Value.Value);
        var speed = manager.GetSoftUpgrade(UpgradeCategory.Attack, UpgradeType.AttackSpeed)!;
        Assert.True(problems.Contains("Problem loading soft upgrade AttackSpeed from battle session."));
        Assert.NotNull(speed.Descriptor);
        // Battle level 1 on workshop level 3 gives 3 + 1 - 1 = 3, the same as in a fresh battle.
        Assert.Equal((1, 3), (speed.Level.Value, speed.MetaLevel.Value));
        Assert.Equal(Stored(Calculator.NextUpgradeValue(3, UpgradeType.AttackSpeed)), speed.Value.Value);
        // True because Damage at 4 and Health at 2 are above the starting level; a fresh battle,
        // with its copies at 1, reports false.
        Assert.True(manager.IsAnySoftUpgradePurchased());
    }

    /// <summary>
    /// MakeSoftUpgrade does more than count: it also recalculates the value from the new meta
    /// level. Workshop level 5 gives a copy at 1 and 5, and the free level makes it 2 and 6, while
    /// the workshop level and its stored text stay as they were.
    /// </summary>
    [Fact]
    public void A_free_in_battle_level_raises_the_copy_and_its_value_and_takes_nothing_from_the_workshop()
    {
        var fixture = new UpgradeFixture();
        var manager = fixture.CreateInitializedManager();
        manager.Upgrade(manager.GetHardUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!, UpgradeCategory.Attack, 4, isSoft: false);
        manager.UpdateSoftUpgrades();
        var saved = fixture.Prefs.GetString(Constants.KeyUpgradesAttack);
        var copy = manager.GetSoftUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!;

        manager.MakeSoftUpgrade(copy);

        Assert.Equal((2, 6), (copy.Level.Value, copy.MetaLevel.Value));
        Assert.Equal(Stored(Calculator.NextUpgradeValue(6, UpgradeType.Damage)), copy.Value.Value);
        Assert.Equal(5, manager.GetHardUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!.Level.Value);
        Assert.Equal(saved, fixture.Prefs.GetString(Constants.KeyUpgradesAttack));
    }

    [Fact]
    public void Random_picks_leave_out_copies_at_their_limit_and_fail_when_too_few_are_left()
    {
        var manager = new UpgradeFixture().CreateInitializedManager();
        manager.UpdateSoftUpgrades();
        // Starts with a foreign entry to show that the list is an output: a failed call empties it
        // rather than leaving old picks behind.
        var picked = new List<Upgrade> { new(UpgradeType.Health, 1) };

        // Attack has two upgrades at this point, so a request for three fails as a whole instead
        // of returning two.
        Assert.False(manager.GetRandomUpgrades(3, picked, UpgradeCategory.Attack));
        Assert.Empty(picked);

        // Puts AttackSpeed at its limit, which leaves Damage as the one candidate in Attack.
        manager.GetSoftUpgrade(UpgradeCategory.Attack, UpgradeType.AttackSpeed)!.Value.Value = 6f;
        Assert.False(manager.GetRandomUpgrades(2, picked, UpgradeCategory.Attack));
        // The pick is random, so a single call could avoid AttackSpeed by luck; repeating makes
        // that unlikely. Assert.Single also shows that each call replaces the previous pick
        // instead of adding to it.
        for (var i = 0; i < 5; i++)
        {
            Assert.True(manager.GetRandomUpgrades(1, picked, UpgradeCategory.Attack));
            Assert.Equal(UpgradeType.Damage, Assert.Single(picked).Type);
        }

        // Without a category the pick spans all three. Five upgrades minus the maxed AttackSpeed
        // leave exactly four, so this succeeds only if each one is taken once.
        Assert.True(manager.GetRandomUpgrades(4, picked));
        Assert.Equal(4, picked.Distinct().Count());
        Assert.DoesNotContain(picked, u => u.Type == UpgradeType.AttackSpeed);
    }

    /// <summary>
    /// An unlocked subcategory drops out of the offer, so the answer moves from RapidFire to
    /// Multishot and then to null. The prices come from the fixture's descriptors; changing them
    /// there can change the order expected here.
    /// </summary>
    [Fact]
    public void The_next_subcategory_offered_is_the_cheapest_and_a_tie_goes_to_the_later_one()
    {
        var manager = new UpgradeFixture().CreateInitializedManager();

        Assert.Equal(UpgradeSubCategory.RapidFire, manager.GetSubCategoryToUnlock(UpgradeCategory.Attack)!.SubCategory);
        manager.UnlockUpgradeSubCategory(UpgradeCategory.Attack, UpgradeSubCategory.RapidFire);
        Assert.Equal(UpgradeSubCategory.Multishot, manager.GetSubCategoryToUnlock(UpgradeCategory.Attack)!.SubCategory);
        manager.UnlockUpgradeSubCategory(UpgradeCategory.Attack, UpgradeSubCategory.Multishot);
        Assert.Null(manager.GetSubCategoryToUnlock(UpgradeCategory.Attack));
    }

    [Fact]
    public void Unlocking_appends_level_one_upgrades_saves_both_keys_and_moves_the_price_scale()
    {
        var fixture = new UpgradeFixture();
        var manager = fixture.CreateInitializedManager();
        // Read after init, which has already set the scale for the five starting upgrades.
        var scaleBefore = GameStatsManager.EnergyMetaArithmeticMean;
        var raised = 0;
        manager.UpgradeCategoryUnlocked += () => raised++;

        var unlocked = manager.UnlockUpgradeSubCategory(UpgradeCategory.Attack, UpgradeSubCategory.Multishot);

        Assert.Equal([UpgradeType.MultishotChance, UpgradeType.MultishotTargets], unlocked.Select(d => d.Type));
        Assert.Equal([UpgradeType.Damage, UpgradeType.AttackSpeed, UpgradeType.MultishotChance, UpgradeType.MultishotTargets], Types(manager.HardUpgrades[UpgradeCategory.Attack]));
        Assert.Equal(1, raised);
        // Type 7 is MultishotTargets; its level 1 entry is saved by the unlock itself, with no
        // purchase needed.
        Assert.Contains("""{"t":7,"l":{"Value":1}}""", fixture.Prefs.GetString(Constants.KeyUpgradesAttack), StringComparison.Ordinal);
        Assert.Equal("[0,100,200,2]", fixture.Prefs.GetString(Constants.KeyAvailableUpgradeSubCategories));
        Assert.Equal(MeanMetaCost(manager), GameStatsManager.EnergyMetaArithmeticMean);
        // Guards the assert above: if both sets happened to have the same mean, a scale that was
        // never recalculated would pass unnoticed.
        Assert.NotEqual(scaleBefore, GameStatsManager.EnergyMetaArithmeticMean);
    }

    [Fact]
    public void The_price_scale_is_the_mean_next_level_price_and_survives_a_restart()
    {
        var fixture = new UpgradeFixture();
        var manager = fixture.CreateInitializedManager();
        Assert.Equal(MeanMetaCost(manager), GameStatsManager.EnergyMetaArithmeticMean);

        // Moves Health from level 1 to 6, so the mean now depends on a level that a restart has to
        // load from the save.
        manager.Upgrade(manager.GetHardUpgrade(UpgradeCategory.Defense, UpgradeType.Health)!, UpgradeCategory.Defense, 5, isSoft: false);
        var scale = GameStatsManager.EnergyMetaArithmeticMean;
        Assert.Equal(MeanMetaCost(manager), scale);

        // Clears the static, which would otherwise keep its value across managers and let the
        // restart check pass without any recalculation.
        GameStatsManager.EnergyMetaArithmeticMean = 0f;
        fixture.CreateInitializedManager();

        Assert.Equal(scale, GameStatsManager.EnergyMetaArithmeticMean);
    }

    /// <summary>
    /// The single upgrade sits in a subcategory that has not been unlocked, so the workshop starts
    /// empty and a mean would divide by zero. The manager reports that and sets the scale to 0. The
    /// cheapest price becomes float.MaxValue, so a comparison with a finite balance below it finds
    /// nothing affordable.
    /// </summary>
    [Fact]
    public void Without_any_workshop_upgrade_the_price_scale_is_reported_as_zero_and_nothing_is_affordable()
    {
        using var problems = new ProblemLog();
        var settings = new UpgradeSettings
        {
            AttackUpgrades = [UpgradeFixture.Descriptor(UpgradeCategory.Attack, UpgradeSubCategory.Multishot, UpgradeType.MultishotChance, 50f)],
            SubCategories = [new UpgradeSubCategoryDescriptor { Category = UpgradeCategory.Attack, SubCategory = UpgradeSubCategory.Multishot, UnlockCost = 10f }],
        };
        var manager = new UpgradeFixture(settings).CreateInitializedManager();

        Assert.True(problems.Contains("Error calculating meta arithmetic mean."));
        Assert.Equal(0f, GameStatsManager.EnergyMetaArithmeticMean);
        Assert.Equal(float.MaxValue, manager.GetCheapestMetaCost());
    }

    [Fact]
    public void A_second_unlock_of_the_same_subcategory_changes_nothing()
    {
        var fixture = new UpgradeFixture();
        var manager = fixture.CreateInitializedManager();
        var raised = 0;
        manager.UpgradeCategoryUnlocked += () => raised++;
        manager.UnlockUpgradeSubCategory(UpgradeCategory.Attack, UpgradeSubCategory.Multishot);
        // Both baselines are taken after the first unlock, so the asserts below measure the second
        // call alone.
        var saves = fixture.Memory.SaveCount;
        var saved = fixture.Prefs.GetString(Constants.KeyUpgradesAttack);

        var again = manager.UnlockUpgradeSubCategory(UpgradeCategory.Attack, UpgradeSubCategory.Multishot);

        Assert.Empty(again);
        Assert.True(manager.IsSubCategoryAvailable(UpgradeSubCategory.Multishot));
        Assert.Single(manager.AvailableSubCategories, s => s == UpgradeSubCategory.Multishot);
        // Two starting upgrades plus the two of Multishot; a repeated append would make six.
        Assert.Equal(4, manager.HardUpgrades[UpgradeCategory.Attack].Count);
        Assert.Equal(1, raised);
        Assert.Equal(saves, fixture.Memory.SaveCount);
        Assert.Equal(saved, fixture.Prefs.GetString(Constants.KeyUpgradesAttack));
    }

    /// <summary>
    /// Entries without a descriptor stay out of the usable lists but must survive a save, or buying
    /// one level would erase them from the player's data. The check is made per category: 77 is
    /// unknown everywhere, while Damage is a valid type that does not belong in Utils.
    /// </summary>
    [Fact]
    public void A_saved_upgrade_of_an_unknown_type_is_reported_and_kept_as_stored()
    {
        using var problems = new ProblemLog();
        var fixture = new UpgradeFixture();
        fixture.Prefs.SetString(Constants.KeyUpgradesAttack, """[{"t":0,"l":{"Value":4}},{"t":77,"l":{"Value":9}}]""");
        fixture.Prefs.SetString(Constants.KeyUpgradesUtility, """[{"t":200,"l":{"Value":2}},{"t":0,"l":{"Value":6}}]""");
        var manager = fixture.CreateInitializedManager();

        Assert.True(problems.Contains("Saved upgrade type 77 has no descriptor in Attack; it is kept as stored."));
        Assert.True(problems.Contains("Saved upgrade type Damage has no descriptor in Utils; it is kept as stored."));
        // AttackSpeed is absent because a readable stored list replaces the defaults instead of
        // being merged with them.
        Assert.Equal([UpgradeType.Damage], Types(manager.HardUpgrades[UpgradeCategory.Attack]));
        Assert.Equal([UpgradeType.CashBonus], Types(manager.HardUpgrades[UpgradeCategory.Utils]));
        Assert.All(manager.HardUpgrades.Values.SelectMany(l => l), u => Assert.Equal(u.Type, u.Descriptor!.Type));

        manager.Upgrade(manager.GetHardUpgrade(UpgradeCategory.Attack, UpgradeType.Damage)!, UpgradeCategory.Attack, 1, isSoft: false);
        manager.Upgrade(manager.GetHardUpgrade(UpgradeCategory.Utils, UpgradeType.CashBonus)!, UpgradeCategory.Utils, 1, isSoft: false);
        manager.UpdateSoftUpgrades();

        // The purchase rewrites the whole key: Damage goes from 4 to 5, and the unknown entry
        // follows with its level 9 unchanged.
        Assert.Equal("""[{"t":0,"l":{"Value":5}},{"t":77,"l":{"Value":9}}]""", fixture.Prefs.GetString(Constants.KeyUpgradesAttack));
        Assert.Equal("""[{"t":200,"l":{"Value":3}},{"t":0,"l":{"Value":6}}]""", fixture.Prefs.GetString(Constants.KeyUpgradesUtility));
        Assert.Equal([UpgradeType.Damage], Types(manager.SoftUpgrades[UpgradeCategory.Attack]));
    }

    /// <summary>
    /// The rows cover broken JSON, a level given as text, a fractional level, a missing level and a
    /// bare number in place of the object. All must be treated as unreadable, not read as zero or
    /// rounded.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("""[{"t":100,"l":{"Value":"ten"}}]""")]
    [InlineData("""[{"t":100,"l":{"Value":1.5}}]""")]
    [InlineData("""[{"t":100,"l":{}}]""")]
    [InlineData("""[{"t":100,"l":7}]""")]
    public void An_unreadable_key_is_reported_and_falls_back_to_its_default(string stored)
    {
        using var problems = new ProblemLog();
        var fixture = new UpgradeFixture();
        fixture.Prefs.SetString(Constants.KeyUpgradesDefense, stored);

        var manager = fixture.CreateInitializedManager();

        Assert.True(problems.Contains("Unable to read saved upgrades key df"));
        // The fallback applies to the whole key: the stored rows name at most type 100, yet both
        // default Defense upgrades appear.
        Assert.Equal([UpgradeType.Health, UpgradeType.HealthRegen], Types(manager.HardUpgrades[UpgradeCategory.Defense]));
        Assert.All(manager.HardUpgrades[UpgradeCategory.Defense], u => Assert.Equal(1, u.Level.Value));
        // Loading must not overwrite what it failed to read, so the stored text is still there
        // after init.
        Assert.Equal(stored, fixture.Prefs.GetString(Constants.KeyUpgradesDefense));
    }

    [Fact]
    public void The_cheapest_lookup_orders_by_price_keeps_list_order_on_ties_and_leaves_maxed_upgrades_out()
    {
        var manager = new UpgradeFixture().CreateInitializedManager();
        manager.UnlockUpgradeSubCategory(UpgradeCategory.Attack, UpgradeSubCategory.Multishot);
        var attack = manager.HardUpgrades[UpgradeCategory.Attack];
        // The list order is Damage, AttackSpeed, MultishotChance, MultishotTargets. Prices of 50,
        // 30 and 30 create a tie between the second and third, and the value 9 puts the fourth at
        // its limit.
        attack[0].Cost.Value = 50f;
        attack[1].Cost.Value = 30f;
        attack[2].Cost.Value = 30f;
        attack[3].Value.Value = 9f;

        // Asking for five returns the three that qualify, so the count is an upper bound rather
        // than a requirement as it is for GetRandomUpgrades.
        Assert.Equal([UpgradeType.AttackSpeed, UpgradeType.MultishotChance, UpgradeType.Damage], Types(manager.GetCheapestMeta(UpgradeCategory.Attack, 5)));
        Assert.Equal([UpgradeType.AttackSpeed], Types(manager.GetCheapestMeta(UpgradeCategory.Attack, 1)));
    }

    [Fact]
    public void A_second_init_is_reported_and_a_dispose_forgets_the_workshop()
    {
        using var problems = new ProblemLog();
        var manager = new UpgradeFixture().CreateInitializedManager();

        // A repeated Init is reported through the log rather than thrown, so the test can go on
        // with the same manager.
        manager.Init();
        Assert.True(problems.Contains("UpgradesManager is already initialized. Dispose it first."));

        manager.Dispose();
        // After Dispose the category key is still present with an empty list, so indexing it does
        // not throw, and the same manager can be initialized again.
        Assert.Empty(manager.HardUpgrades[UpgradeCategory.Attack]);
        Assert.Empty(manager.AvailableSubCategories);
        manager.Init();
        Assert.Equal(2, manager.HardUpgrades[UpgradeCategory.Attack].Count);
    }

    /// <summary>A value as a protected float holds it (7 significant digits).</summary>
    private static float Stored(float value) => new ProtectedFloatReactiveProperty(value).Value;

    /// <summary>
    /// Keeps list order, so asserts built on it check the sequence as well as the membership.
    /// </summary>
    private static List<UpgradeType> Types(IEnumerable<Upgrade> upgrades) => upgrades.Select(u => u.Type).ToList();

    /// <summary>
    /// Recomputes the expected scale independently of the manager: the next-level price of each
    /// workshop upgrade, summed over all categories and divided by their number. It needs at least
    /// one upgrade, since an empty workshop would give 0 / 0, which is NaN. Callers compare the
    /// result without a tolerance, so a different way of rounding on either side can break them.
    /// </summary>
    private static float MeanMetaCost(UpgradesManager manager)
    {
        var all = manager.HardUpgrades.Values.SelectMany(l => l).ToList();
        return all.Sum(u => Calculator.NextUpgradeMetaCost(u.Level.Value, u.Type)) / all.Count;
    }
}
