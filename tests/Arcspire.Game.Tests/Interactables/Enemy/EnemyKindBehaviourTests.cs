/*
 * Tests the behaviour that sets the enemy kinds apart: patrolling shooters, healers and amplifiers
 * that buff others, hives that throw out buds, and the two bosses that split or breed. Most tests
 * use an EnemyFixture, which has no tower, and place enemies at chosen distances from the origin;
 * the shooter's damage test needs a real tower and goes through TowerFixture. Expected values are
 * worked out from the loaded kind settings, so tuning the content does not break them. Links,
 * patrols and landings change only as the host steps, so frames must run before they are read.
 */
using System.Numerics;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Tests.Interactables.Tower;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Enemy;

[Collection(BattleStaticsCollection.Name)]
public sealed class EnemyKindBehaviourTests
{
    [Fact]
    public void A_patroller_inside_its_stop_distance_patrols_on_its_first_step_and_circles_the_tower_facing_it()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var shooter = (PatrollingEnemy)fixture.Spawn(EnemyType.Shooter, z: 1.2f);
        // The range is kept squared, so it is compared with the squared body radius.
        Assert.True(shooter.PatrolRangeSqrt >= TowerPrefabs.BodyRadius * TowerPrefabs.BodyRadius, $"{shooter.PatrolRangeSqrt}");

        fixture.Host.RunFrames(2);
        Assert.True(shooter.IsPatrolling);
        var start = shooter.Transform.Position;

        fixture.Host.RunSeconds(1f);

        var position = shooter.Transform.Position;
        Assert.True(shooter.IsPatrolling);
        Assert.NotEqual(start, position);
        // The tower is at the origin, so the direction to it is the negated position without
        // height: from (3, 0, 4) it is (-0.6, 0, -0.8).
        var toTower = Vector3.Normalize(new Vector3(-position.X, 0f, -position.Z));
        // A dot product above 0.9 lets the facing be off by up to about 26 degrees.
        Assert.True(Vector3.Dot(shooter.Transform.Forward, toTower) > 0.9f);
    }

    [Fact]
    public void A_stop_distance_drawn_below_zero_is_held_at_the_towers_body()
    {
        // Only the range divider is replaced in the shipped text, so the other common settings
        // stay as they are.
        var text = File.ReadAllText(Path.Combine(SettingsFile.DefaultContentFolder, "settings", "commonSettings.json"));
        var common = SettingsFile.Parse<CommonSettings>(
            System.Text.RegularExpressions.Regex.Replace(text, "\"rangeDivider\"\\s*:\\s*[0-9.]+", "\"rangeDivider\": 1000"),
            "settings/commonSettings.json");
        // If the pattern stopped matching, the shipped divider would remain and the test would
        // prove nothing; this catches that.
        Assert.True(common.RangeDivider > 999f);
        using var fixture = new EnemyFixture(commonSettings: common);
        fixture.StartBattle();

        // The stop distance is drawn at random per spawn, so ten of them are checked. Each must
        // sit exactly on the lower limit, the tower's body radius.
        for (var i = 0; i < 10; i++)
        {
            var shooter = (PatrollingEnemy)fixture.Spawn(EnemyType.Shooter, x: i, z: 6f);
            Assert.Equal(TowerPrefabs.BodyRadius * TowerPrefabs.BodyRadius, shooter.PatrolRangeSqrt, 4);
        }
    }

    [Fact]
    public void A_far_patroller_walks_in_and_a_shock_wave_ends_its_patrol_until_its_next_step_inside()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var shooter = (PatrollingEnemy)fixture.Spawn(EnemyType.Shooter, z: 40f);

        fixture.Host.RunFrames(5);
        Assert.False(shooter.IsPatrolling);
        // The limit is 3600 steps, a minute of play at 60 steps a second, to walk in from 40.
        Assert.True(fixture.Host.RunUntil(() => shooter.IsPatrolling, 60 * 60));

        shooter.ToggleShockWaveEffect(true);
        Assert.False(shooter.IsPatrolling);
        shooter.ToggleShockWaveEffect(false);
        // Ending the shock wave does not resume the patrol by itself; the next step finds the
        // shooter inside its range and starts it again.
        fixture.Host.Step();
        Assert.True(shooter.IsPatrolling);
    }

    [Fact]
    public void A_patrolling_shooter_hits_the_tower_with_its_share_of_a_walkers_damage_once_per_shot_interval()
    {
        using var battle = new TowerFixture();
        battle.StartBattle();
        // The tower's damage is cut to almost nothing so that the shooter lives through the whole
        // count.
        battle.Arena.Tracker.UpgradeDamage.ReactiveValue.Value = 1e-4f;
        var kinds = battle.Arena.EnemySettings.Kinds;
        // This one stands still far away and serves only as the measure of a walker's damage, so
        // it must be of the shooter's wave, 12.
        var walker = battle.StandingEnemy(EnemyType.Basic, 0f, 40f, wave: 12);
        var shooter = battle.Arena.Spawn(EnemyType.Shooter, 12, 0f, 6f);
        var health = battle.Arena.Stats.HealthCurrent;
        health.Value = 1000f;
        var hits = new List<float>();
        var last = health.Value;
        // Called once a step, it takes a drop in health since the last call as one hit. The last
        // value is renewed each time, so health that rises in between is not counted but still
        // sets the new base.
        void Count()
        {
            if (health.Value < last)
            {
                hits.Add(last - health.Value);
            }

            last = health.Value;
        }

        // The percentage is scaled by 0.01: a walker's 20 at 50 percent gives 10.
        Assert.Equal(walker.Damage * kinds.ShotDamagePercent * 0.01f, shooter.Damage, 4);
        // Waiting for the first hit starts the measurement at a shot, whatever time the walk took.
        Assert.True(battle.Arena.Host.RunUntil(() =>
        {
            Count();
            return hits.Count > 0;
        }, 60 * 10));
        // Two and a half intervals after the first hit hold two more, at one and two intervals,
        // which makes three. The spare half keeps the result away from the edge; an interval of 2
        // seconds means 300 steps.
        for (var frame = 0; frame < (int)(kinds.ShotInterval * 2.5f * 60f); frame++)
        {
            battle.Arena.Host.Step();
            Count();
        }

        Assert.Equal(3, hits.Count);
        Assert.All(hits, hit => Assert.Equal(shooter.Damage, hit, 3));
    }

    [Fact]
    public void A_healer_links_plain_enemies_only_up_to_its_limit_and_its_death_takes_the_buffs_back()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var healer = (SupportingEnemy)fixture.Spawn(EnemyType.Healer, z: 6f);
        // The other healer and the amplifier stand nearer to the healer than any tank does, so if
        // they are not linked, their kind is the reason and not their distance.
        var other = fixture.Spawn(EnemyType.Healer, x: 1f, z: 6f);
        var amplifier = fixture.Spawn(EnemyType.Amplifier, x: -1f, z: 6f);
        var limit = fixture.EnemySettings.Kinds.Healer.MaxAffectedEnemiesCount;
        var plain = new List<EnemyBase>();
        // The loop includes the limit and so spawns one tank more than the healer may link.
        for (var i = 0; i <= limit; i++)
        {
            // Centres the row on x = 0 with gaps of 0.6: a limit of 4 gives -1.2, -0.6, 0, 0.6 and
            // 1.2.
            plain.Add(fixture.Spawn(EnemyType.Tank, x: (i - (limit / 2f)) * 0.6f, z: 7.5f));
        }

        fixture.Host.RunFrames(2);

        Assert.Equal(limit, healer.LinkedEnemies.Count);
        Assert.DoesNotContain(other, healer.LinkedEnemies);
        Assert.DoesNotContain(amplifier, healer.LinkedEnemies);
        Assert.Equal(0f, other.HealthBoostAmount);
        Assert.Equal(0f, amplifier.HealthBoostAmount);
        Assert.All(healer.LinkedEnemies, e => Assert.Contains(e, plain));
        // Copied because the healer's own list is emptied when it dies.
        var linked = healer.LinkedEnemies.ToList();
        var boosted = linked[0];
        var buff = boosted.HealthBoostAmount;
        var boostedMax = boosted.HealthMax;

        // Leaves exactly half the buff as health. With a buff of 20 that is 10, and taking the
        // buff back would give -10; the enemy must stay alive with 1 instead.
        boosted.ReceiveDamage(boosted.HealthCurrent - (buff / 2f), 1f, 0f);
        healer.ReceiveDamage(healer.HealthMax, 1f, 0f);

        Assert.Empty(healer.LinkedEnemies);
        Assert.All(linked, e => Assert.Equal(0f, e.HealthBoostAmount));
        Assert.True(boosted.IsAlive);
        Assert.Equal(1f, boosted.HealthCurrent);
        // The maximum was read with the buff in it, so without the buff it must be lower by that
        // amount.
        Assert.Equal(boostedMax - buff, boosted.HealthMax, 3);
    }

    [Fact]
    public void An_enemy_healed_by_one_healer_is_not_linked_by_another_and_a_dying_link_is_dropped()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var first = (SupportingEnemy)fixture.Spawn(EnemyType.Healer, x: -1.5f, z: 6f);
        var tank = fixture.Spawn(EnemyType.Tank, z: 6f);
        // The first healer gets its link before the second one exists. Both stand 1.5 from the
        // tank, so the earlier link decides and not the distance.
        fixture.Host.RunFrames(2);
        var second = (SupportingEnemy)fixture.Spawn(EnemyType.Healer, x: 1.5f, z: 6f);
        fixture.Host.RunFrames(2);

        Assert.Contains(tank, first.LinkedEnemies);
        Assert.DoesNotContain(tank, second.LinkedEnemies);

        tank.ReceiveDamage(tank.HealthMax, 1f, 0f);

        // No frame has run since the death, so the link is dropped at once and not on the healer's
        // next step.
        Assert.Empty(first.LinkedEnemies);
    }

    [Fact]
    public void An_amplifier_raises_damage_while_linked()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var amplifier = (SupportingEnemy)fixture.Spawn(EnemyType.Amplifier, z: 6f);
        var tank = fixture.Spawn(EnemyType.Tank, x: 1f, z: 6f);
        // Read before any frame has run, while the amplifier has not linked the tank yet.
        var damage = tank.Damage;
        fixture.Host.RunFrames(2);

        // A boost of 50 percent would turn a damage of 10 into 15.
        Assert.Equal(damage * (1f + (fixture.EnemySettings.Kinds.Amplifier.BoostPercent * 0.01f)), tank.Damage, 3);

        // A plain despawn, not a kill, must also take the boost back.
        amplifier.RequestDespawn();

        Assert.Equal(damage, tank.Damage, 3);
    }

    [Theory]
    [InlineData(EnemyType.BasicHive, EnemyType.Basic)]
    [InlineData(EnemyType.FastHive, EnemyType.Fast)]
    [InlineData(EnemyType.ShooterHive, EnemyType.Shooter)]
    public void A_dying_hive_throws_its_buds_away_from_the_tower_and_they_walk_after_landing(EnemyType hive, EnemyType bud)
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        // The default arm stands for the shooter hive, the only other kind in the test data.
        var settings = hive switch
        {
            EnemyType.BasicHive => fixture.EnemySettings.Kinds.BasicHive,
            EnemyType.FastHive => fixture.EnemySettings.Kinds.FastHive,
            _ => fixture.EnemySettings.Kinds.ShooterHive,
        };
        var enemy = fixture.Spawn(hive, z: 6f);

        enemy.ReceiveDamage(enemy.HealthMax, 1f, 0f);

        // Picked by their flying state right after the kill, before a frame has run; the list
        // keeps the same objects through the landing.
        var buds = fixture.Manager.SpawnedEnemies.Where(e => e.IsFlying).ToList();
        Assert.Equal(settings.BudsCount, buds.Count);
        Assert.All(buds, b => Assert.Equal(bud, b.Type));
        // Half a second in, the buds must still be well above the ground.
        fixture.Host.RunFrames(30);
        Assert.All(buds, b => Assert.True(b.Transform.Position.Y > 0.5f));

        // With the 30 frames before, this is half a second more than a full flight, so all have
        // landed and had a moment to walk.
        fixture.Host.RunSeconds(EnemyBase.FlightDuration);

        Assert.All(buds, b =>
        {
            Assert.False(b.IsFlying);
            var flat = new Vector2(b.Transform.Position.X, b.Transform.Position.Z);
            // The hive died at distance 6 and throws its buds outwards. With a spawn distance of 4
            // and a radius of 1 they land between 9 and 11; the range is widened to 7.5 and 12,
            // more on the inside because they are already walking in.
            Assert.InRange(flat.Length(), 6f + settings.BudsSpawnDistance - settings.BudsSpawnRadius - 1.5f, 6f + settings.BudsSpawnDistance + settings.BudsSpawnRadius + 1f);
        });
        // The buds live, so the sum holds only the hive's own kill.
        Assert.Equal(1, GameStatsManager.BattleStatistics.BasicHiveKills + GameStatsManager.BattleStatistics.FastHiveKills + GameStatsManager.BattleStatistics.ShooterHiveKills);
    }

    [Fact]
    public void A_hive_without_buds_dies_like_a_basic()
    {
        var shipped = EnemyFixture.ShippedSettings(60);
        var settings = new EnemySettings
        {
            EnemiesSpawnRadius = shipped.EnemiesSpawnRadius,
            WaveDuration = shipped.WaveDuration,
            DefaultMovementSpeed = shipped.DefaultMovementSpeed,
            DefaultAttackRate = shipped.DefaultAttackRate,
            Descriptors = shipped.Descriptors,
            Kinds = new EnemyKindsSettings { BasicHive = new HiveSettings { BudsCount = 0 } },
        };
        using var fixture = new EnemyFixture(enemySettings: settings);
        fixture.StartBattle();

        // With a bud count of 0 the death must leave nothing behind, yet it still counts as a hive
        // kill.
        fixture.Spawn(EnemyType.BasicHive).Kill(1f);

        Assert.Empty(fixture.Manager.SpawnedEnemies);
        Assert.Equal(1, GameStatsManager.BattleStatistics.BasicHiveKills);
    }

    [Fact]
    public void A_three_phase_amoeba_splits_twice_with_multiplied_factors_and_only_the_first_phase_drops_the_reward()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        var kinds = fixture.EnemySettings.Kinds.BossAmoeba;
        // The number of percentages sets the number of phases, and the steps below are written for
        // exactly three.
        Assert.Equal(3, kinds.PhasesReducePercent.Count);
        GameStatsManager.CurrentWaveNumber.Value = 10;
        var amoeba = (BossAmoeba)fixture.Spawn(EnemyType.BossAmoeba, wave: 10, z: 6f);
        // The first phase is already reduced, so dividing by its percentage gives the full value:
        // 800 at 80 percent comes from 1000.
        var baseHealth = amoeba.HealthMax / (kinds.PhasesReducePercent[0] * 0.01f);
        var baseScale = amoeba.Transform.LocalScale.X / (kinds.PhasesReducePercent[0] * 0.01f);
        Assert.True(amoeba.DropsBossReward);

        amoeba.Kill(1f);
        var second = fixture.Manager.SpawnedEnemies.OfType<BossAmoeba>().ToList();
        Assert.Equal(kinds.BudsCount, second.Count);
        Assert.All(second, a =>
        {
            Assert.Equal(2, a.Phase);
            Assert.False(a.DropsBossReward);
            // The percentages multiply, and 0.0001 turns both into fractions at once: 1000 at 80
            // and then 50 percent is 400.
            Assert.Equal(baseHealth * kinds.PhasesReducePercent[0] * kinds.PhasesReducePercent[1] * 0.0001f, a.HealthMax, 2);
            Assert.Equal(baseScale * kinds.PhasesReducePercent[0] * kinds.PhasesReducePercent[1] * 0.0001f, a.Transform.LocalScale.X, 3);
        });

        second[0].Kill(1f);
        // Its siblings of the second phase are still alive, so the new ones are picked out by
        // phase.
        var third = fixture.Manager.SpawnedEnemies.OfType<BossAmoeba>().Where(a => a.Phase == 3).ToList();
        Assert.Equal(kinds.BudsCount, third.Count);
        var before = fixture.Manager.SpawnedEnemies.Count;

        third[0].Kill(1f);

        // The last phase leaves no children, so the count falls by exactly one.
        Assert.Equal(before - 1, fixture.Manager.SpawnedEnemies.Count);
        // One kill was made in each phase, and each counts; the KillAll below adds none.
        Assert.Equal(3, GameStatsManager.BattleStatistics.BossAmoebaKills);
        fixture.Manager.KillAll();
        // An amoeba spawned after the others went back to the pool must start at phase 1 and full
        // first-phase size, not carry on from a smaller phase.
        var reused = (BossAmoeba)fixture.Spawn(EnemyType.BossAmoeba, wave: 10, z: 6f);
        Assert.Equal(1, reused.Phase);
        Assert.Equal(baseScale * kinds.PhasesReducePercent[0] * 0.01f, reused.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_hive_boss_drops_basics_each_second_while_it_patrols_up_to_its_cap()
    {
        using var fixture = new EnemyFixture();
        fixture.StartBattle();
        // Close enough to patrol at once, which matters because buds are dropped only during the
        // patrol.
        var boss = (BossHive)fixture.Spawn(EnemyType.BossHive, wave: 10, z: 1.2f);
        fixture.Host.RunFrames(2);
        Assert.True(boss.IsPatrolling);

        // The extra 0.1 seconds make sure that the third drop has happened and the fourth has not.
        fixture.Host.RunSeconds(3.1f);
        Assert.Equal(3, boss.Buds.Count);
        Assert.All(boss.Buds, b => Assert.Equal(EnemyType.Basic, b.Type));

        // A dead bud leaves the boss's list at once and frees a place under the cap.
        boss.Buds[0].ReceiveDamage(float.MaxValue, 1f, 0f);
        Assert.Equal(2, boss.Buds.Count);

        // Three seconds for each place is far more than one drop a second needs, so the count must
        // have reached the cap and stopped there.
        fixture.Host.RunSeconds(fixture.EnemySettings.Kinds.BossHiveMaxLiveBuds * 3f);
        Assert.Equal(fixture.EnemySettings.Kinds.BossHiveMaxLiveBuds, boss.Buds.Count);

        boss.Kill(1f);
        // The boss lets go of its buds when it dies, so a pooled boss does not keep them for its
        // next life.
        Assert.Empty(boss.Buds);
    }
}
