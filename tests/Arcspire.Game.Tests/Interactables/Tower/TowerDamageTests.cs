/*
 * Checks what a hit does to the tower: defence, thorns, the rescues that can stop a mortal hit,
 * and the fall with its delayed explosion. Most tests take a landed tower from Battle, place a
 * standing enemy, set the health and call ReceiveDamage directly, then read the state or count
 * signals from the bus. Effects of the hit itself are checked at once, while the explosion needs
 * game time to run first. Health, wave and tower state is partly static, so the class belongs to
 * the collection for battle statics.
 */
using Arcspire.Game.Cards;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Tower;

[Collection(BattleStaticsCollection.Name)]
public sealed class TowerDamageTests
{
    /// <summary>
    /// The percent comes off first: 10 less 20% is 8, less 3 is 5. A result of zero or below
    /// becomes 1, as with 10 - 12. It is no general minimum: 10 - 9.5 stays 0.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 3f, 5f)]
    [InlineData(10f, 100f, 0f, 1f)]
    [InlineData(10f, 0f, 12f, 1f)]
    [InlineData(10f, 0f, 10f, 1f)]
    [InlineData(10f, 0f, 9.5f, 0.5f)]
    [InlineData(10f, 0f, 0f, 10f)]
    public void Defence_takes_its_percent_then_its_absolute_off_a_hit_which_still_deals_one_when_nothing_is_left(
        float enemyDamage, float percent, float absolute, float expected) =>
        Assert.Equal(expected, TowerBase.CalculateHit(enemyDamage, percent, absolute), 4);

    [Theory]
    [InlineData(EnemyType.BossTurtle, 0.05f)]
    [InlineData(EnemyType.Tank, 0.1f)]
    public void Thorns_return_a_share_of_the_attackers_maximum_health_halved_for_bosses(EnemyType kind, float share)
    {
        using var fixture = Battle();
        // Thorns of 10 return 10% of the attacker's maximum health, and 5% for a boss.
        fixture.Arena.Tracker.UpgradeThornDamage.ReactiveValue.Value = 10f;
        var enemy = fixture.StandingEnemy(kind, 0f, 9f, wave: 20);

        fixture.Tower.ReceiveDamage(enemy);

        Assert.Equal(enemy.HealthMax * (1f - share), enemy.HealthCurrent, 2);
    }

    [Fact]
    public void A_hit_leaving_health_takes_the_defended_damage_and_a_hit_of_exactly_the_health_left_is_mortal()
    {
        using var fixture = Battle();
        var enemy = fixture.StandingEnemy(EnemyType.Basic, 0f, 9f);
        var health = fixture.Arena.Stats.HealthCurrent;
        // Three hits' worth of health leaves two after the first. The health is then set to
        // exactly one hit, to pin the edge: reaching zero is death.
        health.Value = enemy.Damage * 3f;

        fixture.Tower.ReceiveDamage(enemy);
        Assert.Equal(enemy.Damage * 2f, health.Value, 3);

        health.Value = enemy.Damage;
        fixture.Tower.ReceiveDamage(enemy);
        Assert.Equal(0f, health.Value);
        Assert.False(fixture.Tower.IsAlive);
    }

    [Fact]
    public void A_tower_that_falls_fires_the_mortal_hit_and_then_once_its_explosion_has_died_out_the_destroyed_signal_once()
    {
        using var fixture = Battle();
        var mortalHits = 0;
        var destroyed = 0;
        var prompted = 0;
        fixture.Bus.Subscribe<TowerMortalHitReceivedSignal>(() => mortalHits++);
        fixture.Bus.Subscribe<TowerDestroyedSignal>(() => destroyed++);
        fixture.Bus.Subscribe<ResurrectionPromptedSignal>(() => prompted++);
        var enemy = fixture.StandingEnemy(EnemyType.Basic, 0f, 9f);
        fixture.Arena.Stats.HealthCurrent.Value = 0.5f;

        // Only the first hit may count. The other two strike a tower that has already fallen, and
        // must not repeat the mortal hit or the offer.
        fixture.Tower.ReceiveDamage(enemy);
        fixture.Tower.ReceiveDamage(enemy);
        fixture.Tower.ReceiveDamage(enemy);

        Assert.Equal(1, mortalHits);
        Assert.Equal(1, prompted);
        Assert.Equal(0, destroyed);
        Assert.False(fixture.Weapons.IsInitialized);
        Assert.Equal(WaveResult.Lose, GameStatsManager.CurrentWaveInfo.Result);
        Assert.Equal(enemy.Name, GameStatsManager.BattleStatistics.KilledBy);
        Assert.False(GameStatsManager.IsResurrecting.Value);

        // The destroyed signal waits for the explosion: it has not come after half a second, and
        // after five more it has come once, with the tower gone and the field empty.
        fixture.Run(0.5f);
        Assert.Equal(0, destroyed);
        fixture.Run(5f);
        Assert.Equal(1, destroyed);
        Assert.Null(TowerManager.SpawnedTower);
        Assert.Empty(fixture.Enemies.SpawnedEnemies);
    }

    [Fact]
    public void A_successful_death_defy_leaves_health_as_it_was_and_says_so()
    {
        // A chance of 100 makes the rescue certain, so the test does not hang on a random roll.
        using var fixture = Battle(tracker => tracker.UpgradeDeathDefy.ReactiveValue.Value = 100f);
        fixture.Notifications.Init();
        var enemy = fixture.StandingEnemy(EnemyType.Basic, 0f, 9f);
        fixture.Arena.Stats.HealthCurrent.Value = 0.5f;

        fixture.Tower.ReceiveDamage(enemy);

        Assert.Equal(0.5f, fixture.Arena.Stats.HealthCurrent.Value);
        Assert.True(fixture.Tower.IsAlive);
        Assert.Equal(1, fixture.Notifications.QueuedCount);
    }

    [Fact]
    public void With_no_advert_ready_and_rewarded_adverts_on_a_mortal_hit_kills_without_an_offer()
    {
        using var fixture = Battle();
        // A resurrection is offered only if an advert can be shown; without one the tower dies
        // with no prompt.
        fixture.Ads.Ready = false;
        var prompted = 0;
        fixture.Bus.Subscribe<ResurrectionPromptedSignal>(() => prompted++);
        var enemy = fixture.StandingEnemy(EnemyType.Basic, 0f, 9f);
        fixture.Arena.Stats.HealthCurrent.Value = 0.5f;

        fixture.Tower.ReceiveDamage(enemy);

        Assert.Equal(0, prompted);
        Assert.False(fixture.Tower.IsAlive);
    }

    [Fact]
    public void Second_wind_restores_half_the_health_is_used_up_and_shields_the_tower_for_the_cards_seconds()
    {
        using var fixture = Battle();
        var tracker = fixture.Arena.Tracker;
        var card = new Card(CardType.SecondWind, 1);
        // The card's value is the length of the shield in seconds, and the 3.1 s run below goes
        // just past it.
        card.Value.Value = 3f;
        card.IsActive.Value = true;
        tracker.CardSecondWind.Track(card);
        tracker.UpgradeHealth.ReactiveValue.Value = 300f;
        var enemy = fixture.StandingEnemy(EnemyType.Basic, 0f, 9f);
        fixture.Arena.Stats.HealthCurrent.Value = 0.5f;

        fixture.Tower.ReceiveDamage(enemy);

        // Half of the 300 maximum, not of the 0.5 left before the hit. The next hit falls within
        // the shield and changes nothing.
        Assert.Equal(150f, fixture.Arena.Stats.HealthCurrent.Value);
        Assert.False(tracker.CardSecondWind.IsActive);
        Assert.True(fixture.Tower.IsInvulnerable);
        fixture.Tower.ReceiveDamage(enemy);
        Assert.Equal(150f, fixture.Arena.Stats.HealthCurrent.Value);

        fixture.Run(3.1f);
        Assert.False(fixture.Tower.IsInvulnerable);
        // With the shield over and the card spent, the same hit at the same health now kills.
        fixture.Arena.Stats.HealthCurrent.Value = 0.5f;
        fixture.Tower.ReceiveDamage(enemy);
        Assert.False(fixture.Tower.IsAlive);
    }

    [Fact]
    public void Hits_during_the_drop_before_the_skills_are_active_are_ignored()
    {
        // Set up by hand because Battle gives a landed tower, while this one must still be
        // dropping when it is hit.
        using var fixture = new TowerFixture();
        fixture.Arena.Manager.ToggleEnemiesSpawning(false);
        fixture.Towers.Init();
        fixture.Towers.Spawn(TowerType.Default);
        fixture.Arena.Manager.Init();
        var enemy = fixture.StandingEnemy(EnemyType.Shooter, 0f, 9f);
        var mortalHits = 0;
        fixture.Bus.Subscribe<TowerMortalHitReceivedSignal>(() => mortalHits++);
        // Thorns are on so that the enemy's full health shows that the hit was dropped whole, not
        // just kept from the tower.
        fixture.Arena.Tracker.UpgradeThornDamage.ReactiveValue.Value = 10f;

        fixture.Tower.ReceiveDamage(enemy);

        Assert.True(fixture.Tower.IsAlive);
        Assert.Equal(0, mortalHits);
        Assert.Equal(enemy.HealthMax, enemy.HealthCurrent);
    }

    [Fact]
    public void At_time_scale_zero_the_fallen_towers_explosion_waits_for_game_time_to_run_again()
    {
        using var fixture = Battle();
        var destroyed = 0;
        fixture.Bus.Subscribe<TowerDestroyedSignal>(() => destroyed++);
        var standing = fixture.StandingEnemy(EnemyType.Tank, 0f, 12f);
        // The scale is zero before the kill, so no part of the explosion can run; the standing
        // enemy and the missing signal show that it is waiting.
        fixture.World.Time.TimeScale = 0f;

        fixture.Tower.Kill();
        fixture.Run(5f);

        Assert.Contains(standing, fixture.Enemies.SpawnedEnemies);
        Assert.Equal(0, destroyed);

        fixture.World.Time.TimeScale = 1f;
        fixture.Run(5f);
        Assert.DoesNotContain(standing, fixture.Enemies.SpawnedEnemies);
        Assert.Equal(1, destroyed);
    }

    [Fact]
    public void An_accepted_resurrection_restores_full_health_clears_the_field_and_fights_on()
    {
        using var fixture = Battle();
        var accepted = 0;
        fixture.Bus.Subscribe<ResurrectionAcceptedSignal>(() => accepted++);
        fixture.Arena.Tracker.UpgradeHealth.ReactiveValue.Value = 200f;
        var standing = fixture.StandingEnemy(EnemyType.Tank, 0f, 12f);
        // Puts the game in the state of a pending offer, which the accepted answer must end.
        GameStatsManager.IsResurrecting.Value = true;

        fixture.Tower.OnResurrectionRequest(succeeded: true, rewarded: true);

        Assert.Equal(200f, fixture.Arena.Stats.HealthCurrent.Value);
        Assert.True(GameStatsManager.CurrentWaveInfo.Resurrection);
        Assert.True(GameStatsManager.CurrentWaveInfo.RewardedResurrection);
        // Health and the wave's flags change within the call, but the accepted signal and the
        // clearing of the field are checked once the explosion's delay has passed.
        fixture.Run(fixture.Tower.ExplosionDelay + 0.1f);
        Assert.Equal(1, accepted);
        Assert.False(GameStatsManager.IsResurrecting.Value);
        Assert.DoesNotContain(standing, fixture.Enemies.SpawnedEnemies);
        Assert.True(fixture.Tower.IsAlive);
    }

    // A landed tower with criticals off and no waves.
    private static TowerFixture Battle(Action<EntitiesTracker>? configure = null)
    {
        var fixture = new TowerFixture();
        fixture.Arena.Tracker.UpgradeCriticalChance.ReactiveValue.Value = 0f;
        // Runs before the battle starts, so a test's upgrades are in place from the beginning.
        configure?.Invoke(fixture.Arena.Tracker);
        fixture.Arena.Manager.ToggleEnemiesSpawning(false);
        fixture.StartBattle();
        return fixture;
    }
}
