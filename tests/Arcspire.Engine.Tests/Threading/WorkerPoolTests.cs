/*
 * Exercises WorkerPool with small jobs that record what was run: calls per part, the order of
 * parts, or whether two threads took part. Together the tests fix what callers of Run rely on.
 * Each part runs once, Run returns only when the parts are done, a nested run keeps its order, and
 * a failure surfaces after the other parts have run.
 */
using Arcspire.Engine.Threading;

namespace Arcspire.Engine.Tests.Threading;

public sealed class WorkerPoolTests
{
    private sealed class CountingJob(int count) : IParallelJob
    {
        public int[] Calls { get; } = new int[count];

        public void Execute(int index)
        {
            // Parts run on several threads, and a part that ran twice has to show as 2, so the
            // count must be atomic.
            Interlocked.Increment(ref Calls[index]);
            // A little work per part makes it likelier that threads overlap.
            Thread.SpinWait(200);
        }
    }

    // The first part to start waits until some other part has run on another thread.
    private sealed class MeetingJob : IParallelJob
    {
        private readonly ManualResetEventSlim _met = new(false);
        /// <summary>
        /// Managed thread ids are positive, so -1 can stand for no part started yet.
        /// </summary>
        private int _firstThread = -1;

        public bool Met => _met.IsSet;

        public void Execute(int index)
        {
            var thread = Environment.CurrentManagedThreadId;
            // Returns the old value: -1 for the one part that claimed the slot, otherwise the id
            // of the claiming thread. Later parts on that same thread take neither branch, since
            // they don't prove sharing.
            var first = Interlocked.CompareExchange(ref _firstThread, thread, -1);
            if (first == -1)
            {
                // The timeout makes a pool that doesn't share fail the test instead of hanging it.
                _met.Wait(TimeSpan.FromSeconds(10));
            }
            else if (first != thread)
            {
                _met.Set();
            }
        }
    }

    private sealed class OrderJob : IParallelJob
    {
        /// <summary>
        /// A List isn't thread-safe, so this job only suits runs whose parts stay on one thread.
        /// </summary>
        public List<int> Order { get; } = [];

        public void Execute(int index) => Order.Add(index);
    }

    private sealed class NestingJob(WorkerPool pool) : IParallelJob
    {
        public OrderJob[] Inner { get; } = [.. Enumerable.Range(0, 6).Select(_ => new OrderJob())];

        /// <summary>
        /// Starts a run from inside a part of the same pool. Each outer index has its own OrderJob,
        /// so outer parts on different threads don't share a list.
        /// </summary>
        public void Execute(int index) => pool.Run(Inner[index], 5);
    }

    private sealed class FailingJob(int failAt, int count) : IParallelJob
    {
        public int[] Calls { get; } = new int[count];

        public void Execute(int index)
        {
            // Counted before the throw, so the failing part also shows one call.
            Interlocked.Increment(ref Calls[index]);
            if (index == failAt)
            {
                throw new InvalidOperationException($"part {index}");
            }
        }
    }

    /// <summary>
    /// With zero workers the caller does all the work; the other rows have fewer or more parts than
    /// threads.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 40)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 500)]
    public void Every_part_runs_exactly_once_in_each_of_many_runs(int workers, int parts)
    {
        using var pool = new WorkerPool(workers);
        // Many short runs on one pool stress the change from one run to the next, where a late
        // worker could repeat or miss a part.
        for (var run = 0; run < 200; run++)
        {
            var job = new CountingJob(parts);

            pool.Run(job, parts);

            Assert.All(job.Calls, calls => Assert.Equal(1, calls));
        }
    }

    [Fact]
    public void Workers_share_a_long_run_with_the_caller()
    {
        using var pool = new WorkerPool(3);
        var job = new MeetingJob();

        // The thread with the first part is blocked, so another thread has to take one of the
        // other 199 parts.
        pool.Run(job, 200);

        Assert.True(job.Met);
    }

    [Fact]
    public void A_run_inside_a_part_runs_inline_in_order()
    {
        using var pool = new WorkerPool(3);
        var job = new NestingJob(pool);

        pool.Run(job, job.Inner.Length);

        Assert.All(job.Inner, inner => Assert.Equal([0, 1, 2, 3, 4], inner.Order));
    }

    [Fact]
    public void Runs_from_two_threads_at_once_both_finish_every_part()
    {
        using var pool = new WorkerPool(3);
        var jobs = new[] { new CountingJob(300), new CountingJob(300) };

        Parallel.For(0, 2, i =>
        {
            for (var run = 0; run < 50; run++)
            {
                // Clearing is sound only if the previous Run has fully finished; a straggling part
                // would show up as a wrong count.
                Array.Clear(jobs[i].Calls);
                pool.Run(jobs[i], 300);
                Assert.All(jobs[i].Calls, calls => Assert.Equal(1, calls));
            }
        });
    }

    [Fact]
    public void A_failing_part_is_rethrown_after_every_other_part_ran_and_the_pool_keeps_working()
    {
        using var pool = new WorkerPool(3);
        var failing = new FailingJob(7, 100);

        // The exception arrives with its own type, not wrapped in an AggregateException as
        // Parallel.For would do.
        var error = Assert.Throws<InvalidOperationException>(() => pool.Run(failing, 100));

        Assert.Equal("part 7", error.Message);
        Assert.All(failing.Calls, calls => Assert.Equal(1, calls));
        var next = new CountingJob(100);
        pool.Run(next, 100);
        Assert.All(next.Calls, calls => Assert.Equal(1, calls));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void An_empty_run_calls_nothing(int count)
    {
        using var pool = new WorkerPool(2);
        var job = new OrderJob();

        // A negative count is treated like zero instead of being refused.
        pool.Run(job, count);

        Assert.Empty(job.Order);
    }

    [Fact]
    public void Run_on_no_pool_does_every_part_here_in_order()
    {
        var job = new OrderJob();

        // A null pool is allowed and means that the calling thread runs the parts itself.
        WorkerPool.RunOn(null, job, 4);

        Assert.Equal([0, 1, 2, 3], job.Order);
    }

    [Fact]
    public void The_shared_pool_survives_dispose()
    {
        // The shared pool serves the whole process, so one caller's Dispose must not stop it for
        // the others.
        WorkerPool.Shared.Dispose();
        var job = new CountingJob(50);

        WorkerPool.Shared.Run(job, 50);

        Assert.All(job.Calls, calls => Assert.Equal(1, calls));
    }
}
