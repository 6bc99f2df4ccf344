/*
 * Covers which enemies a tower lists as in range, in what order it shoots them and how fast it
 * fires, and also the spawning of tower kinds and the free upgrades given between waves. Most
 * tests get a running fight from Battle, place motionless enemies at chosen distances, and let
 * game time pass so that the range list catches up before it is read. Spawn order matters, because
 * enemies join the list in that order and ties keep it. Upgrade values that must hold from the
 * first shot go in through Battle's callback, which runs before the battle starts.
 */
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Tower;

[Collection(BattleStaticsCollection.Name)]
public sealed class TowerTargetingTests
{
    /// <summary>
    /// Ties are the point here: the three basic enemies have equal health, so the sort may move the
    /// tank past them but must not reorder them. From the entry order basic1, tank, basic2, basic3,
    /// Strongest brings the tank to the front and Weakest sends it to the back.
    /// </summary>
    [Theory]
    [InlineData(AttackPriorityType.Strongest, "tank,basic1,basic2,basic3")]
    [InlineData(AttackPriorityType.Weakest, "basic1,basic2,basic3,tank")]
    public void Enemies_of_equal_health_keep_their_order_of_entry(AttackPriorityType priority, string expected)
    {
        using var fixture = Battle();
        // The initialisers run from top to bottom, so this is also the order of entry, which is
        // checked before sorting.
        var names = new Dictionary<EnemyBase, string>
        {
            [fixture.StandingEnemy(EnemyType.Basic, -2f, 5f)] = "basic1",
            [fixture.StandingEnemy(EnemyType.Tank, 0f, 5f)] = "tank",
            [fixture.StandingEnemy(EnemyType.Basic, 2f, 5f)] = "basic2",
            [fixture.StandingEnemy(EnemyType.Basic, 0f, 7f)] = "basic3",
        };
        fixture.Run(0.1f);
        var inRange = fixture.Enemies.EnemiesInTowerRange;
        var entry = inRange.Select(e => names[e]).ToList();
        Assert.Equal(["basic1", "tank", "basic2", "basic3"], entry);

        var order = new TargetOrder();
        order.Sort(inRange, priority);
        // Sorting the already sorted list again with the same instance must leave the ties alone.
        order.Sort(inRange, priority);

        Assert.Equal(expected, string.Join(",", inRange.Select(e => names[e])));
    }

    [Theory]
    [InlineData(AttackPriorityType.Closest, "near,middle,far")]
    [InlineData(AttackPriorityType.Furthest, "far,middle,near")]
    [InlineData(AttackPriorityType.Strongest, "tank,basic,fast")]
    [InlineData(AttackPriorityType.Weakest, "fast,basic,tank")]
    [InlineData(AttackPriorityType.Queue, "first,second,third")]
    public void The_range_list_is_sorted_by_the_attack_priority(AttackPriorityType priority, string expected)
    {
        using var fixture = Battle();
        // The stat steers the running battle and the argument below steers the explicit sort, so
        // both get the same priority.
        fixture.Arena.Stats.AttackPriority.Value = (int)priority;
        var names = new Dictionary<EnemyBase, string>();
        if (priority is AttackPriorityType.Strongest or AttackPriorityType.Weakest)
        {
            // The order of entry is basic, tank, fast, which matches neither expected result, so
            // the sort has to do real work.
            names[fixture.StandingEnemy(EnemyType.Basic, 0f, 5f)] = "basic";
            names[fixture.StandingEnemy(EnemyType.Tank, 0f, 6f)] = "tank";
            names[fixture.StandingEnemy(EnemyType.Fast, 0f, 7f)] = "fast";
        }
        else
        {
            // Queue: all at one distance, so only the order of entry tells them apart.
            var queue = priority == AttackPriorityType.Queue;
            // For Queue, the outer two stand at the square root of 4 + 36, about 6.3246, which is
            // the z given to the middle one. Otherwise the enemies enter at 7, 5 and 3, so Closest
            // must reverse the order of entry.
            names[fixture.StandingEnemy(EnemyType.Basic, queue ? -2f : 0f, queue ? 6f : 7f)] = queue ? "first" : "far";
            names[fixture.StandingEnemy(EnemyType.Basic, 0f, queue ? 6.3245554f : 5f)] = queue ? "second" : "middle";
            names[fixture.StandingEnemy(EnemyType.Basic, queue ? 2f : 0f, queue ? 6f : 3f)] = queue ? "third" : "near";
        }

        fixture.Run(0.1f);
        new TargetOrder().Sort(fixture.Enemies.EnemiesInTowerRange, priority);

        Assert.Equal(expected, string.Join(",", fixture.Enemies.EnemiesInTowerRange.Select(e => names[e])));
    }

    [Fact]
    public void Choosing_weakest_makes_the_tower_shoot_the_smallest_maximum_health_first()
    {
        using var fixture = Battle();
        fixture.Arena.Stats.AttackPriority.Value = (int)AttackPriorityType.Weakest;
        // Tank and fast are equally far away, at the square root of 9 + 25, about 5.83, and basic
        // is at 6. The tank enters first, so neither closeness nor order of entry would put fast
        // in front; its low maximum health must.
        var tank = fixture.StandingEnemy(EnemyType.Tank, 3f, 5f);
        var fast = fixture.StandingEnemy(EnemyType.Fast, -3f, 5f);
        var basic = fixture.StandingEnemy(EnemyType.Basic, 0f, 6f);

        // Stops at the first bullet, so index 0 is the tower's first choice of target.
        fixture.Arena.Host.RunUntil(() => fixture.Weapons.SpawnedBullets.Count > 0, 200);

        Assert.Same(fast, fixture.Weapons.SpawnedBullets[0].Target);
        Assert.NotSame(tank, basic);
    }

    [Fact]
    public void An_enemy_is_listed_once_and_leaves_the_list_when_it_leaves_the_range()
    {
        using var fixture = Battle();
        // The tower fires during these runs, so the enemy has to survive them: a dead one would
        // leave the list too, and the test could not tell death from distance.
        var enemy = fixture.StandingEnemy(EnemyType.Tank, 0f, 5f, wave: 40);
        fixture.Run(0.1f);
        Assert.Single(fixture.Enemies.EnemiesInTowerRange);
        Assert.Equal(fixture.Tower.AttackRadius, enemy.TowerAttackRadius);

        // The offset is taken from the tower's own radius, so the enemy is outside whatever the
        // range stat gives.
        enemy.Transform.Position = new System.Numerics.Vector3(0f, 0f, fixture.Tower.AttackRadius + 5f);
        fixture.Run(0.1f);
        Assert.Empty(fixture.Enemies.EnemiesInTowerRange);

        enemy.Transform.Position = new System.Numerics.Vector3(0f, 0f, 5f);
        fixture.Run(0.1f);
        Assert.Single(fixture.Enemies.EnemiesInTowerRange);
    }

    [Fact]
    public void A_killed_enemy_leaves_the_range_list_and_its_pooled_object_is_listed_again_when_it_comes_back()
    {
        using var fixture = Battle();
        var (left, middle, right) = ThreeTanksInRange(fixture);

        middle.Kill(1f);
        // Read without running a frame: a kill must show in the list at once, and removal from the
        // middle must keep the order of the rest.
        Assert.Equal([left, right], fixture.Enemies.EnemiesInTowerRange);

        // The pool hands back the object just killed. It must join at the end as a new entry, not
        // return to its old place between left and right.
        var again = fixture.StandingEnemy(EnemyType.Tank, 0f, 5f, wave: 40);
        fixture.Run(0.1f);
        Assert.Same(middle, again);
        Assert.Equal([left, right, again], fixture.Enemies.EnemiesInTowerRange);

        left.Kill(1f);
        again.Kill(1f);
        Assert.Equal([right], fixture.Enemies.EnemiesInTowerRange);
    }

    [Fact]
    public void Enemies_that_leave_and_come_back_between_two_reads_of_the_range_list_stand_in_it_once_in_order()
    {
        using var fixture = Battle();
        var (left, middle, right) = ThreeTanksInRange(fixture);

        // From here to the first check the test does not read the list, so removals and additions
        // pile up: two kills, one reused object, and right removed and added again by hand.
        left.Kill(1f);
        middle.Kill(1f);
        var again = fixture.StandingEnemy(EnemyType.Tank, 0f, 5f, wave: 40);
        fixture.Enemies.RemoveFromTowerRange(right);
        fixture.Enemies.AddInTowerRange(right);

        Assert.Same(middle, again);
        // Adding an enemy that is already listed returns false and must not create a second entry.
        Assert.False(fixture.Enemies.AddInTowerRange(right));
        // The reused tank was listed in its former life but has not entered yet, so it must be
        // missing here; after a short run it stands behind right.
        Assert.Equal([right], fixture.Enemies.EnemiesInTowerRange);
        fixture.Run(0.1f);
        Assert.Equal([right, again], fixture.Enemies.EnemiesInTowerRange);
    }

    [Fact]
    public void The_range_follows_the_attack_range_stat_over_the_range_divider()
    {
        using var fixture = Battle();
        var divider = fixture.Arena.CommonSettings.RangeDivider;
        fixture.Arena.Tracker.UpgradeAttackRange.ReactiveValue.Value = 30f;
        fixture.Run(0.05f);
        Assert.Equal(30f / divider, fixture.Tower.AttackRadius, 4);

        // A range of zero is ignored: the tower keeps the last radius, 30 over the divider, and
        // does not shrink to nothing.
        fixture.Arena.Tracker.UpgradeAttackRange.ReactiveValue.Value = 0f;
        fixture.Run(0.05f);
        Assert.Equal(30f / divider, fixture.Tower.AttackRadius, 4);
    }

    /// <summary>
    /// Rapid fire adds 4 to the attack speed before the division: speed 2 gives 1 / 2 = 0.5 s, and
    /// with rapid fire 1 / (2 + 4) = 1/6 s. A speed of 0.5 gives 2 s.
    /// </summary>
    [Theory]
    [InlineData(2f, false, 0.5f)]
    [InlineData(2f, true, 1f / 6f)]
    [InlineData(0.5f, false, 2f)]
    public void The_attack_interval_is_one_over_attack_speed_and_rapid_fire_adds_four(float attackSpeed, bool rapidFire, float expected)
    {
        using var fixture = Battle(tracker =>
        {
            tracker.UpgradeAttackSpeed.ReactiveValue.Value = attackSpeed;
            // Chances of 100 and 0 take the luck out of the roll.
            tracker.UpgradeRapidFireChance.ReactiveValue.Value = rapidFire ? 100f : 0f;
            tracker.UpgradeRapidFireDuration.ReactiveValue.Value = 30f;
        });
        fixture.StandingEnemy(EnemyType.Tank, 0f, 5f, wave: 60);

        fixture.Arena.Host.RunUntil(() => fixture.Weapons.SpawnedBullets.Count > 0, 1000);

        Assert.Equal(rapidFire, fixture.Tower.IsRapidFireActive);
        Assert.Equal(expected, fixture.Tower.LastAttackRate, 4);
    }

    [Fact]
    public void Rapid_fire_lasts_its_duration_of_game_time_without_a_second_roll()
    {
        using var fixture = Battle(tracker =>
        {
            tracker.UpgradeAttackSpeed.ReactiveValue.Value = 2f;
            tracker.UpgradeRapidFireChance.ReactiveValue.Value = 100f;
            tracker.UpgradeRapidFireDuration.ReactiveValue.Value = 3f;
        });
        fixture.StandingEnemy(EnemyType.Tank, 0f, 5f, wave: 60);
        fixture.Arena.Host.RunUntil(() => fixture.Tower.IsRapidFireActive, 1000);

        // The chance is still 100 here, so if shots during rapid fire rolled again and extended
        // it, the effect would outlast the final check.
        fixture.Run(2.8f);
        Assert.True(fixture.Tower.IsRapidFireActive);
        // Set to zero shortly before the 3 s are over, so that no new roll can restart the effect.
        // The checks at 2.8 s and 3.2 s bracket its end.
        fixture.Arena.Tracker.UpgradeRapidFireChance.ReactiveValue.Value = 0f;
        fixture.Run(0.4f);
        Assert.False(fixture.Tower.IsRapidFireActive);
    }

    [Fact]
    public void A_spawned_tower_never_fires_before_its_skills_are_active()
    {
        using var fixture = new TowerFixture();
        fixture.Arena.Manager.ToggleEnemiesSpawning(false);
        // Built by hand because StartBattle would switch the skills on. The enemy stands 4 units
        // away, yet it must not even enter the range list.
        fixture.Towers.Init();
        fixture.Towers.Spawn(TowerType.Default);
        fixture.Arena.Manager.Init();
        fixture.Weapons.Init();
        fixture.StandingEnemy(EnemyType.Basic, 0f, 4f);

        fixture.Run(5f);

        Assert.Empty(fixture.Enemies.EnemiesInTowerRange);
        Assert.Empty(fixture.Weapons.SpawnedBullets);
        Assert.False(fixture.Tower.AreSkillsActive);
    }

    [Fact]
    public void The_quit_of_a_battle_writing_wave_zero_gives_no_free_upgrade()
    {
        using var fixture = Battle(tracker =>
        {
            // A chance of 100 in all three groups makes a free upgrade certain whenever a wave
            // change grants one.
            tracker.UpgradeFreeAttackUpgrade.ReactiveValue.Value = 100f;
            tracker.UpgradeFreeDefenseUpgrade.ReactiveValue.Value = 100f;
            tracker.UpgradeFreeUtilityUpgrade.ReactiveValue.Value = 100f;
        });
        fixture.Arena.Upgrades.Init();
        fixture.Arena.Upgrades.UpdateSoftUpgrades();
        var levels = SoftLevels(fixture);

        GameStatsManager.CurrentWaveNumber.Value = 0;
        Assert.Equal(levels, SoftLevels(fixture));

        // The counter-check: the same chances do raise the levels at wave 2, so the unchanged sum
        // above comes from wave zero and not from a setup that never grants anything.
        GameStatsManager.CurrentWaveNumber.Value = 2;
        Assert.True(SoftLevels(fixture) > levels);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void Spawning_an_unknown_kind_is_reported_and_leaves_no_tower(int kind)
    {
        // Opened before the fixture, so it is listening when the spawn reports its problem, and
        // disposed after it.
        using var problems = new ProblemLog();
        using var fixture = new TowerFixture();

        fixture.Towers.Spawn((TowerType)kind);

        Assert.Null(TowerManager.SpawnedTower);
        Assert.True(problems.Contains($"Unable to spawn tower of type {kind}"));
        // Despawning with no tower standing must not throw.
        fixture.Towers.Despawn();
    }

    [Theory]
    [InlineData(TowerType.Default)]
    [InlineData(TowerType.Rainbow)]
    [InlineData(TowerType.Fire)]
    [InlineData(TowerType.Ice)]
    [InlineData(TowerType.Lightning)]
    [InlineData(TowerType.Portal)]
    [InlineData(TowerType.Angel)]
    public void Every_kind_spawns_at_the_centre_and_returns_to_its_pool(TowerType type)
    {
        using var fixture = new TowerFixture();
        fixture.Towers.Init();

        fixture.Towers.Spawn(type);
        Assert.Equal(type, fixture.Tower.Type);
        Assert.Equal(fixture.Camera.RotationPivot, fixture.Tower.Transform.Position);

        // Goes through the signal and not through Despawn, so it also proves that the manager
        // reacts to the tower's destruction by clearing the spawned tower.
        fixture.Bus.Fire(new TowerDestroyedSignal());
        Assert.Null(TowerManager.SpawnedTower);
    }

    /// <summary>
    /// Adds up the levels of each copy of each soft upgrade, so one free level anywhere raises the
    /// sum, whichever upgrade was picked.
    /// </summary>
    private static int SoftLevels(TowerFixture fixture)
    {
        var sum = 0;
        foreach (var copies in fixture.Arena.Upgrades.SoftUpgrades.Values)
        {
            sum += copies.Sum(upgrade => upgrade.Level.Value);
        }

        return sum;
    }

    // Three standing tanks in a row in front of the tower, all in its range, in the list's order.
    private static (EnemyBase Left, EnemyBase Middle, EnemyBase Right) ThreeTanksInRange(TowerFixture fixture)
    {
        var left = fixture.StandingEnemy(EnemyType.Tank, -2f, 5f, wave: 40);
        var middle = fixture.StandingEnemy(EnemyType.Tank, 0f, 5f, wave: 40);
        var right = fixture.StandingEnemy(EnemyType.Tank, 2f, 5f, wave: 40);
        fixture.Run(0.1f);
        // Checks the starting order here, so that a later failure points to the step under test
        // and not to the setup.
        Assert.Equal([left, middle, right], fixture.Enemies.EnemiesInTowerRange);
        return (left, middle, right);
    }

    /// <summary>
    /// Starts a default-tower battle without spawned waves or critical hits. The callback runs
    /// after the critical chance is cleared, so it may override it, and before the battle starts.
    /// The caller disposes the fixture.
    /// </summary>
    private static TowerFixture Battle(Action<EntitiesTracker>? configure = null)
    {
        var fixture = new TowerFixture();
        fixture.Arena.Tracker.UpgradeCriticalChance.ReactiveValue.Value = 0f;
        configure?.Invoke(fixture.Arena.Tracker);
        fixture.Arena.Manager.ToggleEnemiesSpawning(false);
        fixture.StartBattle();
        return fixture;
    }
}
