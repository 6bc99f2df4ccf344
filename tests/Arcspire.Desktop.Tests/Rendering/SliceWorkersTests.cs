/*
 * Checks that SliceWorkers.Run calls its delegate once for each slice, runs slice 0 on the calling
 * thread, returns only after the slices end, and passes on failures without losing its threads.
 */
using Arcspire.Desktop.Rendering;

namespace Arcspire.Desktop.Tests.Rendering;

public sealed class SliceWorkersTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(4, 3)]
    [InlineData(4, 4)]
    public void Every_slice_runs_once_a_run_and_the_caller_takes_the_first(int threads, int slices)
    {
        using var workers = new SliceWorkers(threads);
        var caller = Environment.CurrentManagedThreadId;
        // Repeating on the same workers exposes wake-up or completion state carried over from one
        // run to the next.
        for (var round = 0; round < 50; round++)
        {
            // There is one counter per thread, not per slice, so a call beyond the requested count
            // shows up too: 4 threads and 3 slices must give 1, 1, 1, 0.
            var runs = new int[threads];
            var firstOnCaller = false;
            workers.Run(slices, slice =>
            {
                Interlocked.Increment(ref runs[slice]);
                if (slice == 0)
                {
                    firstOnCaller = Environment.CurrentManagedThreadId == caller;
                }
                else
                {
                    // The others really run beside the caller: give it time to return early if it did not wait.
                    Thread.SpinWait(2000);
                }
            });

            Assert.True(firstOnCaller);
            Assert.Equal(Enumerable.Range(0, threads).Select(i => i < slices ? 1 : 0), runs);
        }
    }

    [Fact]
    public void A_failing_slice_is_reported_after_the_others_finish_and_the_workers_stay_usable()
    {
        using var workers = new SliceWorkers(3);
        var finished = 0;

        // Slice 1 throws at once while slices 0 and 2 sleep first. A count of 2 right after the
        // throw therefore shows that Run waited for them.
        var error = Assert.Throws<AggregateException>(() => workers.Run(3, slice =>
        {
            if (slice == 1)
            {
                throw new InvalidOperationException("slice failed");
            }

            Thread.Sleep(20);
            Interlocked.Increment(ref finished);
        }));

        Assert.IsType<InvalidOperationException>(error.InnerException);
        Assert.Equal(2, finished);
        workers.Run(3, _ => Interlocked.Increment(ref finished));
        // Two from the failed run plus three from this one make 5.
        Assert.Equal(5, finished);
    }
}
