using System.Runtime.ExceptionServices;

namespace Arcspire.Desktop.Rendering;

/// <summary>
/// A thread of its own that runs one piece of work at a time beside the caller: <see cref="Begin"/> hands it the
/// work, <see cref="End"/> waits for it and rethrows what it threw. Handing work over allocates nothing.
/// </summary>
internal sealed class BackgroundLane : IDisposable
{
    private readonly SemaphoreSlim _start = new(0);
    private readonly ManualResetEventSlim _done = new(true);
    private readonly Thread _thread;
    private Action? _work;
    private ExceptionDispatchInfo? _error;
    private volatile bool _disposed;

    public BackgroundLane(string name)
    {
        _thread = new Thread(Loop) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Starts <paramref name="work"/> on the lane; the lane must be idle (<see cref="End"/> called).</summary>
    public void Begin(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_done.IsSet)
        {
            throw new InvalidOperationException("The lane is still running its last work.");
        }

        _done.Reset();
        _work = work;
        _start.Release();
    }

    /// <summary>Waits for the work begun last; rethrows the exception it ended with, if any.</summary>
    public void End()
    {
        _done.Wait();
        var error = _error;
        _error = null;
        error?.Throw();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _start.Release();
        _thread.Join();
        _start.Dispose();
        _done.Dispose();
    }

    private void Loop()
    {
        while (true)
        {
            _start.Wait();
            if (_disposed)
            {
                return;
            }

            try
            {
                _work!();
            }
            catch (Exception e)
            {
                _error = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                _work = null;
                _done.Set();
            }
        }
    }
}
