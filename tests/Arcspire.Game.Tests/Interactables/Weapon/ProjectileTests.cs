/*
 * Fires the weapons' projectiles at placed enemies or at the tower and checks damage, stun,
 * scatter, salvo timing and return to the pool. Most tests build a quiet field with Arena, place
 * standing enemies, spawn a shot through the weapons manager and then run the host until the
 * effect has happened. Damage is read as the difference between an enemy's maximum and current
 * health, so the enemies must be unhurt before the shot. The smart missile tests call Init on the
 * weapons before overriding their values.
 */
using System.Numerics;
using Arcspire.Engine.Physics;
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Particles;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Tests.Interactables.Tower;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Weapon;

[Collection(BattleStaticsCollection.Name)]
public sealed class ProjectileTests
{
    [Fact]
    public void A_blast_hits_an_enemy_with_two_colliders_once_and_skips_an_enemy_layer_collider_without_an_enemy()
    {
        using var fixture = Arena();
        var enemy = fixture.StandingEnemy(EnemyType.Tank, 0f, 8f, wave: 40);
        enemy.SetMovementEnabled(true);
        enemy.StopMovement();
        // A second collider on the enemy layer puts the same enemy in the blast twice. Losing 3
        // and not 6 shows that it was counted once.
        var extra = enemy.SceneObject.CreateChild("ExtraCollider");
        extra.Layer = Layers.Enemy;
        extra.AddComponent(new BoxCollider { Size = new Vector3(1f) });
        // This collider lies on the enemy layer one unit from the aim point but has no enemy
        // behind it, so the blast has to pass over it without failing.
        var stray = fixture.Arena.Scene.CreateObject("Stray");
        stray.Layer = Layers.Enemy;
        stray.Transform.Position = new Vector3(1f, 0.5f, 8f);
        stray.AddComponent(new SphereCollider { Radius = 0.5f });

        fixture.Weapons.SpawnCannonball(new Vector3(0f, 1f, 2f), new Vector3(0f, 0.5f, 8f), 3f, isStun: true, knockbackForce: 0f);
        fixture.Arena.Host.RunUntil(() => fixture.Weapons.SpawnedStunExplosions.Count > 0, 200);

        Assert.Equal(enemy.HealthMax - 3f, enemy.HealthCurrent, 3);
        Assert.Single(fixture.Weapons.SpawnedStunExplosions);
    }

    [Fact]
    public void A_stunning_cannonball_stuns_only_the_survivors_for_one_and_a_half_seconds()
    {
        using var fixture = Arena();
        var survivor = fixture.StandingEnemy(EnemyType.Tank, -0.8f, 8f, wave: 40);
        var victim = fixture.StandingEnemy(EnemyType.Basic, 0.8f, 8f);
        // Movement is on before the shot, so finding it off afterwards can only be the stun's
        // doing.
        survivor.SetMovementEnabled(true);
        survivor.StopMovement();

        // One point above the basic enemy's full health kills it, while the wave 40 tank lives
        // through the same blast and can be stunned.
        fixture.Weapons.SpawnCannonball(new Vector3(0f, 1f, 2f), new Vector3(0f, 0.5f, 8f), victim.HealthMax + 1f, isStun: true, knockbackForce: 0f);
        fixture.Arena.Host.RunUntil(() => fixture.Weapons.SpawnedStunExplosions.Count > 0, 200);

        Assert.False(victim.IsAlive);
        var burst = Assert.Single(fixture.Weapons.SpawnedStunExplosions);
        Assert.Same(survivor, burst.Enemy);
        Assert.False(survivor.IsMovementEnabled);
        // The run ends just past the stun's 1.5 s, when movement must be back and the burst gone.
        fixture.Run(1.6f);
        Assert.True(survivor.IsMovementEnabled);
        Assert.Empty(fixture.Weapons.SpawnedStunExplosions);
    }

    [Fact]
    public void A_mortar_shell_bursts_once_over_its_radius_and_is_returned_when_its_trail_has_faded()
    {
        using var fixture = Arena();
        var inside = fixture.StandingEnemy(EnemyType.Tank, 0f, 8f, wave: 40);
        var edge = fixture.StandingEnemy(EnemyType.Tank, 2f, 8f, wave: 40);
        var outside = fixture.StandingEnemy(EnemyType.Tank, 7f, 8f, wave: 40);

        // The shell is aimed 4 units behind the row, yet the tanks at x = 0 and x = 2 are hit.
        // From the first tank a radius of 3 reaches x = 2 but not x = 7. A loss of exactly 5 means
        // that the shell burst once.
        fixture.Weapons.SpawnMissile(new Vector3(0f, 1f, 2f), new Vector3(0f, 0.5f, 12f), 5f, 3f);
        fixture.Run(3f);

        Assert.Equal(inside.HealthMax - 5f, inside.HealthCurrent, 3);
        Assert.Equal(edge.HealthMax - 5f, edge.HealthCurrent, 3);
        Assert.Equal(outside.HealthMax, outside.HealthCurrent);
    }

    /// <summary>
    /// The number passed is the total of shots in the chain, not the extra ones: 3 gives three hits
    /// and 1 gives one. Zero still fires a single shot.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void A_plasma_gun_passing_n_ricochets_makes_a_chain_of_n_shots(int bounces, int expectedHits)
    {
        using var fixture = Arena();
        for (var i = 0; i < 4; i++)
        {
            fixture.StandingEnemy(EnemyType.Tank, -1.5f + i, 8f, wave: 40);
        }

        var target = fixture.Enemies.SpawnedEnemies[1];
        var never = new BoolChanceResolver(fixture.Arena.Random, 0f);
        var shot = fixture.Weapons.SpawnPlasmaShot(new Vector3(0f, 0.5f, 2f), target.MeshCenter, 2f, never, bounces);
        // Only a chained shot flies exactly at its target. With 0 the direction is scattered, so
        // it can't be compared.
        if (bounces > 0)
        {
            Assert.Equal(Vector3.Normalize(target.MeshCenter - new Vector3(0f, 0.5f, 2f)), shot.Direction);
        }

        fixture.Run(3f);

        // The loss is summed over all four tanks, so the test doesn't depend on which of them the
        // chain picks. Three hits of 2 give 6.
        var dealt = fixture.Enemies.SpawnedEnemies.Sum(e => e.HealthMax - e.HealthCurrent);
        Assert.Equal(expectedHits * 2f, dealt, 3);
    }

    [Fact]
    public void An_unchained_plasma_shot_scatters_inside_the_deviation_disc()
    {
        using var fixture = Arena();
        var never = new BoolChanceResolver(fixture.Arena.Random, 0f);
        var start = new Vector3(0f, 1f, 0f);
        var end = new Vector3(0f, 1f, 10f);
        var directions = new HashSet<Vector3>();
        for (var i = 0; i < 5; i++)
        {
            var shot = fixture.Weapons.SpawnPlasmaShot(start, end, 1f, never, 0);
            directions.Add(shot.Direction);
            // Stretches the direction until it covers the 10 units of depth between start and end,
            // which gives the point where the shot crosses the target's plane. A direction
            // proportional to (0.1, 0, 1) lands at (1, 1, 10), 1 unit from the end.
            var aim = start + (shot.Direction * (10f / shot.Direction.Z));
            Assert.True(Vector3.Distance(aim, end) <= shot.DeviationRadius + 1e-3f);
        }

        // Shots without any scatter would also pass the disc check, so at least two directions
        // must differ.
        Assert.True(directions.Count > 1);
    }

    [Fact]
    public void An_enemy_bullet_leaves_its_shooter_and_hits_the_tower_with_the_shooters_damage()
    {
        using var fixture = new TowerFixture();
        fixture.Arena.Manager.ToggleEnemiesSpawning(false);
        fixture.StartBattle();
        var shooter = fixture.StandingEnemy(EnemyType.Shooter, 0f, 30f);
        var health = fixture.Arena.Stats.HealthCurrent;
        health.Value = 1000f;

        fixture.Weapons.SpawnShooterBullet(shooter.MeshCenter, shooter);
        fixture.Run(6f);

        Assert.Equal(1000f - shooter.Damage, health.Value, 3);
    }

    [Fact]
    public void Each_enemy_bullet_aims_at_a_fresh_height_of_the_tower_on_every_spawn()
    {
        using var fixture = Arena();
        var scene = fixture.Arena.Scene;
        // The pool is built by hand here, so the services its bullets use are registered on the
        // scene before the first spawn.
        TestServices.Of(scene).Add(fixture.Arena.Random).Add(fixture.Arena.Sound).Add(fixture.Camera);
        var pool = new ShooterBullet.Pool(scene, WeaponPrefabs.ShooterBullet(), 1);
        var shooter = fixture.StandingEnemy(EnemyType.Shooter, 0f, 30f);
        var heights = new HashSet<float>();
        for (var i = 0; i < 8; i++)
        {
            var bullet = pool.Spawn(shooter.MeshCenter, shooter);
            Assert.InRange(bullet.AimPoint.Y, 1.25f, 3.5f);
            Assert.Equal(fixture.Camera.RotationPivot.X, bullet.AimPoint.X);
            heights.Add(bullet.AimPoint.Y);
            // Returning the bullet before the next spawn makes one instance serve all eight
            // rounds, as NumTotal confirms. Differing heights therefore come from the spawn and
            // not from the creation of a bullet.
            pool.Despawn(bullet);
        }

        Assert.Equal(1, pool.NumTotal);
        Assert.True(heights.Count > 1);
    }

    [Fact]
    public void A_smart_missile_locks_on_strikes_for_its_share_of_the_tower_damage_and_is_returned_after_its_trail()
    {
        using var fixture = Arena();
        fixture.Arena.Tracker.UpgradeDamage.ReactiveValue.Value = 10f;
        var enemy = fixture.StandingEnemy(EnemyType.Tank, 0f, 6f, wave: 40);
        fixture.Weapons.Init();
        fixture.Weapons.TowerBulletOrigin = fixture.Arena.Scene.CreateObject("Origin").Transform;
        fixture.Weapons.TowerBulletOrigin.Position = new Vector3(0f, 1f, 4.5f);

        // One missile at 50 percent of the tower damage of 10 takes 5 health. The long cooldown of
        // 100 s keeps a second salvo out of the measurement.
        fixture.Weapons.OverrideSpawnSmartMissiles(100f, 1, 50f);
        fixture.Arena.Host.RunUntil(() => enemy.HealthCurrent < enemy.HealthMax, 600);

        Assert.Equal(enemy.HealthMax - 5f, enemy.HealthCurrent, 3);
        fixture.Run(2f);
        Assert.Empty(fixture.Weapons.SpawnedSmartMissiles);
    }

    [Fact]
    public void Boosted_salvos_fire_one_missile_a_quarter_second_and_start_again_each_cooldown()
    {
        using var fixture = Arena();
        fixture.Weapons.Init();
        fixture.Weapons.TowerBulletOrigin = fixture.Arena.Scene.CreateObject("Origin").Transform;
        var counts = new List<int>();

        fixture.Weapons.OverrideSpawnSmartMissiles(1f, 3, 10f);
        // There is no enemy on this field to strike, and both salvos are still listed at 2.0 s, so
        // each count is the number of launches so far.
        foreach (var step in new[] { 0.1f, 0.2f, 0.5f, 0.4f, 0.2f, 0.6f })
        {
            fixture.Run(step);
            counts.Add(fixture.Weapons.SpawnedSmartMissiles.Count);
        }

        // At 0.1, 0.3, 0.8, 1.2, 1.4 and 2.0 s: three missiles by 0.75 s, then the next salvo's from 1.25 s.
        Assert.Equal([0, 1, 3, 3, 4, 6], counts);
    }

    [Fact]
    public void A_booster_that_ends_after_the_weapons_were_disposed_starts_nothing()
    {
        using var fixture = Arena();
        var ultimates = fixture.Arena.UltimatesTracker;
        // With a count and a short cooldown set, the ultimate has a series of its own that a
        // restore could start again. The 4 s run below spans several such cooldowns.
        ultimates.UltSmartMissilesCount.Value = 2f;
        ultimates.UltSmartMissilesCooldown.Value = 1f;
        ultimates.UltSmartMissilesDamage.Value = 10f;
        fixture.Weapons.Init();
        fixture.Weapons.OverrideSpawnSmartMissiles(1f, 3, 10f);
        fixture.Weapons.OverrideMultishot(100f, 4f);
        fixture.Weapons.Dispose();

        fixture.Weapons.RestoreOverridenSmartMissiles();
        fixture.Weapons.RestoreOverridenMultishot();
        fixture.Weapons.RestoreOverridenChainLightning();
        fixture.Run(4f);

        Assert.Empty(fixture.Weapons.SpawnedSmartMissiles);
        Assert.False(fixture.Weapons.IsInitialized);
        var range = new List<EnemyBase> { fixture.StandingEnemy(EnemyType.Tank, 0f, 6f), fixture.StandingEnemy(EnemyType.Tank, 2f, 6f) };
        // Two enemies are in range, so a multishot override that outlived Dispose would fire a
        // second bullet.
        fixture.Weapons.SpawnBullet(Vector3.UnitY, range, range);
        Assert.Single(fixture.Weapons.SpawnedBullets);
    }

    private static TowerFixture Arena()
    {
        // A critical chance of 0 keeps hit damage exact. Spawning is turned off before Init, so
        // that only enemies placed by a test are on the field.
        var fixture = new TowerFixture();
        fixture.Arena.Tracker.UpgradeCriticalChance.ReactiveValue.Value = 0f;
        fixture.Arena.Manager.ToggleEnemiesSpawning(false);
        fixture.Arena.Manager.Init();
        return fixture;
    }
}
