/*
 * Checks the hand-over between a caller and BackgroundLane: Begin starts work on another thread
 * and returns, End waits for it and rethrows its failure, and a second Begin is refused while work
 * is running. Events hold the work open where a test needs it unfinished, so those outcomes do not
 * depend on timing.
 */
using Arcspire.Desktop.Rendering;

namespace Arcspire.Desktop.Tests.Rendering;

public sealed class BackgroundLaneTests
{
    [Fact]
    public void Work_runs_on_the_lane_while_the_caller_goes_on_and_End_waits_for_it()
    {
        using var lane = new BackgroundLane("test lane");
        using var release = new ManualResetEventSlim(false);
        var caller = Environment.CurrentManagedThreadId;
        // Starts as the caller's id, so the last assertion also fails if the work never records a
        // thread.
        var ranOn = caller;
        var finished = false;

        lane.Begin(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            release.Wait();
            finished = true;
        });

        // The work waits for the caller: Begin returned before it ended.
        Assert.False(finished);
        release.Set();
        lane.End();

        Assert.True(finished);
        Assert.NotEqual(caller, ranOn);
    }

    [Fact]
    public void A_failure_comes_back_at_End_once_and_the_lane_takes_more_work()
    {
        using var lane = new BackgroundLane("test lane");
        lane.Begin(() => throw new InvalidOperationException("placing failed"));

        var error = Assert.Throws<InvalidOperationException>(lane.End);
        Assert.Equal("placing failed", error.Message);

        var runs = 0;
        lane.Begin(() => runs++);
        lane.End();
        // Nothing was begun since the last End, so this call must return without running the work
        // again.
        lane.End();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Begin_while_the_last_work_runs_is_refused()
    {
        using var lane = new BackgroundLane("test lane");
        using var release = new ManualResetEventSlim(false);
        lane.Begin(release.Wait);

        Assert.Throws<InvalidOperationException>(() => lane.Begin(() => { }));
        // Has to come before End, which would otherwise wait for work that is still blocked.
        release.Set();
        lane.End();
    }
}
