/*
 * Drives a GameHost with set frame lengths and checks how world time reaches fixed updates, R3
 * timers and frame observables. RunFrames advances by the frame length given to the host, while
 * World.Step takes a length of its own. Time moves only through these calls, so the tests can
 * expect exact counts.
 */
using Arcspire.Engine.Hosting;
using Arcspire.Engine.Scenes;
using R3;

namespace Arcspire.Engine.Tests.Timing;

public sealed class FrameLoopTests
{
    private sealed class FixedCounter : Component
    {
        public int Steps { get; private set; }

        protected internal override void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// Sixty frames of 1/60 s make one second, and a fixed step is 1/50 s of scaled time: a scale
    /// of 0.5 gives 25 steps, and 3 gives 150.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 25)]
    [InlineData(1f, 50)]
    [InlineData(3f, 150)]
    public void Fixed_steps_follow_the_time_scale_over_one_second(float timeScale, int expected)
    {
        var host = new GameHost(1f / 60f);
        host.World.Time.TimeScale = timeScale;
        var counter = host.World.Scenes.CreateScene("test").CreateObject("counter").AddComponent<FixedCounter>();

        host.RunFrames(60);

        Assert.Equal(expected, counter.Steps);
    }

    [Fact]
    public void Catch_up_is_capped_after_a_long_frame()
    {
        var host = new GameHost(1f / 60f);
        host.World.Time.MaxFixedStepsPerFrame = 5;
        var counter = host.World.Scenes.CreateScene("test").CreateObject("counter").AddComponent<FixedCounter>();

        // Two seconds would need 100 steps but are capped at 5. The short frame after it adds one,
        // so the total of 6 also proves that the backlog was dropped and not carried over.
        host.World.Step(2f);
        host.World.Step(1f / 50f);

        Assert.Equal(6, counter.Steps);
    }

    [Fact]
    public void Scaled_timers_stop_during_a_pause_while_unscaled_ones_run()
    {
        var host = new GameHost(0.1f);
        var scaledTicks = 0;
        var unscaledTicks = 0;
        using var scaled = Observable.Interval(TimeSpan.FromSeconds(1), host.World.ScaledTime).Subscribe(_ => scaledTicks++);
        using var unscaled = Observable.Interval(TimeSpan.FromSeconds(1), host.World.UnscaledTime).Subscribe(_ => unscaledTicks++);

        // Twenty frames of 0.1 s add 2 s to both clocks, thirty paused ones add 3 s of unscaled
        // time only, and ten at double speed add 2 s scaled and 1 s unscaled: 4 and 6 ticks.
        host.RunFrames(20);
        host.World.Time.TimeScale = 0f;
        host.RunFrames(30);
        host.World.Time.TimeScale = 2f;
        host.RunFrames(10);

        Assert.Equal(4, scaledTicks);
        Assert.Equal(6, unscaledTicks);
    }

    [Fact]
    public void Next_frame_and_every_update_follow_the_frame_loop()
    {
        var host = new GameHost();
        var nextFrame = 0;
        var everyUpdate = 0;
        using var a = Observable.NextFrame(host.World.FrameProvider).Subscribe(_ => nextFrame++);
        using var b = Observable.EveryUpdate(host.World.FrameProvider).Subscribe(_ => everyUpdate++);

        host.RunFrames(5);

        // NextFrame fires for one frame only, EveryUpdate once for each of the five.
        Assert.Equal(1, nextFrame);
        Assert.Equal(5, everyUpdate);
    }

    [Fact]
    public void Delta_times_are_latched_per_frame()
    {
        var host = new GameHost(0.25f);
        host.World.Time.TimeScale = 2f;

        host.RunFrames(2);

        // The delta is scaled to 0.25 x 2 = 0.5 while the unscaled one stays 0.25; two frames add
        // up to 1.0 and 0.5.
        Assert.Equal(0.5f, host.World.Time.DeltaTime);
        Assert.Equal(0.25f, host.World.Time.UnscaledDeltaTime);
        Assert.Equal(1.0, host.World.Time.Time, 6);
        Assert.Equal(0.5, host.World.Time.UnscaledTime, 6);
        Assert.Equal(2, host.World.Time.FrameCount);
    }
}
