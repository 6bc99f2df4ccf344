/*
 * Checks the clock that times a wave and watches the wave number. It reports a finished wave
 * through the WaveExhausted event of the stats, and a jumped wave through its own WaveSkipped
 * event, so each test subscribes a list before starting the clock and compares what was collected.
 */
using Arcspire.Game.Common;
using Arcspire.Game.Common.Signals;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Interactables.Enemy;

[Collection(BattleStaticsCollection.Name)]
public sealed class WaveClockTests
{
    /// <summary>
    /// The 30 seconds are game time: at scale 2 they pass in 15 real seconds. The test looks 0.1
    /// real seconds before and after that moment; just before it, progress is about 99.7 percent at
    /// scale 1 and 99.3 at scale 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 30f)]
    [InlineData(2f, 15f)]
    public void The_clock_marks_the_wave_exhausted_after_the_wave_duration_of_game_time(float timeScale, float realSeconds)
    {
        using var fixture = new EnemyFixture(enemySettings: EnemyFixture.ShippedSettings(30));
        var exhausted = new List<int>();
        fixture.Stats.WaveExhausted += exhausted.Add;
        fixture.World.Time.TimeScale = timeScale;
        GameStatsManager.CurrentWaveNumber.Value = 3;
        fixture.Clock.Init();

        fixture.Host.RunSeconds(realSeconds - 0.1f);
        Assert.Empty(exhausted);
        Assert.InRange(GameStatsManager.CurrentWaveInfo.Progress, 98f, 100f);
        fixture.Host.RunSeconds(0.2f);

        Assert.Equal([3], exhausted);
        Assert.Equal(3, GameStatsManager.CurrentWaveInfo.Number);
    }

    [Fact]
    public void A_stopped_clock_never_marks_its_wave()
    {
        using var fixture = new EnemyFixture(enemySettings: EnemyFixture.ShippedSettings(30));
        var exhausted = new List<int>();
        fixture.Stats.WaveExhausted += exhausted.Add;
        GameStatsManager.CurrentWaveNumber.Value = 3;
        fixture.Clock.Init();
        fixture.Host.RunSeconds(5f);

        // The mortal hit stops the clock with 25 seconds left, and the 40 that follow would be
        // more than enough to finish the wave.
        fixture.Bus.Fire(new TowerMortalHitReceivedSignal());
        fixture.Host.RunSeconds(40f);

        Assert.Empty(exhausted);
        Assert.False(fixture.Clock.IsRunning);
    }

    /// <summary>
    /// Going from 7 to 9 announces 8. A step of one and the return from 150 to 1 announce nothing,
    /// which the rows write as 0.
    /// </summary>
    [Theory]
    [InlineData(7, 9, 8)]
    [InlineData(7, 8, 0)]
    [InlineData(150, 1, 0)]
    public void A_jump_of_the_wave_number_announces_the_skipped_wave(int from, int to, int skipped)
    {
        using var fixture = new EnemyFixture(enemySettings: EnemyFixture.ShippedSettings(30));
        var announced = new List<int>();
        fixture.Clock.WaveSkipped += announced.Add;
        GameStatsManager.CurrentWaveNumber.Value = from;
        fixture.Clock.Init();
        // The clock must see the starting number in a frame of its own, or there would be no jump
        // to notice.
        fixture.Host.Step();

        GameStatsManager.CurrentWaveNumber.Value = to;
        fixture.Host.Step();

        Assert.Equal(skipped == 0 ? [] : [skipped], announced);
    }
}
