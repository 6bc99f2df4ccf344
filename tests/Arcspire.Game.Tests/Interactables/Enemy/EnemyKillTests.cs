/*
 * Tests what hits and kills do to enemies and to the battle's books, and how enemies are ordered
 * and found. Each test starts a battle, places enemies by hand around the origin, where the tower
 * would stand, and acts on them through ReceiveDamage, Kill or KillAll. Results are read from the
 * currency manager, the static battle statistics and the manager's list of spawned enemies. The
 * fixture is new for each test, so cash and kill counts start at zero.
 */
using System.Numerics;
using Arcspire.Game.AttackPriority;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Enemy;

[Collection(BattleStaticsCollection.Name)]
public sealed class EnemyKillTests
{
    [Theory]
    [InlineData(EnemyType.Basic, 5)]
    [InlineData(EnemyType.Tank, 12)]
    [InlineData(EnemyType.BossTurtle, 10)]
    public void Kills_pay_cash_by_wave_and_count(EnemyType kind, int wave)
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var enemy = fixture.Spawn(kind, wave);
        var descriptor = fixture.Manager.Descriptors[kind];

        enemy.ReceiveDamage(enemy.HealthMax, 1f, 0f);

        Assert.False(enemy.IsAlive);
        Assert.Empty(fixture.Manager.SpawnedEnemies);
        // The balance started at zero, so it equals this one pay-out: with a multiplier of 1.5 and
        // a cost of 2 it would be 3.
        Assert.Equal(Calculator.GetEnemyCashMultiplier(wave) * descriptor.CashCost, fixture.Currency.Cash.Value, 4);
        var stats = GameStatsManager.BattleStatistics;
        // Adding the three counters lets one body serve all the kinds and still shows a kill
        // counted twice.
        var kills = stats.BasicKills + stats.TankKills + stats.BossTurtleKills;
        Assert.Equal(1, kills);
    }

    [Fact]
    public void Removed_enemies_pay_nothing_and_count_nothing()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        fixture.Spawn(EnemyType.BossTurtle, 10);
        fixture.Spawn(EnemyType.Basic, 10);

        // KillAll takes the enemies away without the rewards of a kill, even for a boss.
        fixture.Manager.KillAll();

        Assert.Empty(fixture.Manager.SpawnedEnemies);
        Assert.Equal(0f, fixture.Currency.Cash.Value);
        Assert.Equal(0, GameStatsManager.BattleStatistics.BossTurtleKills + GameStatsManager.BattleStatistics.BasicKills);
    }

    [Fact]
    public void A_hit_to_exactly_zero_kills_and_a_dead_enemy_ignores_further_hits()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var enemy = fixture.Spawn(EnemyType.Tank, 5);

        enemy.ReceiveDamage(enemy.HealthMax / 2f, 1f, 0f);
        Assert.True(enemy.IsAlive);
        // Dealing exactly the remaining health brings it to zero with nothing to spare: of 100,
        // first 50 and then the other 50.
        enemy.ReceiveDamage(enemy.HealthCurrent, 1f, 0f);
        // Read after the kill, so it already holds the pay-out and any change from the next hit
        // would show.
        var cash = fixture.Currency.Cash.Value;
        enemy.ReceiveDamage(100f, 1f, 0f);

        Assert.False(enemy.IsAlive);
        Assert.Equal(1, GameStatsManager.BattleStatistics.TankKills);
        Assert.Equal(cash, fixture.Currency.Cash.Value);
    }

    [Fact]
    public void Coins_come_with_a_coin_drop_or_a_critical_coins_roll_on_a_critical_kill()
    {
        // A drop chance of 0 rules out the ordinary coin drop, leaving the critical coins roll as
        // the only source.
        var settings = new EnemySettings
        {
            Descriptors = [new EnemyDescriptor { Type = EnemyType.Basic, CoinsCost = 3f, CoinsDropProbability = 0f }],
        };
        using var fixture = new EnemyFixture(enemySettings: settings);
        // A chance of 100 makes the roll succeed each time, so only the kind of kill decides.
        fixture.Tracker.CardCriticalCoins.ReactiveValue.Value = 100f;
        fixture.StartBattle();

        fixture.Spawn(EnemyType.Basic).Kill(1f);
        Assert.Equal(0f, fixture.Currency.PerGameEarnedCoins.Value);

        // The multiplier 2 makes this kill critical, and it pays the full cost of 3; the kill with
        // 1 before it paid nothing.
        fixture.Spawn(EnemyType.Basic).Kill(2f);
        Assert.Equal(3f, fixture.Currency.PerGameEarnedCoins.Value);
    }

    [Fact]
    public void Knock_back_pushes_walkers_away_from_the_tower_but_never_bosses()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        // The two stand on different axes, so each one's movement can be read from a single
        // coordinate.
        var walker = fixture.Spawn(EnemyType.Tank, 1, x: 0f, z: 8f);
        var boss = fixture.Spawn(EnemyType.BossTurtle, 10, x: 8f, z: 0f);

        walker.ReceiveDamage(0.01f, 1f, 2f);
        boss.ReceiveDamage(0.01f, 1f, 2f);
        fixture.Host.RunSeconds(0.25f);

        // A push of 2 takes the walker from 8 to about 10; the limit of 9.5 leaves room for the
        // motion not being exact.
        Assert.True(walker.Transform.Position.Z > 9.5f, $"walker at {walker.Transform.Position}");
        // The boss was not pushed and kept walking, so it is nearer than its starting distance of
        // 8.
        Assert.True(boss.Transform.Position.X < 8f, $"boss at {boss.Transform.Position}");
        fixture.Host.RunSeconds(0.1f);
        // The push switches walking off for a while; 0.35 seconds after the hit it must be on
        // again.
        Assert.True(walker.IsMovementEnabled);
    }

    [Fact]
    public void Enemies_walk_straight_at_the_tower_at_their_speed()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var enemy = fixture.Spawn(EnemyType.Basic, 1, x: 0f, z: 10f);

        fixture.Host.RunSeconds(2f);

        // At a speed of 1.5, two seconds bring the enemy from 10 to 7. One decimal of tolerance
        // absorbs the size of the steps.
        var expected = 10f - (2f * enemy.MovementSpeed);
        Assert.Equal(expected, enemy.Transform.Position.Z, 1);
        Assert.Equal(0f, enemy.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(AttackPriorityType.Closest, "near")]
    [InlineData(AttackPriorityType.Furthest, "far")]
    [InlineData(AttackPriorityType.Strongest, "far")]
    [InlineData(AttackPriorityType.Weakest, "near")]
    public void The_targeting_order_follows_the_attack_priority(AttackPriorityType priority, string first)
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var near = fixture.Spawn(EnemyType.Basic, 1, z: 5f);
        var far = fixture.Spawn(EnemyType.Tank, 1, z: 9f);
        fixture.Stats.AttackPriority.Value = (int)priority;

        // The far enemy goes in first, so the near one can only lead if sorting puts it there.
        // Sort uses the enemies' own comparison, which follows the priority set above.
        var list = new List<EnemyBase> { far, near };
        list.Sort();

        Assert.Same(first == "near" ? near : far, list[0]);
    }

    [Fact]
    public void The_closest_query_finds_the_bound_and_gives_ties_to_the_later_enemy()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        // The other two stand 3 to either side of the target, an exact tie. A bound of 3 therefore
        // includes both and 2.9 neither.
        var target = fixture.Spawn(EnemyType.Basic, 1, x: 0f, z: 10f);
        var first = fixture.Spawn(EnemyType.Basic, 1, x: 3f, z: 10f);
        var later = fixture.Spawn(EnemyType.Basic, 1, x: -3f, z: 10f);

        Assert.Same(later, fixture.Manager.GetClosestTo(target, 3f));
        Assert.Null(fixture.Manager.GetClosestTo(target, 2.9f));
        // With the later one excluded, the tie falls to the first.
        Assert.Same(first, EnemyManager.GetClosestTo(target, fixture.Manager.SpawnedEnemies, [later], 3f));
        // The target is at distance 0 from itself, so null here also shows that it is not a
        // candidate.
        Assert.Null(fixture.Manager.GetRandom(target, 2.9f));
        Assert.NotSame(target, fixture.Manager.GetRandom(target, 3f));
    }

    [Fact]
    public void Every_despawn_handler_of_the_moment_runs_even_one_an_earlier_handler_removed()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var enemy = fixture.Spawn(EnemyType.Basic);
        var calls = new List<string>();
        // Kept in a variable because the first handler has to remove this very delegate.
        Action<EnemyBase, bool> second = (_, _) => calls.Add("second");
        enemy.DespawnRequest += (_, _) =>
        {
            calls.Add("first");
            // Removing a handler makes a new delegate and leaves the one being run as it was, so
            // the second handler is still called this time.
            enemy.DespawnRequest -= second;
        };
        enemy.DespawnRequest += second;

        enemy.Kill(1f);

        // Only the first two entries are compared; fewer than two would make GetRange throw.
        Assert.Equal(["first", "second"], calls.GetRange(0, 2));
        Assert.Empty(fixture.Manager.SpawnedEnemies);
    }
}
