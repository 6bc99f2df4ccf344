using System.Runtime.ExceptionServices;

namespace Arcspire.Engine.Threading;

/// <summary>
/// A few background threads that share the parts of a job with the thread that runs it. Parts are claimed one at a
/// time, so a part should be a chunk of work. A run allocates nothing. A run from inside a part, or while another
/// thread's run is in progress, does its parts inline on the calling thread in index order.
/// </summary>
public sealed class WorkerPool : IDisposable
{
    private const int MaxSharedWorkers = 7;

    [ThreadStatic]
    private static bool _inPart;

    private readonly Lock _gate = new();
    private readonly SemaphoreSlim _wake = new(0);
    private readonly ManualResetEventSlim _done = new(false);
    private readonly Thread[] _threads;
    private bool _started;
    private volatile bool _disposed;
    private IParallelJob? _job;
    private int _count;
    private int _next;
    private int _finished;
    private int _inside;
    private ExceptionDispatchInfo? _error;

    /// <summary>Creates a pool of <paramref name="workers"/> threads, started on its first run.</summary>
    public WorkerPool(int workers)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(workers);
        _threads = new Thread[workers];
    }

    /// <summary>The process's pool: up to seven workers, none on a single core.</summary>
    public static WorkerPool Shared { get; } = new(Math.Clamp(Environment.ProcessorCount - 1, 0, MaxSharedWorkers));

    /// <summary>Threads that may work on one run at once: the workers and the calling thread.</summary>
    public int Concurrency => _threads.Length + 1;

    /// <summary>
    /// Calls <c>job.Execute(i)</c> once for each i in [0, <paramref name="count"/>) and returns when every part has
    /// finished; the first exception a part threw is then rethrown.
    /// </summary>
    public void Run<TJob>(TJob job, int count)
        where TJob : class, IParallelJob
    {
        ArgumentNullException.ThrowIfNull(job);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (count <= 0)
        {
            return;
        }

        if (count == 1 || _threads.Length == 0 || _inPart || !_gate.TryEnter())
        {
            RunInline(job, count);
            return;
        }

        try
        {
            StartThreads();
            _count = count;
            _next = 0;
            _finished = 0;
            _error = null;
            _done.Reset();
            Volatile.Write(ref _job, job);
            _wake.Release(Math.Min(_threads.Length, count - 1));
            WorkOn(job);
            _done.Wait();

            // A worker that woke for this run may still be looking at it; the next run must not start under it.
            Volatile.Write(ref _job, null);
            var spin = default(SpinWait);
            while (Volatile.Read(ref _inside) != 0)
            {
                spin.SpinOnce();
            }

            _error?.Throw();
        }
        finally
        {
            _gate.Exit();
        }
    }

    /// <summary>Runs <paramref name="job"/> on <paramref name="pool"/>, or part by part in index order on this thread when it is null.</summary>
    public static void RunOn<TJob>(WorkerPool? pool, TJob job, int count)
        where TJob : class, IParallelJob
    {
        if (pool is not null)
        {
            pool.Run(job, count);
            return;
        }

        for (var i = 0; i < count; i++)
        {
            job.Execute(i);
        }
    }

    /// <summary>Stops the workers once they are idle. The shared pool lives as long as the process.</summary>
    public void Dispose()
    {
        if (_disposed || ReferenceEquals(this, Shared))
        {
            return;
        }

        lock (_gate)
        {
            _disposed = true;
            if (_started)
            {
                _wake.Release(_threads.Length);
                foreach (var thread in _threads)
                {
                    thread.Join();
                }
            }
        }

        _wake.Dispose();
        _done.Dispose();
    }

    private static void RunInline<TJob>(TJob job, int count)
        where TJob : class, IParallelJob
    {
        var outer = _inPart;
        _inPart = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                job.Execute(i);
            }
        }
        finally
        {
            _inPart = outer;
        }
    }

    private void StartThreads()
    {
        if (_started)
        {
            return;
        }

        for (var i = 0; i < _threads.Length; i++)
        {
            _threads[i] = new Thread(WorkerLoop) { IsBackground = true, Name = $"Worker {i + 1}" };
            _threads[i].Start();
        }

        _started = true;
    }

    private void WorkerLoop()
    {
        _inPart = true;
        while (true)
        {
            _wake.Wait();
            if (_disposed)
            {
                return;
            }

            Interlocked.Increment(ref _inside);
            if (Volatile.Read(ref _job) is { } job)
            {
                WorkOn(job);
            }

            Interlocked.Decrement(ref _inside);
        }
    }

    private void WorkOn(IParallelJob job)
    {
        var outer = _inPart;
        _inPart = true;
        try
        {
            while (true)
            {
                var index = Interlocked.Increment(ref _next) - 1;
                if (index >= _count)
                {
                    return;
                }

                try
                {
                    job.Execute(index);
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref _error, ExceptionDispatchInfo.Capture(e), null);
                }

                if (Interlocked.Increment(ref _finished) == _count)
                {
                    _done.Set();
                }
            }
        }
        finally
        {
            _inPart = outer;
        }
    }
}
