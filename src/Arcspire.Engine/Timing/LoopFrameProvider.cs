using R3;

namespace Arcspire.Engine.Timing;

/// <summary>
/// An R3 <see cref="FrameProvider"/> run by the frame loop: <c>Observable.EveryUpdate(provider)</c>,
/// <c>NextFrame</c> and value watches made on it tick once per frame (or per fixed step for the fixed provider).
/// Work items registered while it runs start on the next tick.
/// </summary>
public sealed class LoopFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _items = [];
    private readonly List<IFrameRunnerWorkItem> _added = [];
    private long _frame;
    private bool _running;

    /// <inheritdoc/>
    public override long GetFrameCount() => _frame;

    /// <inheritdoc/>
    public override void Register(IFrameRunnerWorkItem callback)
    {
        if (_running)
        {
            _added.Add(callback);
        }
        else
        {
            _items.Add(callback);
        }
    }

    /// <summary>Number of live work items (for diagnostics and tests).</summary>
    public int Count => _items.Count + _added.Count;

    /// <summary>Runs every registered item once; items that answer false are dropped.</summary>
    public void Tick()
    {
        _frame++;
        _running = true;
        try
        {
            var write = 0;
            for (var i = 0; i < _items.Count; i++)
            {
                var item = _items[i];
                bool keep;
                try
                {
                    keep = item.MoveNext(_frame);
                }
                catch (Exception e)
                {
                    Diagnostics.Log.Error($"Frame work item failed: {e}");
                    keep = false;
                }

                if (keep)
                {
                    _items[write++] = item;
                }
            }

            _items.RemoveRange(write, _items.Count - write);
        }
        finally
        {
            _running = false;
            if (_added.Count > 0)
            {
                _items.AddRange(_added);
                _added.Clear();
            }
        }
    }

    /// <summary>Drops every work item (on a full reload).</summary>
    public void Clear()
    {
        _items.Clear();
        _added.Clear();
    }
}
