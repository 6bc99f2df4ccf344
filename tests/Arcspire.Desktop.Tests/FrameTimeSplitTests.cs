/*
 * Checks that FrameTimeSplit adds up step, draw and present times and publishes averages once a
 * full second has gathered, which AddFrame reports by returning true.
 */
namespace Arcspire.Desktop.Tests;

public sealed class FrameTimeSplitTests
{
    [Fact]
    public void Averages_each_part_over_a_completed_second()
    {
        var split = new FrameTimeSplit();
        var completed = 0;
        // 64 frames of 1/64 s each: the sums stay exact.
        for (var i = 0; i < 64; i++)
        {
            // 1/256 + 2/256 + 1/256 is 1/64, so the 64th frame reaches exactly one second.
            completed += split.AddFrame(1.0 / 256, 1.0 / 128, 1.0 / 256) ? 1 : 0;
        }

        Assert.Equal(1, completed);
        Assert.Equal(64, split.FramesPerSecond, 6);
        Assert.Equal(1.0 / 256, split.AverageStep, 9);
        Assert.Equal(1.0 / 128, split.AverageDraw, 9);
        Assert.Equal(1.0 / 256, split.AveragePresent, 9);
        Assert.StartsWith("[Stats] 64.0 fps, ", split.Describe(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_second_starts_from_nothing()
    {
        var split = new FrameTimeSplit();
        // A single frame of 1.1 seconds completes the period by itself.
        Assert.True(split.AddFrame(0.5, 0.5, 0.1));

        // This frame counts towards the next second, so the published figures stay as they were.
        Assert.False(split.AddFrame(0.01, 0.01, 0.01));
        Assert.Equal(0.5, split.AverageStep, 6);
        Assert.Equal(1 / 1.1, split.FramesPerSecond, 6);
    }
}
