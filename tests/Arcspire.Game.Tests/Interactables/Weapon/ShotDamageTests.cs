/*
 * Checks how a tower shot's damage is worked out and which enemies a shot reaches through
 * multishot, bounces and chain lightning. The first theories test the arithmetic alone, and the
 * rest run shots in the arena built by Arena. Those tests set the upgrade or ultimate values, call
 * Init on the weapons, place enemies and call SpawnBullet, then inspect the spawned bullets and
 * strikes or the enemies' health. Chances are set to 100 where a roll must succeed. Hit gives the
 * expected loss wherever damage depends on distance.
 */
using System.Numerics;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Weapon;
using Arcspire.Game.Tests.Interactables.Tower;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Weapon;

[Collection(BattleStaticsCollection.Name)]
public sealed class ShotDamageTests
{
    private static readonly Vector3 Origin = new(0f, 4f, 0f);

    /// <summary>
    /// The bonus is damage times the percentage times distance over radius: 100 at 20 percent is
    /// 20, and at 5 of 10 units half of that, 10. A radius of 0, or a percentage of 0 or less,
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 20f, 10f, 5f, 10f)]
    [InlineData(100f, 20f, 10f, 10f, 20f)]
    [InlineData(50f, 10f, 4f, 1f, 1.25f)]
    [InlineData(100f, 20f, 0f, 5f, 0f)]
    [InlineData(100f, 0f, 10f, 5f, 0f)]
    [InlineData(100f, -5f, 10f, 5f, 0f)]
    public void Damage_per_metre_grows_from_the_tower_to_the_edge_of_the_range(float damage, float perMetre, float radius, float distance, float expected) =>
        Assert.Equal(expected, WeaponsManager.CalculateDamagePerMeter(damage, perMetre, radius, distance), 4);

    /// <summary>
    /// The critical factor multiplies the bonus as well: (10 + 5) x 2 = 30, not 25.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 1f, 10f)]
    [InlineData(10f, 5f, 1f, 15f)]
    [InlineData(10f, 5f, 2f, 30f)]
    public void A_hit_deals_damage_plus_damage_per_metre_times_the_critical_factor(float damage, float perMetre, float critical, float expected) =>
        Assert.Equal(expected, new ShotParams(damage, perMetre, critical, 0f, 0, 0f).HitDamage, 4);

    /// <summary>
    /// The bullets are limited by the enemies in range as well as by the target stat. A stat of 2.5
    /// gives 3 bullets here, unlike the bounce count, where 2.5 gives 2.
    /// </summary>
    [Theory]
    [InlineData(3f, 1, 1)]
    [InlineData(3f, 5, 3)]
    [InlineData(2.5f, 5, 3)]
    [InlineData(1f, 5, 1)]
    public void Multishot_fires_at_the_first_enemies_of_the_sorted_range(float targets, int inRange, int expectedBullets)
    {
        using var fixture = Arena();
        var tracker = fixture.Arena.Tracker;
        tracker.UpgradeMultishotChance.ReactiveValue.Value = 100f;
        tracker.UpgradeMultishotTargets.ReactiveValue.Value = targets;
        fixture.Weapons.Init();
        var range = new List<EnemyBase>();
        for (var i = 0; i < inRange; i++)
        {
            range.Add(fixture.StandingEnemy(EnemyType.Tank, -6f + (3f * i), 6f));
        }

        fixture.Weapons.SpawnBullet(Origin, range, fixture.Enemies.SpawnedEnemies);

        Assert.Equal(expectedBullets, fixture.Weapons.SpawnedBullets.Count);
        for (var i = 0; i < expectedBullets; i++)
        {
            // The order matters: bullet i belongs to enemy i of the range list, so the caller's
            // sorting decides who is shot at.
            Assert.Same(range[i], fixture.Weapons.SpawnedBullets[i].Target);
        }
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(0f, 0)]
    public void A_bounce_roll_rounds_half_to_even(float bounceTargets, int expected)
    {
        using var fixture = Arena();
        fixture.Arena.Tracker.UpgradeBounceShotChance.ReactiveValue.Value = 100f;
        fixture.Arena.Tracker.UpgradeBounceShotTargets.ReactiveValue.Value = bounceTargets;
        fixture.Weapons.Init();
        var enemy = fixture.StandingEnemy(EnemyType.Tank, 0f, 6f);

        // The bounce count is left out of this call, so the bullet gets it from the roll. Other
        // tests pass it to fix the number.
        fixture.Weapons.SpawnBullet(Origin, enemy);

        Assert.Equal(expected, fixture.Weapons.SpawnedBullets[0].ShotParams.BounceTargets);
    }

    [Fact]
    public void A_bullet_with_two_bounces_hits_three_enemies_with_their_own_damage_per_metre()
    {
        using var fixture = Arena();
        var tracker = fixture.Arena.Tracker;
        tracker.UpgradeDamage.ReactiveValue.Value = 0.2f;
        tracker.UpgradeDamagePerMeter.ReactiveValue.Value = 50f;
        tracker.UpgradeBounceShotRange.ReactiveValue.Value = 4f;
        fixture.Weapons.Init();
        // The hops from x = 0 to 3 and from 3 to 5 are 3 and 2 units long, within the bounce range
        // of 4. The tank at x = -12 is 12 units from the first and stays out of reach.
        var first = fixture.StandingEnemy(EnemyType.Tank, 0f, 6f);
        var second = fixture.StandingEnemy(EnemyType.Tank, 3f, 6f);
        var third = fixture.StandingEnemy(EnemyType.Tank, 5f, 6f);
        var farAway = fixture.StandingEnemy(EnemyType.Tank, -12f, 6f);
        foreach (var enemy in fixture.Enemies.SpawnedEnemies)
        {
            // The damage bonus is scaled by this radius, so it must equal the 12 given to Hit
            // below. At a distance of 6 a hit is 0.2 + 0.1 x 6 / 12 = 0.25.
            enemy.TowerAttackRadius = 12f;
        }

        // The enemies are tanks spawned alike, so one starting value serves for all of them.
        var healthBefore = first.HealthCurrent;
        fixture.Weapons.SpawnBullet(Origin, first, bounceTargetsLeft: 2);
        fixture.Run(3f);

        Assert.Equal(healthBefore - Hit(0.2f, 50f, 12f, first), first.HealthCurrent, 3);
        Assert.Equal(healthBefore - Hit(0.2f, 50f, 12f, second), second.HealthCurrent, 3);
        Assert.Equal(healthBefore - Hit(0.2f, 50f, 12f, third), third.HealthCurrent, 3);
        Assert.Equal(healthBefore, farAway.HealthCurrent);
        Assert.Empty(fixture.Weapons.SpawnedBullets);
    }

    [Fact]
    public void A_bullet_whose_target_left_spares_the_same_enemy_back_from_its_pool_and_the_next_bullet_hits_it()
    {
        using var fixture = Arena();
        fixture.Arena.Tracker.UpgradeDamage.ReactiveValue.Value = 1f;
        fixture.Weapons.Init();
        var target = fixture.StandingEnemy(EnemyType.Tank, 0f, 6f);
        fixture.Weapons.SpawnBullet(Origin, target, bounceTargetsLeft: 0);
        // The bullet is still in the air when its target goes back to the pool and comes out again
        // as the same object. Comparing references can't tell the two lives apart, so the bullet
        // must notice the despawn in another way.
        target.RequestDespawn();
        var back = fixture.StandingEnemy(EnemyType.Tank, 0f, 6f);
        Assert.Same(target, back);
        var health = back.HealthCurrent;

        fixture.Run(3f);
        Assert.Equal(health, back.HealthCurrent);

        fixture.Weapons.SpawnBullet(Origin, back, bounceTargetsLeft: 0);
        fixture.Run(3f);
        Assert.True(back.HealthCurrent < health);
    }

    [Fact]
    public void With_one_enemy_on_the_field_chain_lightning_is_not_rolled_and_a_bullet_flies()
    {
        using var fixture = Arena();
        // The chance is certain and three targets are allowed, so only the lack of a second enemy
        // can keep the lightning away.
        fixture.Arena.UltimatesTracker.UltChainLightningChance.Value = 100f;
        fixture.Arena.UltimatesTracker.UltChainLightningTargets.Value = 3;
        fixture.Weapons.Init();
        var only = fixture.StandingEnemy(EnemyType.Tank, 0f, 6f);

        fixture.Weapons.SpawnBullet(Origin, [only], fixture.Enemies.SpawnedEnemies);

        Assert.Single(fixture.Weapons.SpawnedBullets);
        Assert.Empty(fixture.Weapons.SpawnedLightningStrikes);
    }

    [Fact]
    public void Chain_lightning_replaces_the_shot_and_strikes_along_the_closest_enemies_from_the_first_spawned()
    {
        using var fixture = Arena();
        var ultimates = fixture.Arena.UltimatesTracker;
        ultimates.UltChainLightningChance.Value = 100f;
        ultimates.UltChainLightningTargets.Value = 3;
        ultimates.UltChainLightningDamage.Value = 50f;
        fixture.Arena.Tracker.UpgradeDamage.ReactiveValue.Value = 4f;
        fixture.Weapons.Init();
        var first = fixture.StandingEnemy(EnemyType.Tank, 0f, 8f);
        var far = fixture.StandingEnemy(EnemyType.Tank, 0f, -9f);
        var near = fixture.StandingEnemy(EnemyType.Tank, 3f, 8f);
        var nearer = fixture.StandingEnemy(EnemyType.Tank, -2f, 8f);
        var health = first.HealthCurrent;

        // Only one enemy is passed as in range, but the chain starts at the first spawned one,
        // which isn't in that list.
        fixture.Weapons.SpawnBullet(Origin, [near], fixture.Enemies.SpawnedEnemies);

        Assert.Empty(fixture.Weapons.SpawnedBullets);
        var strike = Assert.Single(fixture.Weapons.SpawnedLightningStrikes);
        // The other two stand 2 and 3 units from the first, and the limit of three ends the chain
        // before the far one, although that was spawned second. Each strike deals 50 percent of 4,
        // which is 2.
        Assert.Equal([first, nearer, near], strike.EnemiesToHit);
        Assert.Equal(health - 2f, first.HealthCurrent, 4);
        Assert.Equal(health - 2f, nearer.HealthCurrent, 4);
        Assert.Equal(health - 2f, near.HealthCurrent, 4);
        Assert.Equal(health, far.HealthCurrent);
        fixture.Run(1f);
        Assert.Empty(fixture.Weapons.SpawnedLightningStrikes);
    }

    /// <summary>
    /// Takes the bonus from the weapons' own formula, whose numbers the first theory pins down.
    /// Distance is measured from the world's zero point, and no critical factor is applied.
    /// </summary>
    private static float Hit(float damage, float perMetre, float radius, EnemyBase enemy) =>
        damage + WeaponsManager.CalculateDamagePerMeter(damage, perMetre, radius, enemy.Transform.Position.Length());

    // Criticals and knock-back off, so every hit is exact; no waves.
    private static TowerFixture Arena()
    {
        var fixture = new TowerFixture();
        fixture.Arena.Tracker.UpgradeCriticalChance.ReactiveValue.Value = 0f;
        fixture.Arena.Manager.ToggleEnemiesSpawning(false);
        fixture.Arena.Manager.Init();
        return fixture;
    }
}
