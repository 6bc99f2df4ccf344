/*
 * Records the game seconds at which death waves appear and compares them with the configured count
 * and cooldown. Each test sets the ultimate's values first, because Starts calls Init and then
 * steps the host while watching the list of spawned waves. Arena supplies a field on which no
 * enemies spawn by themselves.
 */
using Arcspire.Game.Tests.Interactables.Enemy;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Weapon;

[Collection(BattleStaticsCollection.Name)]
public sealed class DeathWaveSeriesTests
{
    [Fact]
    public void A_series_of_two_waves_follows_every_cooldown_five_seconds_apart()
    {
        using var arena = Arena();
        arena.UltimatesTracker.UltDeathWaveCount.Value = 2f;
        arena.UltimatesTracker.UltDeathWaveCooldown.Value = 20f;
        arena.UltimatesTracker.UltDeathWaveDamage.Value = 300f;

        var starts = Starts(arena, 52f);

        // The first cooldown ends at 20 s and its waves follow 5 and 10 s later, at 25 and 30. The
        // next ends at 40 s and gives 45 and 50.
        Assert.Equal([25f, 30f, 45f, 50f], starts);
        Assert.All(arena.Weapons.SpawnedDeathWaves, w => Assert.Equal(300f, w.DamagePercent));
    }

    [Fact]
    public void A_cooldown_shorter_than_the_series_cuts_it_short()
    {
        using var arena = Arena();
        arena.UltimatesTracker.UltDeathWaveCount.Value = 3f;
        arena.UltimatesTracker.UltDeathWaveCooldown.Value = 8f;
        arena.UltimatesTracker.UltDeathWaveDamage.Value = 100f;

        var starts = Starts(arena, 24f);

        // Cooldowns end at 8 and 16 s. The first series gives 13, but its second wave, due at 18,
        // is dropped when the new series begins at 16 and gives 21.
        Assert.Equal([13f, 21f], starts);
    }

    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(2f, 0f)]
    public void Without_a_count_or_a_cooldown_no_wave_comes_and_dispose_ends_a_running_series(float count, float cooldown)
    {
        using var arena = Arena();
        arena.UltimatesTracker.UltDeathWaveCount.Value = count;
        arena.UltimatesTracker.UltDeathWaveCooldown.Value = cooldown;

        Assert.Empty(Starts(arena, 30f));

        arena.Weapons.Dispose();
        arena.UltimatesTracker.UltDeathWaveCount.Value = 2f;
        arena.UltimatesTracker.UltDeathWaveCooldown.Value = 1f;
        arena.Weapons.Init();
        arena.Host.RunSeconds(6.5f);
        arena.Weapons.Dispose();
        arena.Host.RunSeconds(20f);
        Assert.Empty(arena.Weapons.SpawnedDeathWaves);
    }

    // The game seconds at which a new wave appeared, stepping a tenth of a second at a time.
    private static List<float> Starts(EnemyFixture arena, float seconds)
    {
        var starts = new List<float>();
        arena.Weapons.Init();
        for (var step = 1; step <= seconds * 10f; step++)
        {
            var before = arena.Weapons.SpawnedDeathWaves.Count;
            arena.Host.RunSeconds(0.1f);
            if (arena.Weapons.SpawnedDeathWaves.Count > before)
            {
                // Rounding to whole seconds absorbs the lateness of up to a step with which a wave
                // is noticed.
                starts.Add(MathF.Round(step * 0.1f));
            }
        }

        return starts;
    }

    private static EnemyFixture Arena()
    {
        var arena = new EnemyFixture();
        arena.Manager.ToggleEnemiesSpawning(false);
        arena.Manager.Init();
        return arena;
    }
}
