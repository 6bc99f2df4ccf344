/*
 * Checks how a battle moves from one wave to the next: which number follows, when the difficulty
 * level rises and what a skipped wave pays. A test sets up the manager, writes the current wave
 * number and steps once, then marks that wave exhausted and runs frames for the manager to react.
 * Results are read back mainly from the static members of GameStatsManager.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Enemy;

/// <summary>
/// GameStatsManager keeps its values in statics that outlive a test. xUnit runs the classes of one
/// collection one after another, so they cannot overwrite each other's wave number.
/// </summary>
[Collection(BattleStaticsCollection.Name)]
public sealed class WaveAdvanceTests
{
    /// <summary>
    /// A skip moves two waves on, 5 to 7. From 9 even a chance of 100 gives 10, not 11, and from
    /// 150 it gives wave 1 of the next level, not wave 2.
    /// </summary>
    public static TheoryData<string, int, bool, bool, float, int, int> Cases => new()
    {
        // name, wave, quick launch, an enemy left on the field, skip-card chance, next wave, difficulty levels gained
        { "exhausted wave, field clear", 5, false, false, 0f, 6, 0 },
        { "exhausted wave waits for the field", 5, false, true, 0f, 5, 0 },
        { "quick launch does not wait", 5, true, true, 0f, 6, 0 },
        { "skip card skips a wave", 5, false, false, 100f, 7, 0 },
        { "skip card may land on a boss wave", 8, false, false, 100f, 10, 0 },
        { "no skip into the wave before a boss", 9, false, false, 100f, 10, 0 },
        { "wave 150 starts the next level at wave 1", 150, false, false, 100f, 1, 1 },
        { "a wave above 150 does too", 151, false, false, 0f, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Exhausted_waves_advance_by_the_rules(string name, int wave, bool quickLaunch, bool enemyLeft, float skipChance, int expectedWave, int levelsGained)
    {
        _ = name;
        using var fixture = new EnemyFixture();
        EnemyManager.SetQuickWaveLaunchActive(fixture.Prefs, quickLaunch);
        // The rows use only 0 and 100, so the outcome does not depend on luck.
        fixture.Tracker.CardWaveSkip.ReactiveValue.Value = skipChance;
        fixture.Manager.ToggleEnemiesSpawning(false);
        fixture.Manager.Init();
        // The last check counts levels from 1, so a level left by another test must be
        // overwritten.
        GameStatsManager.DifficultyLevelCurrent.Value = 1;
        GameStatsManager.CurrentWaveNumber.Value = wave;
        fixture.Host.Step();
        if (enemyLeft)
        {
            fixture.Spawn(EnemyType.Tank, wave).SetMovementEnabled(false);
        }

        fixture.Stats.MarkWaveExhausted(wave);
        fixture.Host.RunFrames(30);

        Assert.Equal(expectedWave, GameStatsManager.CurrentWaveNumber.Value);
        Assert.Equal(1 + levelsGained, GameStatsManager.DifficultyLevelCurrent.Value);
    }

    [Fact]
    public void The_wave_moves_on_when_the_last_enemy_dies()
    {
        using var fixture = new EnemyFixture();
        fixture.Manager.ToggleEnemiesSpawning(false);
        fixture.Manager.Init();
        GameStatsManager.CurrentWaveNumber.Value = 3;
        fixture.Host.Step();
        var enemy = fixture.Spawn(EnemyType.Basic, 3);
        fixture.Stats.MarkWaveExhausted(3);
        fixture.Host.RunFrames(30);
        Assert.Equal(3, GameStatsManager.CurrentWaveNumber.Value);

        // The wave has just stayed at 3 for 30 frames, so the kill is what releases it.
        enemy.Kill(1f);
        fixture.Host.RunFrames(2);

        Assert.Equal(4, GameStatsManager.CurrentWaveNumber.Value);
    }

    [Fact]
    public void A_skipped_wave_pays_the_income_planned_for_it()
    {
        using var fixture = new EnemyFixture();
        fixture.Tracker.CardWaveSkip.ReactiveValue.Value = 100f;
        fixture.Manager.ToggleEnemiesSpawning(false);
        fixture.Manager.Init();
        GameStatsManager.CurrentWaveNumber.Value = 4;
        fixture.Host.Step();
        fixture.Stats.MarkWaveExhausted(4);
        fixture.Host.RunFrames(2);

        // Cash and coins bonuses are 1, so the credit is 1.1 times the plan of the skipped wave 5.
        Assert.Equal(6, GameStatsManager.CurrentWaveNumber.Value);
        // The battle now stands at wave 6, so the plan is worked out again for wave 5 before its
        // predictions are read.
        fixture.Manager.CalculateEnemySpawnChances(5);
        // Without this, a plan of zero would match a payment of zero.
        Assert.True(fixture.Manager.PredictedCashPerWave > 0f);
        Assert.Equal(1.1f * fixture.Manager.PredictedCashPerWave, fixture.Currency.Cash.Value, 3);
        Assert.Equal(1.1f * fixture.Manager.PredictedCoinsPerWave, fixture.Currency.PerGameEarnedCoins.Value, 3);
    }

    [Fact]
    public void Quit_battles_write_wave_0_which_starts_no_wave()
    {
        using var fixture = new EnemyFixture();
        fixture.Manager.Init();
        GameStatsManager.CurrentWaveNumber.Value = 2;
        fixture.Host.Step();
        // Counted after wave 2 has begun, so a difference at the end could come only from wave 0.
        var waves = GameStatsManager.GetTotalWavesCount(fixture.Prefs);

        GameStatsManager.CurrentWaveNumber.Value = 0;
        fixture.Host.RunFrames(5);
        fixture.Stats.MarkWaveExhausted(0);
        fixture.Host.RunFrames(5);

        Assert.Equal(waves, GameStatsManager.GetTotalWavesCount(fixture.Prefs));
        Assert.Equal(0, GameStatsManager.CurrentWaveNumber.Value);
    }
}
