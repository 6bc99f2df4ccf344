namespace Arcspire.Engine.Signals;

/// <summary>The subscribers of one declared signal type, with a cached snapshot for delivery.</summary>
internal sealed class SignalChannel(bool optionalSubscribers)
{
    private readonly List<Delegate> _subscribers = [];
    private Delegate[]? _snapshot;

    public bool OptionalSubscribers { get; } = optionalSubscribers;

    public int Count => _subscribers.Count;

    /// <summary>The subscribers as of now. Rebuilt only after a change, so steady-state fires allocate nothing.</summary>
    public Delegate[] Snapshot => _snapshot ??= _subscribers.Count == 0 ? [] : [.. _subscribers];

    public bool Contains(Delegate handler) => _subscribers.Contains(handler);

    public void Add(Delegate handler)
    {
        _subscribers.Add(handler);
        _snapshot = null;
    }

    public bool Remove(Delegate handler)
    {
        if (!_subscribers.Remove(handler))
        {
            return false;
        }

        _snapshot = null;
        return true;
    }
}
