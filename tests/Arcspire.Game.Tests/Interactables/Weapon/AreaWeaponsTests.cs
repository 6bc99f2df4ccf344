/*
 * Tests the weapons that act on an area: land mines, poison swamps, death rays and shock waves,
 * and the EnemiesInArea list that collects enemies around a point. Arena builds an EnemyFixture
 * with round upgrade values and certain or impossible chances, so that damage can be worked out
 * exactly, and Standing places tanks and other enemies that stay put. Each test then spawns a
 * weapon, runs game time and compares health with the maximum. Deaths in the middle of a tick
 * matter most, since a killed enemy's object can return from the pool while the tick is still
 * running.
 */
using System.Numerics;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Tests.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Weapon;

[Collection(BattleStaticsCollection.Name)]
public sealed class AreaWeaponsTests
{
    /// <summary>
    /// The damage is 10 tower damage x 2 critical factor x 150% mine damage = 30, dealt in full to
    /// each tank and not shared between them.
    /// </summary>
    [Fact]
    public void A_critical_land_mine_deals_tower_damage_times_factor_times_mine_damage_to_each_enemy_inside()
    {
        using var arena = Arena(critical: true);
        arena.Tracker.UpgradeLandMineRadius.ReactiveValue.Value = 2f;
        // Both tanks are 1 unit from the mine, with legs of 0.6 and 0.8: inside its radius of 2,
        // but not close enough to set it off early. The third is 5.2 away.
        var a = Standing(arena, EnemyType.Tank, -0.6f, 6f);
        var b = Standing(arena, EnemyType.Tank, 0.6f, 6f);
        var outside = Standing(arena, EnemyType.Tank, 0f, 12f);

        // Dropped from height 3; the mine must come to rest on the floor.
        Assert.True(arena.Weapons.SpawnLandMine(new Vector3(0f, 3f, 6.8f)));
        arena.Host.RunFrames(3);
        var mine = Assert.Single(arena.Weapons.SpawnedLandMines);
        Assert.Equal(0f, mine.Transform.Position.Y);
        mine.Explode();

        Assert.Equal(a.HealthMax - 30f, a.HealthCurrent, 3);
        Assert.Equal(b.HealthMax - 30f, b.HealthCurrent, 3);
        Assert.Equal(outside.HealthMax, outside.HealthCurrent);
        Assert.Empty(arena.Weapons.SpawnedLandMines);
    }

    [Fact]
    public void A_land_mine_nobody_touches_explodes_after_its_lifetime_over_the_enemies_then_inside()
    {
        using var arena = Arena();
        arena.Tracker.UpgradeLandMineRadius.ReactiveValue.Value = 3f;
        arena.Weapons.SpawnLandMine(new Vector3(0f, 0f, 6f));
        arena.Host.RunSeconds(arena.WeaponSettings.LandMineLifeTime - 1f);
        Assert.Single(arena.Weapons.SpawnedLandMines);
        // Arrives one second before the mine expires and stands 2.2 away, within the radius of 3
        // but without touching it. The blast must therefore look for enemies when it goes off;
        // without a critical hit it deals 10 x 150% = 15.
        var late = Standing(arena, EnemyType.Tank, 2.2f, 6f);

        arena.Host.RunSeconds(1.2f);

        Assert.Empty(arena.Weapons.SpawnedLandMines);
        Assert.Equal(late.HealthMax - 15f, late.HealthCurrent, 3);
    }

    [Fact]
    public void An_enemy_stepping_on_a_mine_sets_it_off()
    {
        using var arena = Arena();
        arena.Tracker.UpgradeLandMineRadius.ReactiveValue.Value = 1f;
        arena.Weapons.SpawnLandMine(new Vector3(0f, 0f, 6f));
        // Spawned without Standing, so it keeps walking and reaches the mine by itself.
        var walker = arena.Spawn(EnemyType.Tank, 40, 0f, 9f);

        arena.Host.RunSeconds(4f);

        Assert.Empty(arena.Weapons.SpawnedLandMines);
        Assert.True(walker.HealthCurrent < walker.HealthMax);
    }

    [Fact]
    public void A_swamp_ticks_half_its_percent_every_half_second_and_a_death_in_a_tick_spares_the_others_none_of_it()
    {
        using var arena = Arena();
        arena.Weapons.OverridePoisonSwamps(100f, 100f, 10f);
        var frail = Standing(arena, EnemyType.Tank, -0.9f, 6f);
        // Leaves the first tank 3 health, less than the 5 of one tick. Its death takes it out
        // while the tick is still dealing damage, and b and c must still be hit once each.
        frail.ReceiveDamage(frail.HealthMax - 3f, 1f, 0f);
        var b = Standing(arena, EnemyType.Tank, 0f, 6.9f);
        var c = Standing(arena, EnemyType.Tank, 0.9f, 6f);

        Assert.True(arena.Weapons.SpawnPoisonSwamp(new Vector3(0f, 0f, 6f)));
        // Setting the first value to 0 does not stop the swamp already lying there.
        arena.Weapons.OverridePoisonSwamps(0f, 100f, 10f);
        // Covers one tick: 10 damage x 100% x half a second = 5. The further 0.5 s below bring the
        // second, 10 in total.
        arena.Host.RunSeconds(0.55f);

        Assert.False(frail.IsAlive);
        Assert.Equal(b.HealthMax - 5f, b.HealthCurrent, 3);
        Assert.Equal(c.HealthMax - 5f, c.HealthCurrent, 3);
        arena.Host.RunSeconds(0.5f);
        Assert.Equal(c.HealthMax - 10f, c.HealthCurrent, 3);
    }

    [Fact]
    public void The_buds_of_a_hive_that_a_swamp_tick_kills_are_not_hit_by_that_tick_even_on_a_listed_enemys_reused_object()
    {
        using var arena = Arena();
        arena.Weapons.OverridePoisonSwamps(100f, 100f, 10f);
        var basic = Standing(arena, EnemyType.Basic, -0.5f, 6f);
        var hive = Standing(arena, EnemyType.BasicHive, 0.5f, 6f);
        // Hive and basic are both left with 1 health, so the same tick kills both. The basic
        // enemy's object goes back to the pool and is taken again for one of the hive's buds.
        hive.ReceiveDamage(hive.HealthMax - 1f, 1f, 0f);
        basic.ReceiveDamage(basic.HealthMax - 1f, 1f, 0f);
        Assert.True(arena.Weapons.SpawnPoisonSwamp(new Vector3(0f, 0f, 6f)));
        arena.Weapons.OverridePoisonSwamps(0f, 100f, 10f);

        arena.Host.RunSeconds(0.55f);

        Assert.False(hive.IsAlive);
        var buds = arena.Manager.SpawnedEnemies.FindAll(e => e.Type == EnemyType.Basic);
        Assert.Equal(arena.EnemySettings.Kinds.BasicHive.BudsCount, buds.Count);
        Assert.Contains(basic, buds);
        // The reused object was among the enemies this tick collected, yet as a bud it must keep
        // full health.
        Assert.All(buds, bud => Assert.Equal(bud.HealthMax, bud.HealthCurrent));
    }

    [Fact]
    public void An_area_collecting_while_another_holds_its_enemies_keeps_each_list_its_own()
    {
        using var arena = Arena();
        var near = Standing(arena, EnemyType.Tank, 0f, 6f);
        var far = Standing(arena, EnemyType.Tank, 0f, 12f);
        var (first, second) = (new EnemiesInArea(), new EnemiesInArea());

        first.Collect(arena.Manager.SpawnedEnemies, new Vector3(0f, 0f, 6f), 1f, 2f);
        second.Collect(arena.Manager.SpawnedEnemies, new Vector3(0f, 0f, 12f), 1f, 2f);
        Assert.Equal((1, near), (first.Count, first[0]));
        Assert.Equal((1, far), (second.Count, second[0]));

        first.Clear();
        // A second Clear in a row must do no harm: afterwards the two areas must still hold
        // separate lists, which the swapped collections below check.
        first.Clear();
        second.Clear();
        first.Collect(arena.Manager.SpawnedEnemies, new Vector3(0f, 0f, 12f), 1f, 2f);
        second.Collect(arena.Manager.SpawnedEnemies, new Vector3(0f, 0f, 6f), 1f, 2f);
        Assert.Equal((1, far), (first.Count, first[0]));
        Assert.Equal((1, near), (second.Count, second[0]));
        Assert.Equal(0, new EnemiesInArea().Count);
    }

    [Fact]
    public void A_swamp_stops_after_its_duration_and_is_returned_once_its_bubbles_are_gone()
    {
        using var arena = Arena();
        arena.Weapons.OverridePoisonSwamps(100f, 100f, 1f);
        arena.Weapons.SpawnPoisonSwamp(new Vector3(0f, 0f, 6f));

        // The duration of 1 s is over, but the swamp stays listed until its bubbles have gone.
        arena.Host.RunSeconds(1.1f);
        Assert.Single(arena.Weapons.SpawnedPoisonSwamps);
        arena.Host.RunSeconds(1.5f);
        Assert.Empty(arena.Weapons.SpawnedPoisonSwamps);
    }

    [Fact]
    public void A_death_ray_kills_what_lies_on_its_beam_and_spares_what_lies_behind_the_tower()
    {
        using var arena = Arena();
        arena.Weapons.OverrideDeathRay(10f, 5f);
        var ray = Assert.Single(arena.Weapons.SpawnedDeathRays);
        // The enemies are placed from the ray's actual heading, flattened to the floor, so the
        // test needs no fixed direction. Swapping X and Z and negating one gives the sideways
        // vector, which puts the first tank 0.5 off the centre line.
        var forward = ray.Transform.Forward;
        var flat = Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z));
        var side = new Vector3(flat.Z, 0f, -flat.X);
        var onBeam = Standing(arena, EnemyType.Tank, (flat * 9f) + (side * 0.5f));
        var farOnBeam = Standing(arena, EnemyType.Tank, flat * 25f);
        var behind = Standing(arena, EnemyType.Tank, flat * -9f);

        arena.Host.RunSeconds(0.1f);

        Assert.False(onBeam.IsAlive);
        Assert.False(farOnBeam.IsAlive);
        Assert.True(behind.IsAlive);
    }

    [Fact]
    public void A_shock_wave_pushes_back_the_enemies_it_reaches_while_it_grows_and_lets_them_go_when_grown()
    {
        var settings = new WeaponSettings { ShockWaveSizeMultiplier = 20f, ShockWaveSpeed = 4f };
        using var wide = Arena(settings: settings);
        wide.Tracker.UpgradeShockwaveFrequency.ReactiveValue.Value = 1f;
        wide.Tracker.UpgradeShockwaveSize.ReactiveValue.Value = 0.6f;
        var walker = wide.Spawn(EnemyType.Tank, 40, 0f, 5f);
        // The shock wave upgrades are set after Arena has initialised the weapons, so Init is
        // called again with them in place.
        wide.Weapons.Init();

        wide.Host.RunSeconds(1.05f);
        var wave = Assert.Single(wide.Weapons.SpawnedShockWaves);
        wide.Host.RunUntil(() => wave.AffectedEnemies.Count > 0, 200);
        Assert.Contains(walker, wave.AffectedEnemies);
        var held = walker.Transform.Position.Z;
        wide.Host.RunSeconds(0.5f);
        // Left alone, the tank would walk towards the tower and its Z would fall; a larger Z means
        // it was driven outwards.
        Assert.True(walker.Transform.Position.Z > held, "pushed back");

        wide.Host.RunUntil(() => !wave.IsGrowing, 400);
        Assert.Empty(wave.AffectedEnemies);
    }

    private static EnemyBase Standing(EnemyFixture arena, EnemyType kind, Vector3 at) => Standing(arena, kind, at.X, at.Z);

    private static EnemyBase Standing(EnemyFixture arena, EnemyType kind, float x, float z)
    {
        var enemy = arena.Spawn(kind, 40, x, z);
        enemy.SetMovementEnabled(false);
        return enemy;
    }

    /// <summary>
    /// Sets the upgrades before the weapons are initialised. A critical chance of 0 or 100 removes
    /// the luck, so a plain mine hit is 15 and a critical one 30.
    /// </summary>
    private static EnemyFixture Arena(bool critical = false, WeaponSettings? settings = null)
    {
        var arena = new EnemyFixture(weaponSettings: settings);
        var tracker = arena.Tracker;
        tracker.UpgradeDamage.ReactiveValue.Value = 10f;
        tracker.UpgradeLandMineDamage.ReactiveValue.Value = 150f;
        tracker.UpgradeLandMineChance.ReactiveValue.Value = 100f;
        tracker.UpgradeCriticalChance.ReactiveValue.Value = critical ? 100f : 0f;
        tracker.UpgradeCriticalFactor.ReactiveValue.Value = 2f;
        arena.Manager.ToggleEnemiesSpawning(false);
        arena.Manager.Init();
        arena.Weapons.Init();
        return arena;
    }
}
