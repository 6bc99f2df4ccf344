/*
 * Brings a new game to its first wave with StartFirstBattle, plays it for a set number of frames
 * and compares the line built by Record with a fixed text. One battle runs untouched; the other
 * overrides the tower's stats and places its own crowd. The comparison is exact, so even a small
 * shift in cash or health fails it.
 */
using System.Globalization;
using System.Numerics;
using Arcspire.Engine.Storage;
using Arcspire.Game.Common;
using Arcspire.Game.Common.Entities;
using Arcspire.Game.Currency;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Interactables.Tower;
using Arcspire.Game.Private;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Battle;

/// <summary>
/// Seeded battles on the real container whose outcome is written down: waves, kills by kind, cash and the tower's
/// health. Work on the physics, the enemies or the targeting that is meant to be faster only must leave them as they are.
/// </summary>
[Collection(BattleStaticsCollection.Name)]
public sealed class SeededBattleRecordTests
{
    /// <summary>
    /// The order is part of the record: the crowd picks its kind by index, so moving an entry
    /// changes who stands where.
    /// </summary>
    private static readonly EnemyType[] CrowdKinds =
    [
        EnemyType.Basic, EnemyType.Fast, EnemyType.Tank, EnemyType.Shooter, EnemyType.Healer, EnemyType.Amplifier,
        EnemyType.BasicHive, EnemyType.FastHive, EnemyType.ShooterHive,
    ];

    [Fact]
    public void The_first_six_minutes_of_a_new_players_battle_go_as_recorded()
    {
        using var game = StartFirstBattle();
        var tower = TowerManager.SpawnedTower!;

        // The limit is 21,600 frames. The recorded line shows wave 3 with health left, so this
        // limit ends the run, not the tower's fall or wave 12.
        game.Host.RunUntil(() => !tower.IsAlive || GameStatsManager.CurrentWaveNumber.Value >= 12, 60 * 60 * 6);

        Assert.Equal("wave 3 kills 47/2/0/0/0/0/0/0/0/0/0/0 cash 138.55 health 8.2558", Record(game));
    }

    [Fact]
    public void A_late_crowd_of_every_walking_kind_fights_as_recorded()
    {
        using var game = StartFirstBattle();
        var tracker = game.Scene<EntitiesTracker>();
        tracker.UpgradeHealth.ReactiveValue.Value = 1e6f;
        tracker.UpgradeAttackSpeed.ReactiveValue.Value = 12f;
        tracker.UpgradeDamage.ReactiveValue.Value = 4000f;
        // Raising the health upgrade is not relied on to fill the current health, so that is set
        // as well.
        game.Scene<GameStatsManager>().HealthCurrent.Value = 1e6f;
        var enemies = game.Scene<EnemyManager>();
        // Regular spawning is turned off so that the crowd below makes up the battle.
        enemies.ToggleEnemiesSpawning(false);
        GameStatsManager.CurrentWaveNumber.Value = 60;
        var random = new Random(60);
        for (var i = 0; i < 360; i++)
        {
            // The seed is fixed and each enemy takes two draws, angle first and then radius, so
            // adding or swapping a draw moves the whole crowd. Enemies land 4 to 18 units from the
            // centre, 40 of each of the nine kinds.
            var angle = (float)(random.NextDouble() * Math.Tau);
            var radius = 4f + (float)(random.NextDouble() * 14f);
            enemies.Spawn(CrowdKinds[i % CrowdKinds.Length], new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius), 60);
        }

        game.Host.RunFrames(1500);

        // The kills add up to 132 and 307 enemies are left, 439 in total: 79 more than were
        // placed, so others joined during the fight.
        Assert.Equal("wave 60 kills 21/78/0/6/4/2/5/16/0/0/0/0 cash 1823 health 959681.5 left 307", Record(game) + string.Create(CultureInfo.InvariantCulture, $" left {enemies.SpawnedEnemies.Count}"));
    }

    private static GameHarness StartFirstBattle()
    {
        var game = new GameHarness(static (plain, _) =>
        {
            plain.SetInt(Constants.KeyTermsAccepted, 1);
            plain.SetInt(Constants.KeyFirstLaunch, 1);
        });
        // Waits for the tower as well as the wave, because the tests use the tower and its stats
        // straight away.
        game.RunUntil(() => game.InMainScene && GameStatsManager.CurrentWaveNumber.Value == Constants.StartWave && TowerManager.SpawnedTower is not null, 60 * 60);
        return game;
    }

    private static string Record(GameHarness game)
    {
        var s = GameStatsManager.BattleStatistics;
        // Invariant culture and the round-trip format keep the text the same under any regional
        // settings and show the floats without rounding them to fixed decimals.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"wave {GameStatsManager.CurrentWaveNumber.Value} kills {s.BasicKills}/{s.FastKills}/{s.TankKills}/{s.ShooterKills}/{s.HealerKills}/{s.AmplifierKills}/{s.BasicHiveKills}/{s.FastHiveKills}/{s.ShooterHiveKills}/{s.BossTurtleKills}/{s.BossHiveKills}/{s.BossAmoebaKills} cash {game.Scene<CurrencyManager>().Cash.Value:R} health {game.Scene<GameStatsManager>().HealthCurrent.Value:R}");
    }
}
