namespace Arcspire.Engine.Signals;

/// <summary>
/// Delivers signals (plain objects) from their firers to every subscriber, synchronously, in subscription order.
/// Declare each signal type once with <see cref="DeclareSignal{T}"/>; subscribing to, unsubscribing from or firing
/// an undeclared type throws, as does subscribing the same handler twice. Firing a declared signal nobody listens
/// to does nothing.
/// <para>
/// A fire delivers to a snapshot of the subscribers taken when it starts: a handler unsubscribed by an earlier
/// handler of the same fire still runs in that fire, and a handler subscribed during a fire runs from the next fire
/// on. Handlers may fire other signals (delivered before the outer fire returns), subscribe and unsubscribe.
/// An exception thrown by a handler goes to the firer and the rest of that fire is skipped.
/// </para>
/// Main thread only. Steady-state fires allocate nothing (the snapshot is rebuilt only after a change).
/// </summary>
public sealed class SignalBus
{
    private readonly Dictionary<Type, SignalChannel> _channels = [];
    private readonly List<Type> _declared = [];

    /// <summary>Declared signal types in declaration order.</summary>
    public IReadOnlyList<Type> DeclaredSignals => _declared;

    /// <summary>Subscribers over all signal types.</summary>
    public int TotalSubscriberCount
    {
        get
        {
            var total = 0;
            foreach (var channel in _channels.Values)
            {
                total += channel.Count;
            }

            return total;
        }
    }

    /// <summary>
    /// Declares <typeparamref name="T"/>. <paramref name="optionalSubscribers"/> records that the signal is expected
    /// to have no subscriber at times; it changes nothing about delivery. Declaring a type twice throws.
    /// </summary>
    public void DeclareSignal<T>(bool optionalSubscribers = false)
    {
        if (!_channels.TryAdd(typeof(T), new SignalChannel(optionalSubscribers)))
        {
            throw new InvalidOperationException($"Signal {typeof(T).Name} is already declared.");
        }

        _declared.Add(typeof(T));
    }

    /// <summary>Whether <typeparamref name="T"/> is declared.</summary>
    public bool IsDeclared<T>() => _channels.ContainsKey(typeof(T));

    /// <summary>Whether <typeparamref name="T"/> was declared with optional subscribers.</summary>
    public bool AreSubscribersOptional<T>() => Channel<T>().OptionalSubscribers;

    /// <summary>Number of handlers subscribed to <typeparamref name="T"/>.</summary>
    public int SubscriberCount<T>() => Channel<T>().Count;

    /// <summary>
    /// Subscribes a handler that receives the signal object. Dispose the returned handle to unsubscribe (add it to
    /// the owner's one <c>CompositeDisposable</c>); disposing it again, or after <see cref="Unsubscribe{T}(Action{T})"/>,
    /// does nothing.
    /// </summary>
    public IDisposable Subscribe<T>(Action<T> handler) => Add<T>(handler);

    /// <summary>Subscribes a handler that only needs to know the signal was fired; dispose the handle to unsubscribe.</summary>
    public IDisposable Subscribe<T>(Action handler) => Add<T>(handler);

    /// <summary>Unsubscribes a handler; throws when it is not subscribed (use <see cref="TryUnsubscribe{T}(Action{T})"/> when that may be the case).</summary>
    public void Unsubscribe<T>(Action<T> handler) => Remove<T>(handler);

    /// <summary>Unsubscribes a handler; throws when it is not subscribed (use <see cref="TryUnsubscribe{T}(Action)"/> when that may be the case).</summary>
    public void Unsubscribe<T>(Action handler) => Remove<T>(handler);

    /// <summary>Unsubscribes a handler if it is subscribed; returns whether it was.</summary>
    public bool TryUnsubscribe<T>(Action<T> handler) => TryRemove<T>(handler);

    /// <summary>Unsubscribes a handler if it is subscribed; returns whether it was.</summary>
    public bool TryUnsubscribe<T>(Action handler) => TryRemove<T>(handler);

    /// <summary>Delivers <paramref name="signal"/> to every subscriber of <typeparamref name="T"/> before returning.</summary>
    public void Fire<T>(T signal)
    {
        if (signal is null)
        {
            throw new ArgumentNullException(nameof(signal));
        }

        var subscribers = Channel<T>().Snapshot;
        for (var i = 0; i < subscribers.Length; i++)
        {
            if (subscribers[i] is Action<T> withSignal)
            {
                withSignal(signal);
            }
            else
            {
                ((Action)subscribers[i])();
            }
        }
    }

    /// <summary>Fires a new <typeparamref name="T"/> made with its parameterless constructor.</summary>
    public void Fire<T>()
        where T : new() => Fire(new T());

    private SignalSubscription Add<T>(Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var channel = Channel<T>();
        if (channel.Contains(handler))
        {
            throw new InvalidOperationException($"This handler is already subscribed to {typeof(T).Name}.");
        }

        channel.Add(handler);
        return new SignalSubscription(channel, handler);
    }

    private void Remove<T>(Delegate handler)
    {
        if (!TryRemove<T>(handler))
        {
            throw new InvalidOperationException($"This handler is not subscribed to {typeof(T).Name}.");
        }
    }

    private bool TryRemove<T>(Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return Channel<T>().Remove(handler);
    }

    private SignalChannel Channel<T>() =>
        _channels.TryGetValue(typeof(T), out var channel)
            ? channel
            : throw new InvalidOperationException($"Signal {typeof(T).Name} is not declared. Declare it with DeclareSignal<{typeof(T).Name}>() first.");
}
