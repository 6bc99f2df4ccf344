/*
 * Feeds frame lengths to FrameRateMeter, by hand or through a running world, and checks the
 * averages it reports over the last second.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Timing;

namespace Arcspire.Engine.Tests.Timing;

public sealed class FrameRateMeterTests
{
    /// <summary>
    /// The expected rate is 1 / delta. The last row puts 500 frames into each second, to cover a
    /// window with many samples.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 120, 60f)]
    [InlineData(0.25f, 10, 4f)]
    [InlineData(0.002f, 2000, 500f)]
    public void Average_follows_a_steady_frame_length(float delta, int frames, float expected)
    {
        var meter = new FrameRateMeter();
        for (var i = 0; i < frames; i++)
        {
            meter.AddFrame(delta);
        }

        Assert.Equal(expected, meter.AverageFrameRate, 0.5f);
    }

    [Fact]
    public void Only_the_last_second_counts_after_a_slowdown()
    {
        var meter = new FrameRateMeter();
        for (var i = 0; i < 120; i++)
        {
            meter.AddFrame(1f / 60f);
        }

        // Twelve frames of 0.1 s last 1.2 s, enough to push out the fast ones. An average over all
        // 132 frames in 3.2 s would be about 41, not 10.
        for (var i = 0; i < 12; i++)
        {
            meter.AddFrame(0.1f);
        }

        Assert.Equal(10f, meter.AverageFrameRate, 0.5f);
        Assert.Equal(0.1f, meter.AverageFrameTime, 0.01f);
    }

    [Fact]
    public void Reads_zero_before_any_frame_and_ignores_bad_lengths()
    {
        var meter = new FrameRateMeter();
        // A NaN that got into a sum would turn the whole average into NaN.
        meter.AddFrame(float.NaN);
        meter.AddFrame(-1f);
        Assert.Equal(0f, meter.AverageFrameRate);

        meter.AddFrame(0.5f);
        meter.Reset();
        Assert.Equal(0, meter.SampleCount);
    }

    [Fact]
    public void World_feeds_its_meter_every_frame()
    {
        var host = new GameHost(1f / 30f);

        host.RunFrames(60);

        Assert.Equal(30f, host.World.FrameRate.AverageFrameRate, 0.5f);
    }
}
