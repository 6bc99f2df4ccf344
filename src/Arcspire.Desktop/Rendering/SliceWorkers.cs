namespace Arcspire.Desktop.Rendering;

/// <summary>
/// A fixed set of background threads that run numbered slices of one piece of work beside the calling thread,
/// which takes slice 0 and returns once every slice has finished. The threads wait between runs; a run allocates
/// nothing.
/// </summary>
internal sealed class SliceWorkers : IDisposable
{
    private readonly Thread[] _threads;
    private readonly ManualResetEventSlim[] _start;
    private readonly CountdownEvent _done;
    private Action<int>? _work;
    private Exception? _failure;
    private bool _stopping;

    /// <param name="slices">Slices a run may have at most: the caller's own and one a thread.</param>
    public SliceWorkers(int slices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slices, 1);
        MaxSlices = slices;
        _threads = new Thread[slices - 1];
        _start = new ManualResetEventSlim[slices - 1];
        _done = new CountdownEvent(1);
        for (var i = 0; i < _threads.Length; i++)
        {
            var slice = i + 1;
            _start[i] = new ManualResetEventSlim(false);
            _threads[i] = new Thread(() => Serve(slice)) { IsBackground = true, Name = $"Scene slice {slice}" };
            _threads[i].Start();
        }
    }

    public int MaxSlices { get; }

    /// <summary>
    /// Runs <paramref name="work"/> once for each slice number below <paramref name="slices"/>, slice 0 on this
    /// thread, and returns when all have finished. An exception in a slice is rethrown here once all are done.
    /// </summary>
    public void Run(int slices, Action<int> work)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slices, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(slices, MaxSlices);
        ObjectDisposedException.ThrowIf(_stopping, this);
        _work = work;
        _failure = null;
        _done.Reset(slices);
        for (var i = 1; i < slices; i++)
        {
            _start[i - 1].Set();
        }

        RunSlice(0);
        _done.Wait();
        _work = null;
        if (_failure is { } failure)
        {
            _failure = null;
            throw new AggregateException(failure);
        }
    }

    public void Dispose()
    {
        if (_stopping)
        {
            return;
        }

        _stopping = true;
        foreach (var start in _start)
        {
            start.Set();
        }

        foreach (var thread in _threads)
        {
            thread.Join();
        }

        foreach (var start in _start)
        {
            start.Dispose();
        }

        _done.Dispose();
    }

    private void Serve(int slice)
    {
        var start = _start[slice - 1];
        while (true)
        {
            start.Wait();
            start.Reset();
            if (_stopping)
            {
                return;
            }

            RunSlice(slice);
        }
    }

    private void RunSlice(int slice)
    {
        try
        {
            _work!(slice);
        }
        catch (Exception e)
        {
            Interlocked.CompareExchange(ref _failure, e, null);
        }
        finally
        {
            _done.Signal();
        }
    }
}
